using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zelvendo.Server.Core;

/// <summary>
/// The <see cref="Random"/> of a server without a seed: nobody can foresee its draws. It asks the system for its bytes a block
/// at a time, since a shuffle that asked for each card kept the game loop waiting for fifty-one calls into the system.
/// </summary>
internal sealed class CryptographicRandom : Random
{
    private const int MantissaBits = 53;
    private const int BlockSize = 512;

    private readonly Lock _gate = new();
    private readonly byte[] _block = new byte[BlockSize];
    private int _used = BlockSize;

    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        if (minValue == maxValue)
            return minValue;

        // Draws beyond the last whole multiple of the range are thrown back, so that every value is equally likely.
        var range = (uint)(maxValue - minValue);
        var limit = uint.MaxValue - (((uint.MaxValue % range) + 1) % range);
        uint draw;
        do
            draw = (uint)NextUInt64();
        while (draw > limit);
        return (int)(minValue + (draw % range));
    }

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample() => (NextUInt64() >> (64 - MantissaBits)) / (double)(1UL << MantissaBits);

    private ulong NextUInt64()
    {
        lock (_gate)
        {
            if (_used == BlockSize)
            {
                RandomNumberGenerator.Fill(_block);
                _used = 0;
            }
            var draw = BinaryPrimitives.ReadUInt64LittleEndian(_block.AsSpan(_used));
            _used += sizeof(ulong);
            return draw;
        }
    }
}
