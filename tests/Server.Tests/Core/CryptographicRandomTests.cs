/*
 * Tests the random numbers behind the server's draws and shuffles: their range, their evenness and
 * their edge cases. As the results cannot be predicted, the tests look at many draws and allow a
 * margin so wide that chance alone will hardly ever break it.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Tests.Core;

public sealed class CryptographicRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 3)]
    [InlineData(5, 52)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Draws_stay_within_their_range(int low, int high)
    {
        var random = new CryptographicRandom();
        for (var draw = 0; draw < 2_000; draw++)
            Assert.InRange(random.Next(low, high), low, high - 1);
    }

    /// <summary>Six faces over many blocks of bytes: a biased draw, or a block used twice, shows in the counts.</summary>
    [Fact]
    public void Every_value_is_about_equally_likely_and_no_block_of_bytes_comes_back()
    {
        var random = new CryptographicRandom();
        var counts = new int[6];
        for (var draw = 0; draw < 60_000; draw++)
            counts[random.Next(counts.Length)]++;
        // Each face is expected 10,000 times with a standard deviation of about 91, so a margin of
        // 500 is more than five deviations.
        Assert.All(counts, count => Assert.InRange(count, 9_500, 10_500));

        var longs = Enumerable.Range(0, 1_000).Select(_ => random.NextInt64()).ToList();
        Assert.Equal(longs.Count, longs.Distinct().Count());
        Assert.All(Enumerable.Range(0, 1_000), _ => Assert.InRange(random.NextDouble(), 0, 1 - double.Epsilon));
    }

    [Fact]
    public void A_shuffle_keeps_every_card_and_an_empty_range_is_its_one_value_or_refused()
    {
        var random = new CryptographicRandom();
        var cards = Enumerable.Range(1, 52).ToArray();
        random.Shuffle(cards);
        Assert.Equal(Enumerable.Range(1, 52), cards.Order());
        // A fair shuffle returns the old order once in 52! times, which can be neglected.
        Assert.NotEqual(Enumerable.Range(1, 52), cards);

        // Equal bounds give that very value, while a negative upper bound alone is refused.
        Assert.Equal(7, random.Next(7, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
    }
}
