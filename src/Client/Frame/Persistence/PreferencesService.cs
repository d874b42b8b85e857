/*
 * Passes typed reads straight to the injected store, but routes each set or delete through Change
 * as a delegate. That gives subclasses one place to act around a modification, as
 * FilePersistenceService does by saving after it.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Frame.Persistence;

/// <summary>Keeps the values in the engine's preference store: on the disk at <see cref="Save"/> or when the game ends.</summary>
public class PreferencesService : IPersistenceService, IDisposable
{
    [Inject] public required PreferenceStore Store { get; init; }

    public float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Change(() => Store.SetFloat(key, value));

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Change(() => Store.SetInt(key, value));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null) => Store.GetString(key, defaultValue);

    public void SetString(string key, string value) => Change(() => Store.SetString(key, value));

    public bool HasKey(string key) => Store.HasKey(key);

    public void DeleteAll() => Change(Store.DeleteAll);

    public void DeleteKey(string key) => Change(() => Store.DeleteKey(key));

    public void Save() => Store.Save();

    /// <summary>
    /// Changes made since the last Save are written here, when the owner disposes the service.
    /// </summary>
    public void Dispose() => Save();

    /// <summary>
    /// An override must invoke the delegate, since the store is not modified until it runs.
    /// </summary>
    protected virtual void Change(Action change) => change();
}
