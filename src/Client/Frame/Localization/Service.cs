/*
 * Translates interface texts through one loaded catalogue, using the source text itself as key and
 * as fallback. Initialize picks a language and ChangeLanguage loads its catalogue; until a load
 * succeeds, lookups return the text they were given. The lookup methods all finish in Format,
 * which fills in the arguments.
 */
using System.Globalization;
using Zelvendo.Engine.Gettext;

namespace Zelvendo.Client.Frame.Localization;

/// <summary>Loads the catalogue of the start language, or failing that the English one.</summary>
public sealed class Service : ILocalizationService, IInitializable
{
    SystemLanguage currentLanguage;
    Catalogue? catalogue;

    /// <summary>Opens a resource by its path; null when there is none.</summary>
    internal Func<string, Stream?> OpenResource { get; init; } = typeof(Service).Assembly.GetManifestResourceStream;

    public void Initialize()
    {
        // An unrecognised device language gives Unknown, which equals the initial currentLanguage,
        // so ChangeLanguage returns false and English is loaded.
        var language = ZRManager.DefaultLanguage == SystemLanguage.Unknown ? DeviceLanguage() : ZRManager.DefaultLanguage;
        if (!ChangeLanguage(language))
            ChangeLanguage(SystemLanguage.English);
    }

    public SystemLanguage GetCurrentLanguage() => currentLanguage;

    /// <summary>
    /// False means that the language was already current or could not be loaded; either way the
    /// previous catalogue stays in use.
    /// </summary>
    public bool ChangeLanguage(SystemLanguage language)
    {
        ZRManager.DefaultLanguage = language;
        if (language == currentLanguage || Load(language) is not { } loaded)
            return false;

        (catalogue, currentLanguage) = (loaded, language);
        return true;
    }

    public string _(string text, params object?[] args) => Format(catalogue?.GetString(text) ?? text, args);

    public string _n(string text, string pluralText, long n, params object?[] args) =>
        Format(catalogue?.GetPluralString(text, pluralText, n) ?? text, args);

    public string _p(string context, string text, params object?[] args) =>
        Format(catalogue?.GetString(text, context) ?? text, args);

    public string _pn(string context, string text, string pluralText, long n, params object?[] args) =>
        Format(catalogue?.GetPluralString(text, pluralText, n, context) ?? text, args);

    /// <summary>
    /// Takes the first word of the culture's English name: "Portuguese (Brazil)" gives Portuguese,
    /// while "Japanese (Japan)" matches no member and gives Unknown.
    /// </summary>
    static SystemLanguage DeviceLanguage() =>
        Enum.TryParse(CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0], out SystemLanguage language) ? language : default;

    /// <summary>
    /// Without arguments the text is returned unparsed, so literal braces survive. A malformed
    /// placeholder costs only the formatting, not the caller.
    /// </summary>
    static string Format(string text, object?[]? args)
    {
        try
        {
            // A lone null argument arrives as no array at all.
            return args is [] ? text : string.Format(CultureInfo.InvariantCulture, text, args ?? [null]);
        }
        catch (FormatException)
        {
            Log.Warning($"LocalizationService: Cant format \"{text}\"");
            return text;
        }
    }

    Catalogue? Load(SystemLanguage language)
    {
        try
        {
            // The stream is disposed on return, after the catalogue has been read from it.
            using var stream = OpenResource($"Languages/{language}");
            if (stream is not null)
                return Catalogue.Read(stream);
            Log.Warning("LocalizationService: File not found");
        }
        catch (IOException)
        {
            Log.Warning("LocalizationService: Cant convert to the stream");
        }
        catch (InvalidDataException)
        {
            Log.Warning("LocalizationService: Cant create catalog");
        }

        return null;
    }
}
