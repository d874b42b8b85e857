using System.Diagnostics.CodeAnalysis;

namespace Zelvendo.Client.Frame.Persistence;

/// <summary>Ordinary values kept on the device between runs. A getter returns its default for an absent key.</summary>
public interface IPersistenceService
{
    float GetFloat(string key, float defaultValue = 0);

    void SetFloat(string key, float value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue = null);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();

    void DeleteKey(string key);

    /// <summary>Makes every change so far durable.</summary>
    void Save();
}
