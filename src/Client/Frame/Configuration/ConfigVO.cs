using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvendo.Client.Frame.Configuration;

/// <summary>The connection settings. The properties are spelled like the keys of the JSON that the web host serves.</summary>
public sealed record ConfigVO
{
    /// <summary>Where a server on this machine has its web host, unless it was told otherwise.</summary>
    public const string LocalWebHost = "http://127.0.0.1:8080/";

    public bool isWeb { get; set; }

    public string IP { get; set; } = "";

    public string host { get; set; } = "127.0.0.1";

    public int port { get; set; } = 9933;

    /// <summary>Whether a game server on this machine speaks TLS. Any other is always reached through TLS.</summary>
    public bool tls { get; set; }

    public int webSocketPort { get; set; } = 8888;

    public string zone { get; set; } = "";

    public string zelvendo_login_param { get; set; } = "";

    /// <summary>The web host's base address, ending with "/".</summary>
    public string root_path { get; set; } = "";

    public string facebook_login_url { get; set; } = LocalWebHost + "php/facebook_login.php";

    public string zelvendo_login_url { get; set; } = LocalWebHost + "php/zelvendo_login.php";

    public string guest_login_url { get; set; } = LocalWebHost + "php/guest_login.php";

    /// <summary>The settings that a JSON object holds, with defaults for its missing keys; null for any other text.</summary>
    public static ConfigVO? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, ConfigJson.Default.ConfigVO);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override string ToString() => $"{host}:{port}/{zone}";
}

[JsonSerializable(typeof(ConfigVO))]
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
internal sealed partial class ConfigJson : JsonSerializerContext;
