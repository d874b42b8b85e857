/*
 * Builds the full card list once and deals shuffled copies of it.
 */
using System.Collections.Immutable;
using Zelvendo.Protocol.Cards;

namespace Zelvendo.Server.Rules;

/// <summary>Whole decks, top card first.</summary>
public static class Deck
{
    public const int Size = CardGame.DeckSize;

    public static ImmutableArray<Card> Ordered { get; } = [.. Enumerable.Range(1, Size).Select(number => new Card(number))];

    public static ImmutableArray<Card> Shuffled(Random random)
    {
        // Shuffling works in place, so it needs a copy; Ordered must keep its number order for
        // SeatView.
        var cards = Ordered.ToArray();
        random.Shuffle(cards);
        return [.. cards];
    }
}
