using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// Ordinary values kept between runs in one JSON file. A change is visible at once and reaches the disk at
/// <see cref="Save"/> or on disposal. Secrets belong in <see cref="ProtectedStorage"/>.
/// </summary>
public sealed class PreferenceStore(string path) : IDisposable
{
    readonly DataFile file = new(path);
    bool changed;

    Dictionary<string, string> Values => field ??= file.Read(TextTable.Parse) ?? [];

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) => Values.GetValueOrDefault(key) ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        changed |= GetString(key) != value;
        Values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => changed |= Values.Remove(key);

    public void DeleteAll()
    {
        changed |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Makes every change so far durable. A failed write is logged, and tried again by the next call.</summary>
    public void Save()
    {
        if (changed)
            changed = !file.Write(TextTable.Format(Values));
    }

    public void Dispose() => Save();
}
