/*
 * Reads the login records from JSON with generated serializer metadata, for both the web host's
 * answers and the stored portal credentials. Empty text, malformed JSON and the literal null give
 * null, so callers need only a null check.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zelvendo.Client.Session.Login;

[JsonSerializable(typeof(ZelvendoLoginRequestVO))]
[JsonSerializable(typeof(GuestLoginResultVO))]
[JsonSerializable(typeof(ZelvendoLoginResultVO))]
internal sealed partial class LoginJson : JsonSerializerContext
{
    /// <summary>Null for a text that is not such a record.</summary>
    public static T? Read<T>(string? json, JsonTypeInfo<T> type)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
