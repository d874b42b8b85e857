using System.Buffers;
using System.Buffers.Binary;
using MessagePack;

namespace Zelvendo.Protocol.Wire;

/// <summary>One message on the socket: a four-byte big-endian length, then the MessagePack array [type, body].</summary>
public readonly record struct Frame(FrameType Type, KeyValueObject Body)
{
    /// <summary>The version that the greeting names. Both sides must speak the same.</summary>
    public const int ProtocolVersion = 1;

    public const int HeaderSize = sizeof(uint);

    private const int Parts = 2;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? s_scratch;

    public Frame(FrameType type) : this(type, new KeyValueObject())
    {
    }

    /// <summary>The frame's bytes, length included. A broadcast encodes once and sends the same bytes to everybody.</summary>
    public byte[] Encode()
    {
        var scratch = s_scratch ??= new ArrayBufferWriter<byte>();
        scratch.ResetWrittenCount();
        var writer = new MessagePackWriter(scratch);
        writer.WriteArrayHeader(Parts);
        writer.Write((byte)Type);
        KeyValueCodec.Write(ref writer, Body);
        writer.Flush();

        var bytes = new byte[HeaderSize + scratch.WrittenCount];
        BinaryPrimitives.WriteInt32BigEndian(bytes, scratch.WrittenCount);
        scratch.WrittenSpan.CopyTo(bytes.AsSpan(HeaderSize));
        return bytes;
    }

    /// <summary>Takes one frame off the front of <paramref name="buffer"/>; false while it has not arrived whole.</summary>
    /// <exception cref="InvalidDataException">The frame is malformed, or announces more than the largest size.</exception>
    public static bool TryRead(ref ReadOnlySequence<byte> buffer, int maxSize, out Frame frame)
    {
        frame = default;
        var header = new SequenceReader<byte>(buffer);
        if (!header.TryReadBigEndian(out int size))
            return false;
        if (size <= 0 || size > maxSize)
            throw new InvalidDataException($"A frame of {(uint)size} bytes is outside the limit of {maxSize}.");
        if (buffer.Length - HeaderSize < size)
            return false;

        frame = Decode(buffer.Slice(HeaderSize, size));
        buffer = buffer.Slice(HeaderSize + size);
        return true;
    }

    private static Frame Decode(ReadOnlySequence<byte> payload)
    {
        try
        {
            var reader = new MessagePackReader(payload);
            if (reader.ReadArrayHeader() != Parts)
                throw new InvalidDataException("A frame is a type and a body.");
            var frame = new Frame((FrameType)reader.ReadByte(), KeyValueCodec.ReadObject(ref reader));
            return reader.End ? frame : throw new InvalidDataException("Bytes follow the frame's body.");
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            throw new InvalidDataException("The frame is not valid MessagePack.", error);
        }
    }
}
