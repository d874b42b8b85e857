/*
 * Turns the body of a frame into MessagePack and back. Frame.Encode enters at Write, which picks
 * the form by the value's type and recurses through WriteObject and WriteArray; Frame.Decode
 * enters at ReadObject, which recurses through Read and ReadArray. Writer and reader are structs
 * passed by ref, so that each nested call continues where the last one stopped. The limits on
 * depth and entries are checked on reading alone.
 */
using System.Buffers;
using MessagePack;

namespace Zelvendo.Protocol.Wire;

/// <summary>Key-value objects as MessagePack. A long always takes the 64-bit form, which is how it stays a long.</summary>
internal static class KeyValueCodec
{
    /// <summary>
    /// The body itself is at depth 0 and its values at depth 1. An empty container at depth 16 is
    /// still read, but a value inside it would be at 17 and is refused, which bounds the recursion.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>Far more than any list of the game, and few enough that a client can build a row for each.</summary>
    private const int MaxEntries = 4_096;

    public static void Write(ref MessagePackWriter writer, KeyValue value)
    {
        switch (value.Type)
        {
            case KeyValueType.Bool:
                writer.Write(value.AsBool());
                break;
            case KeyValueType.Int:
                writer.Write(value.AsInt());
                break;
            case KeyValueType.Long:
                writer.WriteInt64(value.AsLong());
                break;
            case KeyValueType.Double:
                writer.Write(value.AsDouble());
                break;
            case KeyValueType.String:
                writer.Write(value.AsString());
                break;
            case KeyValueType.Bytes:
                writer.Write(value.AsBytes());
                break;
            case KeyValueType.Object:
                WriteObject(ref writer, value.AsObject()!);
                break;
            case KeyValueType.Array:
                WriteArray(ref writer, value.AsArray()!);
                break;
            default:
                writer.WriteNil();
                break;
        }
    }

    public static KeyValueObject ReadObject(ref MessagePackReader reader, int depth = 0)
    {
        // The count is what the sender announces, so it is bounded before it sets the capacity of
        // the new object.
        var count = Bounded(reader.ReadMapHeader());
        var entries = new KeyValueObject(count);
        for (var left = count; left > 0; left--)
        {
            var key = reader.ReadString() ?? throw new InvalidDataException("A key must be a text.");
            entries[key] = Read(ref reader, depth + 1);
        }
        return entries;
    }

    private static void WriteObject(ref MessagePackWriter writer, KeyValueObject entries)
    {
        writer.WriteMapHeader(entries.Count);
        foreach (var (key, value) in entries)
        {
            writer.Write(key);
            Write(ref writer, value);
        }
    }

    private static void WriteArray(ref MessagePackWriter writer, KeyValueArray items)
    {
        writer.WriteArrayHeader(items.Count);
        foreach (var item in items)
            Write(ref writer, item);
    }

    private static KeyValue Read(ref MessagePackReader reader, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException("Values are nested too deeply.");
        if (reader.TryReadNil())
            return KeyValue.Null;

        // ReadBytes yields a slice of the buffer being read, so ToArray gives the value bytes of
        // its own.
        return reader.NextMessagePackType switch
        {
            MessagePackType.Boolean => reader.ReadBoolean(),
            MessagePackType.Integer => ReadInteger(ref reader),
            MessagePackType.Float => reader.ReadDouble(),
            MessagePackType.String => reader.ReadString(),
            MessagePackType.Binary => reader.ReadBytes()?.ToArray(),
            MessagePackType.Map => ReadObject(ref reader, depth),
            MessagePackType.Array => ReadArray(ref reader, depth),
            _ => throw new InvalidDataException("A value has a type that the protocol does not use."),
        };
    }

    private static int Bounded(int count) =>
        count <= MaxEntries ? count : throw new InvalidDataException("An object or array has too many entries.");

    private static KeyValue ReadInteger(ref MessagePackReader reader)
    {
        // The code must be looked at before ReadInt64 moves past it. An int 5 arrives in one byte
        // and becomes an int, while a long 5 has the Int64 code and stays a long. An unsigned
        // 32-bit 3,000,000,000 is above int.MaxValue and becomes a long too, so the cast to int
        // loses nothing.
        var isWide = reader.NextCode is MessagePackCode.Int64 or MessagePackCode.UInt64;
        var number = reader.ReadInt64();
        return isWide || number > int.MaxValue ? (KeyValue)number : (KeyValue)(int)number;
    }

    private static KeyValueArray ReadArray(ref MessagePackReader reader, int depth)
    {
        var items = new KeyValueArray();
        for (var left = Bounded(reader.ReadArrayHeader()); left > 0; left--)
            items.Add(Read(ref reader, depth + 1));
        return items;
    }
}
