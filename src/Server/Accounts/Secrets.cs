using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts;

/// <summary>Hashes portal passwords. It is slow on purpose: call it through <see cref="GameLoop.InBackground"/>.</summary>
public sealed class Passwords : IService
{
    private static readonly Account Anybody = new();

    private readonly PasswordHasher<Account> _hasher;
    private readonly Lazy<string> _decoy;

    public Passwords(IOptions<PasswordHasherOptions> options)
    {
        _hasher = new PasswordHasher<Account>(options);
        _decoy = new Lazy<string>(() => Hash(Guid.NewGuid().ToString()));
    }

    public string Hash(string password) => _hasher.HashPassword(Anybody, password);

    /// <summary>Without a hash the answer is no, and takes just as long.</summary>
    public bool Verify(string? hash, string password) =>
        _hasher.VerifyHashedPassword(Anybody, hash ?? _decoy.Value, password) != PasswordVerificationResult.Failed
        && hash is not null;
}

/// <summary>Device keys and the tokens of links are long and random, so a plain hash protects them.</summary>
internal static class RandomKeys
{
    private const int MinLength = 32;

    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(MinLength));

    /// <summary>Null for a key that is missing, or short enough to be guessed.</summary>
    public static string? Hash(string? key) =>
        key is { Length: >= MinLength } ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key))) : null;
}
