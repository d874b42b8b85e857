using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zelvendo.Protocol;

/// <summary>
/// The access token of a social login that no outside network stands behind: "local.SECRET.NAME". The random secret is the
/// identity, and the server keeps only its hash. The name merely suggests a screen name for a new account.
/// </summary>
public sealed class LocalToken
{
    public const int MinNameLength = 3, MaxNameLength = 14;

    private const string Prefix = "local";
    private const int SecretBytes = 32;

    private readonly string _secret;

    private LocalToken(string secret, string name) => (_secret, Name) = (secret, name);

    public string Name { get; }

    /// <summary>Identifies the token's holder without giving the token away.</summary>
    public string UserId => $"{Prefix}:{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(_secret)))}";

    /// <summary>The token as it is sent. It is a secret.</summary>
    public string Text => $"{Prefix}.{_secret}.{Name}";

    public static bool IsValidName(string name) =>
        name.Length is >= MinNameLength and <= MaxNameLength && name.All(char.IsLetterOrDigit);

    /// <summary>A new identity. The name must be valid.</summary>
    public static LocalToken Create(string name) =>
        new(Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes)), name);

    /// <summary>Null for any other kind of token, and for one whose secret is too short to be unguessable.</summary>
    public static LocalToken? Parse(string? text) =>
        text?.Split('.') is [Prefix, var secret, var name]
        && Base64Url.IsValid(secret, out var length) && length == SecretBytes && IsValidName(name)
            ? new(secret, name)
            : null;
}
