using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.AspNetCore.DataProtection.KeyManagement;
using Microsoft.Extensions.DependencyInjection;
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// Secrets kept between runs, encrypted, in a folder that only its owner can open. Every change is written at once. The
/// secrets and each of their keys are kept twice (see <see cref="DataFile"/>), and nothing is written before they have been
/// read. The keys are not touched until there is something to encrypt or decrypt, or they are preloaded.
/// </summary>
public sealed class ProtectedStorage(string folder)
{
    const string Purpose = "Zelvendo.ProtectedStorage";

    readonly DataFile file = new(Path.Combine(folder, "secrets.dat"));
    readonly KeyFiles keys = new(Path.Combine(folder, "keys"), Path.Combine(folder, "keys.copy"));
    readonly Lock protectorGate = new();

    IDataProtector Protector
    {
        get
        {
            lock (protectorGate)
                return field ??= CreateProtector();
        }
    }

    Dictionary<string, string> Values => field ??= file.Read(bytes => TextTable.Parse(Unprotect(bytes))) ?? [];

    /// <summary>
    /// What was lost when the secrets, or the keys that they need, could not be read and had no good copy: the place where the
    /// unreadable file was set aside. Null when every secret kept was read.
    /// </summary>
    public string? Lost
    {
        get
        {
            _ = Values;
            return file.Lost;
        }
    }

    /// <summary>Loads or makes the keys now, on any thread, so that the first secret need not wait for them.</summary>
    public void Preload() => Protector.Protect([]);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) => Values.GetValueOrDefault(key) ?? defaultValue;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Save();
    }

    /// <summary>A failure of the keys counts as a failure to decrypt: the secrets cannot be read.</summary>
    byte[] Unprotect(byte[] encrypted)
    {
        try
        {
            return Protector.Unprotect(encrypted);
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            throw new CryptographicException(error.Message, error);
        }
    }

    void Save()
    {
        try
        {
            file.Write(Protector.Protect(TextTable.Format(Values)));
        }
        catch (Exception error) when (DataFile.IsFileError(error) || error is CryptographicException)
        {
            Log.Error($"Storage: cannot protect the secrets in {folder}: {error.Message}");
        }
    }

    IDataProtector CreateProtector() => DataProtectionProvider.Create(new DirectoryInfo(Path.Combine(folder, "keys")), builder =>
    {
        // A fixed name, so that the secrets survive moving the program to another folder.
        builder.SetApplicationName(Purpose);
        builder.Services.Configure<KeyManagementOptions>(options =>
        {
            options.XmlRepository = keys;

            // A key that expired would have to be replaced before anything is read, which a folder that cannot be written
            // would not allow. The keys protect nothing that travels, so one key for a lifetime is enough.
            options.NewKeyLifetime = TimeSpan.FromDays(100 * 365);
        });
        if (OperatingSystem.IsWindows())
            builder.ProtectKeysWithDpapi();
    }).CreateProtector(Purpose);
}
