using System.Security.Cryptography;

namespace Zelvendo.Server.Core;

/// <summary>The <see cref="Random"/> of a server without a seed: nobody can foresee its draws.</summary>
internal sealed class CryptographicRandom : Random
{
    private const int MantissaBits = 53;

    public override int Next() => Next(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) =>
        minValue == maxValue ? minValue : RandomNumberGenerator.GetInt32(minValue, maxValue);

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample()
    {
        var bits = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
        return (bits >> (64 - MantissaBits)) / (double)(1UL << MantissaBits);
    }
}
