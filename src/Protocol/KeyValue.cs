using System.Globalization;

namespace Zelvendo.Protocol;

/// <summary>The types that a <see cref="KeyValue"/> can hold.</summary>
public enum KeyValueType : byte { Null, Bool, Int, Long, Double, String, Bytes, Object, Array }

/// <summary>
/// One typed value of a <see cref="KeyValueObject"/> or <see cref="KeyValueArray"/>. It converts implicitly from every type
/// it can hold. The <c>As…</c> readers never throw: a value of another type reads as 0, false or null.
/// </summary>
public readonly struct KeyValue : IEquatable<KeyValue>
{
    private readonly object? _reference;
    private readonly long _number;

    private KeyValue(KeyValueType type, long number) => (Type, _number) = (type, number);

    private KeyValue(KeyValueType type, object? reference) =>
        (Type, _reference) = (reference is null ? KeyValueType.Null : type, reference);

    /// <summary>No value. As the new value of a room or user variable it deletes the variable.</summary>
    public static KeyValue Null => default;

    public KeyValueType Type { get; }

    public bool IsNull => Type == KeyValueType.Null;

    public bool AsBool() => Type == KeyValueType.Bool && _number != 0;

    public int AsInt() => Type == KeyValueType.Int ? (int)_number : 0;

    /// <summary>Reads a long or an int.</summary>
    public long AsLong() => Type is KeyValueType.Long or KeyValueType.Int ? _number : 0;

    /// <summary>Reads any number.</summary>
    public double AsDouble() => Type == KeyValueType.Double ? BitConverter.Int64BitsToDouble(_number) : AsLong();

    public string? AsString() => _reference as string;

    public byte[]? AsBytes() => _reference as byte[];

    public KeyValueObject? AsObject() => _reference as KeyValueObject;

    public KeyValueArray? AsArray() => _reference as KeyValueArray;

    /// <summary>Reads an array that holds nothing but ints.</summary>
    public int[]? AsIntArray() => AsArrayOf(KeyValueType.Int, item => item.AsInt());

    /// <summary>Reads an array that holds nothing but texts.</summary>
    public string[]? AsStringArray() => AsArrayOf(KeyValueType.String, item => item.AsString()!);

    /// <summary>A copy that shares no object or array with this value.</summary>
    public KeyValue Clone() => _reference switch
    {
        KeyValueObject nested => nested.Clone(),
        KeyValueArray items => new KeyValueArray(items.Select(item => item.Clone())),
        byte[] bytes => bytes.ToArray(),
        _ => this,
    };

    /// <summary>Compares type and content, through nested objects and arrays, key order included.</summary>
    public bool Equals(KeyValue other) => Type == other.Type && _number == other._number && _reference switch
    {
        KeyValueObject nested => nested.SequenceEqual(other.AsObject()!),
        KeyValueArray items => items.SequenceEqual(other.AsArray()!),
        byte[] bytes => bytes.AsSpan().SequenceEqual(other.AsBytes()),
        _ => Equals(_reference, other._reference),
    };

    public override bool Equals(object? obj) => obj is KeyValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, _number, AsString());

    public override string ToString() => Type switch
    {
        KeyValueType.Null => "null",
        KeyValueType.Bool => AsBool() ? "true" : "false",
        KeyValueType.Int or KeyValueType.Long => _number.ToString(CultureInfo.InvariantCulture),
        KeyValueType.Double => AsDouble().ToString(CultureInfo.InvariantCulture),
        KeyValueType.Bytes => $"({AsBytes()!.Length} bytes)",
        _ => _reference!.ToString()!,
    };

    public static bool operator ==(KeyValue left, KeyValue right) => left.Equals(right);

    public static bool operator !=(KeyValue left, KeyValue right) => !left.Equals(right);

    public static implicit operator KeyValue(bool value) => new(KeyValueType.Bool, value ? 1 : 0);

    public static implicit operator KeyValue(int value) => new(KeyValueType.Int, value);

    public static implicit operator KeyValue(long value) => new(KeyValueType.Long, value);

    public static implicit operator KeyValue(double value) => new(KeyValueType.Double, BitConverter.DoubleToInt64Bits(value));

    public static implicit operator KeyValue(string? value) => new(KeyValueType.String, value);

    public static implicit operator KeyValue(byte[]? value) => new(KeyValueType.Bytes, value);

    public static implicit operator KeyValue(KeyValueObject? value) => new(KeyValueType.Object, value);

    public static implicit operator KeyValue(KeyValueArray? value) => new(KeyValueType.Array, value);

    public static implicit operator KeyValue(int[]? values) =>
        values is null ? Null : new KeyValueArray(values.Select(value => (KeyValue)value));

    public static implicit operator KeyValue(string[]? values) =>
        values is null ? Null : new KeyValueArray(values.Select(value => (KeyValue)value));

    private T[]? AsArrayOf<T>(KeyValueType type, Func<KeyValue, T> read) =>
        _reference is KeyValueArray items && items.All(item => item.Type == type) ? [.. items.Select(read)] : null;
}
