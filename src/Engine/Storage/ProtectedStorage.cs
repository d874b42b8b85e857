using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// Secrets kept between runs, encrypted, in a folder that only its owner can open. Every change is written at once.
/// The keys are not touched until there is something to encrypt or decrypt, or they are preloaded.
/// </summary>
public sealed class ProtectedStorage(string folder)
{
    const string Purpose = "Zelvendo.ProtectedStorage";

    readonly DataFile file = new(Path.Combine(folder, "secrets.dat"));
    readonly Lock protectorGate = new();

    string KeyFolder => Path.Combine(folder, "keys");

    IDataProtector Protector
    {
        get
        {
            lock (protectorGate)
                return field ??= CreateProtector();
        }
    }

    Dictionary<string, string> Values => field ??= file.Read(bytes => TextTable.Parse(Protector.Unprotect(bytes))) ?? [];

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

    void Save()
    {
        try
        {
            var encrypted = Protector.Protect(TextTable.Format(Values));
            RestrictKeyFiles();
            file.Write(encrypted);
        }
        catch (Exception error) when (DataFile.IsFileError(error) || error is CryptographicException)
        {
            Log.Error($"Storage: cannot protect the secrets in {folder}: {error.Message}");
        }
    }

    IDataProtector CreateProtector()
    {
        var keys = Directory.CreateDirectory(KeyFolder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(KeyFolder, DataFile.OwnerOnly | UnixFileMode.UserExecute);

        return DataProtectionProvider.Create(keys, builder =>
        {
            // A fixed name, so that the secrets survive moving the program to another folder.
            builder.SetApplicationName(Purpose);
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        }).CreateProtector(Purpose);
    }

    void RestrictKeyFiles()
    {
        if (OperatingSystem.IsWindows())
            return;

        foreach (var key in Directory.EnumerateFiles(KeyFolder))
            File.SetUnixFileMode(key, DataFile.OwnerOnly);
    }
}
