using System.Collections;

namespace Zelvendo.Protocol;

/// <summary>A list of typed values: <c>new KeyValueArray { 1, "two" }</c>, or <c>new KeyValueArray(rows)</c>.</summary>
public sealed class KeyValueArray : IReadOnlyList<KeyValue>
{
    private readonly List<KeyValue> _items;

    public KeyValueArray() => _items = [];

    public KeyValueArray(IEnumerable<KeyValue> items) => _items = [.. items];

    public KeyValueArray(IEnumerable<KeyValueObject> objects) => _items = [.. objects];

    public int Count => _items.Count;

    /// <summary>The items that are objects.</summary>
    public IEnumerable<KeyValueObject> Objects => _items.Select(item => item.AsObject()).OfType<KeyValueObject>();

    /// <summary>The item at an index, <see cref="KeyValue.Null"/> outside the array.</summary>
    public KeyValue this[int index] => index >= 0 && index < _items.Count ? _items[index] : KeyValue.Null;

    public void Add(KeyValue item) => _items.Add(item);

    public List<KeyValue>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<KeyValue> IEnumerable<KeyValue>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[{string.Join(", ", _items)}]";
}
