using System.Collections.Immutable;
using System.Security.Cryptography;

namespace Zelvendo.Server.Rules;

/// <summary>Whole decks, top card first.</summary>
public static class Deck
{
    public const int Size = 52;

    public static ImmutableArray<Card> Ordered { get; } = [.. Enumerable.Range(1, Size).Select(number => new Card(number))];

    /// <summary>A deck that nobody can predict.</summary>
    public static ImmutableArray<Card> Shuffled()
    {
        var cards = Ordered.ToArray();
        RandomNumberGenerator.Shuffle(cards.AsSpan());
        return [.. cards];
    }

    /// <summary>A deck that a seed repeats.</summary>
    public static ImmutableArray<Card> Shuffled(Random random)
    {
        var cards = Ordered.ToArray();
        random.Shuffle(cards);
        return [.. cards];
    }
}
