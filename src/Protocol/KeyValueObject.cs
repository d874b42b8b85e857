using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zelvendo.Protocol;

/// <summary>
/// Typed values under short keys, in the order in which the keys were first set: the body of every request and response.
/// The <c>Get…</c> readers give a default for a missing or mistyped key; the <c>TryGet…</c> readers tell which it was.
/// </summary>
/// <example><code>new KeyValueObject { ["slotId"] = 1, ["myc"] = new[] { 5, 18 } }</code></example>
public sealed class KeyValueObject : IReadOnlyCollection<KeyValuePair<string, KeyValue>>
{
    private readonly OrderedDictionary<string, KeyValue> _entries;

    public KeyValueObject() => _entries = [];

    public KeyValueObject(int capacity) => _entries = new(capacity);

    public int Count => _entries.Count;

    public IReadOnlyList<string> Keys => _entries.Keys;

    /// <summary>The value under a key, <see cref="KeyValue.Null"/> when missing. Setting a known key keeps its place.</summary>
    public KeyValue this[string key]
    {
        get => _entries.TryGetValue(key, out var value) ? value : KeyValue.Null;
        set => _entries[key] = value;
    }

    public bool ContainsKey(string key) => _entries.ContainsKey(key);

    public bool Remove(string key) => _entries.Remove(key);

    public bool GetBool(string key, bool fallback = false) => TryGetBool(key, out var value) ? value : fallback;

    public int GetInt(string key, int fallback = 0) => TryGetInt(key, out var value) ? value : fallback;

    public long GetLong(string key, long fallback = 0) => TryGetLong(key, out var value) ? value : fallback;

    public double GetDouble(string key) => this[key].AsDouble();

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetString(string key, string? fallback = null) => this[key].AsString() ?? fallback;

    public byte[]? GetBytes(string key) => this[key].AsBytes();

    public KeyValueObject? GetObject(string key) => this[key].AsObject();

    public KeyValueArray? GetArray(string key) => this[key].AsArray();

    public int[]? GetIntArray(string key) => this[key].AsIntArray();

    public string[]? GetStringArray(string key) => this[key].AsStringArray();

    /// <summary>The objects in the array under a key; none when there is no such array.</summary>
    public IEnumerable<KeyValueObject> GetObjects(string key) => GetArray(key)?.Objects ?? [];

    public bool TryGetBool(string key, out bool value)
    {
        var found = this[key];
        value = found.AsBool();
        return found.Type == KeyValueType.Bool;
    }

    public bool TryGetInt(string key, out int value)
    {
        var found = this[key];
        value = found.AsInt();
        return found.Type == KeyValueType.Int;
    }

    public bool TryGetLong(string key, out long value)
    {
        var found = this[key];
        value = found.AsLong();
        return found.Type is KeyValueType.Long or KeyValueType.Int;
    }

    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => (value = GetString(key)) is not null;

    public bool TryGetObject(string key, [NotNullWhen(true)] out KeyValueObject? value) => (value = GetObject(key)) is not null;

    public bool TryGetArray(string key, [NotNullWhen(true)] out KeyValueArray? value) => (value = GetArray(key)) is not null;

    /// <summary>Takes over the entries of <paramref name="changes"/>; a null value there removes the key here.</summary>
    public void Merge(KeyValueObject changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value.IsNull)
                Remove(key);
            else
                this[key] = value;
        }
    }

    /// <summary>A copy that shares no nested object or array with this one.</summary>
    public KeyValueObject Clone()
    {
        var copy = new KeyValueObject(Count);
        foreach (var (key, value) in this)
            copy[key] = value.Clone();
        return copy;
    }

    public OrderedDictionary<string, KeyValue>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<string, KeyValue>> IEnumerable<KeyValuePair<string, KeyValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A one-line dump, for logs and failed tests.</summary>
    public override string ToString() => $"{{{string.Join(", ", this.Select(entry => $"{entry.Key}: {entry.Value}"))}}}";
}
