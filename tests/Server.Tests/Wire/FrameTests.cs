/*
 * Checks how frames are written and read: Encode turns a type and a body into bytes, and TryRead
 * takes one frame off the front of a buffer. TryRead has three outcomes that a caller must tell
 * apart: true with the buffer moved past the frame, false with the buffer untouched while bytes
 * are missing, and InvalidDataException for bytes that it refuses. The last test covers the
 * lenient readers of a body.
 */
using System.Buffers;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;

namespace Zelvendo.Server.Tests.Wire;

public sealed class FrameTests
{
    private const int MaxSize = 1024;

    [Fact]
    public void Values_keep_their_order_and_types_on_the_wire()
    {
        // The keys run from z to a, so sorting them would change the order, and the text holds
        // characters of two and four bytes in UTF-8.
        var sent = new KeyValueObject
        {
            ["z"] = 1,
            ["long"] = 1L,
            ["double"] = 1.0,
            ["edges"] = new KeyValueArray { int.MinValue, int.MaxValue, long.MinValue, long.MaxValue, KeyValue.Null },
            ["text"] = "Şans 🂡",
            ["bytes"] = new byte[] { 0, 255 },
            ["a"] = new KeyValueObject { ["cards"] = new[] { 52, 1 }, ["none"] = Array.Empty<int>(), ["yes"] = true },
        };
        var buffer = new ReadOnlySequence<byte>(new Frame(FrameType.Extension, sent).Encode());

        Assert.True(Frame.TryRead(ref buffer, MaxSize, out var received));

        Assert.Equal<KeyValue>(sent, received.Body);
        // Shows that the comparison above tells an int from a long; otherwise it could pass with
        // the types lost.
        Assert.NotEqual(received.Body["z"], received.Body["long"]);
        Assert.Equal([52, 1], received.Body.GetObject("a")!.GetIntArray("cards")!);
        Assert.True(buffer.IsEmpty);
    }

    [Fact]
    public void A_frame_is_read_only_once_it_has_arrived_whole()
    {
        // The first four bytes count the nine after them, not themselves, so the lengths from 0 to
        // 12 are incomplete.
        var bytes = Convert.FromHexString("00000009" + "9205" + "81A167A3616263");
        for (var length = 0; length < bytes.Length; length++)
        {
            var part = new ReadOnlySequence<byte>(bytes, 0, length);
            Assert.False(Frame.TryRead(ref part, MaxSize, out _));
            Assert.Equal(length, part.Length);
        }

        var whole = new ReadOnlySequence<byte>(bytes);
        Assert.True(Frame.TryRead(ref whole, MaxSize, out var frame));
        Assert.Equal((FrameType.Subscribe, "abc"), (frame.Type, frame.Body.GetString("g")));
    }

    /// <summary>
    /// 00000401 is 1025, one above MaxSize, and must be refused before any body has come.
    /// </summary>
    [Theory]
    [InlineData("00000401", "announces too much")]
    [InlineData("FFFFFFFF", "announces a negative size")]
    [InlineData("00000000", "is empty")]
    [InlineData("00000003920190", "has an array for a body")]
    [InlineData("0000000492018000", "goes on after its body")]
    [InlineData("000000059201810101", "has a number for a key")]
    [InlineData("000000079201DFFFFFFFFF", "promises four billion entries")]
    [InlineData("0000000A920181A161DB7FFFFFFF", "promises a text of two gigabytes")]
    [InlineData("0000000E920181A161CFFFFFFFFFFFFFFFFF", "holds a number beyond a long")]
    [InlineData("00000017920181A161919191919191919191919191919191919101", "is nested too deeply")]
    public void A_bad_frame_is_refused(string hex, string fault)
    {
        var buffer = new ReadOnlySequence<byte>(Convert.FromHexString(hex));

        // A false result, which asks for more bytes, leaves the error null and fails the test too.
        var error = Record.Exception(() => Frame.TryRead(ref buffer, MaxSize, out _));

        Assert.True(error is InvalidDataException, $"A frame that {fault} gave {error}.");
    }

    [Fact]
    public void A_list_too_long_to_show_is_refused_although_its_frame_is_small()
    {
        // The size limit is lifted so that only the list's 5,000 entries can cause the refusal.
        var buffer = new ReadOnlySequence<byte>(new Frame(FrameType.Extension, new() { ["l"] = new int[5_000] }).Encode());

        Assert.Throws<InvalidDataException>(() => Frame.TryRead(ref buffer, int.MaxValue, out _));
    }

    [Fact]
    public void A_missing_or_mistyped_key_reads_as_the_default_and_fails_the_strict_readers()
    {
        // The text "7" is not parsed, 1L << 40 lies beyond int, and one wrong entry spoils the
        // whole list.
        var data = new KeyValueObject { ["text"] = "7", ["long"] = 1L << 40, ["mixed"] = new KeyValueArray { 1, "two" } };

        Assert.All(["text", "long", "mixed", "missing"], key =>
        {
            Assert.False(data.TryGetInt(key, out _));
            Assert.Equal((0, -1, false), (data.GetInt(key), data.GetInt(key, -1), data.GetBool(key)));
            Assert.Null(data.GetObject(key));
            Assert.Null(data.GetIntArray(key));
        });
    }
}
