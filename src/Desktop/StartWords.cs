using System.Text.Json;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Server;
using Zelvendo.Server.Storage;
using Localization = Zelvendo.Client.Frame.Localization.Service;

namespace Zelvendo.Desktop;

/// <summary>
/// Why the game cannot start, in the player's words and language, from the client's own catalogues: which file or key, and
/// what is wrong with it. The system's own words are kept only for a cause that has none of ours.
/// </summary>
sealed class StartWords
{
    readonly Options options;
    readonly ILocalizationService texts;

    public StartWords(Options options)
    {
        this.options = options;
        var language = (options.Language ?? TryLanguage(options.DataFolder)) switch
        {
            ZelvendoLanguage.Turkish => SystemLanguage.Turkish,
            ZelvendoLanguage.English => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };

        // The catalogue is read as the client reads it, which leaves the language of the whole process as it was.
        var (service, before) = (new Localization(), ZRManager.DefaultLanguage);
        ZRManager.DefaultLanguage = language;
        service.Initialize();
        ZRManager.DefaultLanguage = before;
        texts = service;
    }

    public string Title => _("Kavro başlayamıyor");

    public string Refusal(Exception error)
    {
        var cause = error is ServerStartException { InnerException: { } inner } ? inner : error;
        if (DataFolder.IsHeldElsewhere(cause))
            return _(
                "Başka bir Kavro penceresi {0} veri klasörünü kullanıyor. " +
                "Onu kapatın ya da bu pencereye başka bir --data verin.",
                options.DataFolder);

        return cause switch
        {
            DistrustException { HasFingerprint: false } distrust => _(
                "{0} sunucusunun sertifikası bu sistemin güvendiği bir sertifika değil. " +
                "Sunucunun yazdığı parmak izini --trust ile ekleyin.",
                distrust.Authority),
            DistrustException distrust => _(
                "{0} sunucusunun sertifikası --trust ile verilen parmak izini taşımıyor. " +
                "Onu sunucunun yazdığıyla karşılaştırın.",
                distrust.Authority),
            JsonException json => Settings(
                error is ServerStartException
                    ? Path.Combine(options.DataFolder, "server", "settings.json")
                    : Path.Combine(options.DataFolder, BootstrapSettings.FileName),
                json),
            InvalidDataException { InnerException: JsonException json } =>
                Settings(Path.Combine(options.DataFolder, BootstrapSettings.FileName), json),
            InvalidDataException when error is ServerStartException => _(
                "Oyunun kendi sunucusunun veritabanı {0}, Kavro'nun daha yeni bir sürümüyle yazılmış. " +
                "O sürümü başlatın ya da bunu güncelleyin.",
                Path.Combine(options.DataFolder, "server", Database.FileName)),
            IOException or UnauthorizedAccessException when InTheWay(options.StorageFolder) is { } file =>
                _("{0} bir dosya, klasör değil. --data ile bir klasörün adını verin.", file),
            IOException or UnauthorizedAccessException => _(
                "Oyun, veri klasörü {0} içine yazamıyor ({1}). " +
                "Başka bir klasörü --data ile verin ya da bu klasöre yazma izni verin.",
                options.DataFolder, Device.Reason(cause)),
            _ when error is ServerStartException => _("Oyunun kendi sunucusu başlayamadı: {0}", error.Message),
            _ => error.Message,
        };
    }

    /// <summary>
    /// A settings file's key that the game does not know, a value that it cannot read, or a file that is not JSON.
    /// </summary>
    string Settings(string file, JsonException error)
    {
        var key = error.Path is { Length: > 2 } path ? path[2..] : null;
        if (key is not null && error.Message.Contains("could not be mapped", StringComparison.Ordinal))
            return _("{0} dosyasında oyunun bilmediği bir ayar var: {1}. Yazımını düzeltin ya da onu silin.", file, key);
        if (key is not null && error.Message.Contains("could not be converted", StringComparison.Ordinal))
            return _("{0} dosyasındaki {1} ayarının değeri oyunun okuyabileceği türden değil.", file, key);

        return _(
            "{0} dosyası okunamıyor: JSON olarak yazılmamış ya da yarım kalmış (satır {1}).", file, (error.LineNumber ?? 0) + 1);
    }

    /// <summary>The file that stands where the folder, or one that holds it, would be; null when there is none.</summary>
    static string? InTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
        }

        return null;
    }

    static ZelvendoLanguage TryLanguage(string dataFolder)
    {
        try
        {
            return BootstrapSettings.Load(dataFolder).LANGUAGE;
        }
        catch (InvalidDataException)
        {
            return ZelvendoLanguage.Auto;
        }
    }

    string _(string text, params object?[] args) => texts._(text, args);
}
