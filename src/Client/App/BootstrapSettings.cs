using System.Text.Json;
using System.Text.Json.Serialization;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Web;

namespace Zelvendo.Client.App;

/// <summary>What the client starts with. A "settings.json" in the data folder may change any of it, by property name.</summary>
public sealed class BootstrapSettings
{
    public const string FileName = "settings.json";

    /// <summary>Where the client keeps its files.</summary>
    [JsonIgnore]
    public string DataFolder { get; set; } = "";

    public int VERSION_IOS { get; set; }

    /// <summary>The client's version, as the login reports it.</summary>
    public int VERSION_ANDROID { get; set; } = 1;

    public ZelvendoLanguage LANGUAGE { get; set; }

    public WindowLayout Layout { get; set; }

    /// <summary>The address of the connection settings.</summary>
    public string ConfigURL { get; set; } = "";

    /// <summary>
    /// Completes once <see cref="ConfigURL"/> and <see cref="CachedConfig"/> hold their final values, as they do for a
    /// server in the same process only when it listens. The connection settings are not loaded before.
    /// </summary>
    [JsonIgnore]
    public Task Settled { get; set; } = Task.CompletedTask;

    /// <summary>The site of the page to which a shared pot links. When empty, it is the server's own web host.</summary>
    public string ShareSiteURL { get; set; } = "";

    public bool UseCachedConfigWhenFailedToLoad { get; set; } = true;

    /// <summary>The connection settings to fall back on.</summary>
    public ConfigVO CachedConfig { get; set; } = LocalServer();

    /// <summary>For developers: use <see cref="CustomConfig"/> and fetch nothing.</summary>
    public bool UseCustomConfig { get; set; }

    public ConfigVO CustomConfig { get; set; } = LocalServer();

    /// <summary>For developers: skip the choice of account.</summary>
    public bool UseCustomLogin { get; set; }

    /// <summary>The account that <see cref="UseCustomLogin"/> logs in to.</summary>
    public LoginInfoVO CustomLoginInfo { get; set; } = new() { Type = LoginType.ZELVENDO, Id = "2", Username = "2" };

    /// <summary>The password that guests and social accounts send. It must be the server's setting.</summary>
    public string GuestPassword { get; set; } = LoginInfoVO.DefaultGuestPassword;

    /// <summary>The fingerprint of the server's self-made certificate; without it, what the system trusts is trusted.</summary>
    public string? TrustedFingerprint { get; set; }

    /// <summary>The http or https address of the MP3 stream that the radio plays; empty for none.</summary>
    public string RadioStation { get; set; } = "";

    /// <summary>For developers: log every event of the session.</summary>
    public bool LogSession { get; set; }

    /// <summary>For developers: as <see cref="LogSession"/>, with the client library's own lines.</summary>
    public bool LogSessionFull { get; set; }

    /// <summary>The store page of the promoted game, which the promotion dialog opens.</summary>
    public string PromotionStoreURL { get; set; } = "";

    /// <summary>Null leaves that provider without adverts.</summary>
    public MobileAdsConfigView? MobileAds { get; set; } = new() { ANDROID_APP_ID = "kavro", ANDROID_REWARD_ID = "house-reward" };

    /// <inheritdoc cref="MobileAds"/>
    public EngineAdsConfigView? EngineAds { get; set; } = new() { AndroidGameId = "kavro" };

    /// <summary>
    /// The store pages of the maker's games, in the order of <see cref="ZRManager.GameIds"/>; a game without one opens nothing.
    /// </summary>
    public string[] StorePages { get; set; } = [];

    /// <summary>The defaults, changed by the folder's settings file if it has one.</summary>
    /// <exception cref="InvalidDataException">The file is unreadable; the message is one line that says why.</exception>
    public static BootstrapSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var settings = (File.Exists(path) ? Parse(File.ReadAllText(path)) : null) ?? new();
            settings.DataFolder = dataFolder;
            return settings;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Cannot read {path}: {error.Message}", error);
        }
    }

    static BootstrapSettings? Parse(string json) => JsonSerializer.Deserialize<BootstrapSettings>(json, new JsonSerializerOptions
    {
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    });

    static ConfigVO LocalServer() =>
        new() { zone = LoginKeys.Zone, zelvendo_login_param = FormLoginKeys.GameName, root_path = ConfigVO.LocalWebHost };
}
