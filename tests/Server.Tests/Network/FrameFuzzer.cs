using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;

namespace Zelvendo.Server.Tests.Network;

/// <summary>Makes frames that are well formed but senseless, and damages them.</summary>
/// <param name="commands">The extension commands to draw from.</param>
/// <param name="names">Texts and numbers that mean something to the server, such as the victims' ids and rooms.</param>
internal sealed class FrameFuzzer(int seed, string[] commands, KeyValue[] names)
{
    private static readonly string[] Keys =
    [
        .. typeof(Field).GetFields().Select(constant => (string)constant.GetRawConstantValue()!),
        "slotId", "cardNo", "roomId", "roomName", "userName", "userId", "isSpectator", "isPause", "response", "type", "point",
        "timer", "gs", "sc", "boolArr", "cb1", "color", "sound", "ps", "cmd", "t", "status", "receiverId", "blockedId",
    ];

    private static readonly FrameType[] Types = [.. Enum.GetValues<FrameType>().Where(type => type != FrameType.Logout)];

    private static readonly KeyValue[] Edges =
        [KeyValue.Null, 0, 1, 2, -1, 52, 1000, int.MaxValue, int.MinValue, long.MaxValue, double.NaN, true, false, "", "'; --"];

    private readonly Random _random = new(seed);

    public byte[] Senseless()
    {
        var body = Object(depth: 0);
        body[Field.Data] = Object(depth: 1);
        if (_random.Next(3) == 0)
            return new Frame(Pick(Types), body).Encode();

        body[Field.Command] = Pick(commands);
        body[Field.Room] = _random.Next(3) == 0 ? Pick(names) : KeyValue.Null;
        return new Frame(FrameType.Extension, body).Encode();
    }

    /// <summary>A frame with some bytes changed or its end cut off, or just noise.</summary>
    public byte[] Damaged()
    {
        var bytes = Senseless();
        switch (_random.Next(4))
        {
            case 0:
                _random.NextBytes(bytes);
                return bytes;
            case 1:
                return bytes[.._random.Next(bytes.Length)];
            default:
                for (var left = _random.Next(1, 4); left > 0; left--)
                    bytes[_random.Next(Frame.HeaderSize, bytes.Length)] = (byte)_random.Next(256);
                return bytes;
        }
    }

    private KeyValueObject Object(int depth)
    {
        var entries = new KeyValueObject();
        foreach (var key in Keys.Where(_ => _random.Next(depth < 2 ? 2 : 16) == 0))
            entries[key] = Value(depth);
        return entries;
    }

    private KeyValue Value(int depth) => _random.Next(depth < 2 ? 20 : 18) switch
    {
        < 9 => Pick(Edges),
        < 18 => Pick(names),
        18 => Object(depth: 2),
        _ => new KeyValueArray { Pick(names), Pick(names) },
    };

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
