using System.Collections.Immutable;
using Zelvendo.Server.Rules;

namespace Zelvendo.Testing.Tables;

/// <summary>Cards and decks written out by hand.</summary>
public static class Cards
{
    /// <summary>Reads cards such as "AS TD 2C".</summary>
    public static ImmutableArray<Card> Of(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card.Parse)];

    /// <summary>
    /// A deck that begins with the given cards and goes on in the order of the numbers. A hand deals four cards to each seat
    /// from the lead on, then three hidden cards, then the open one.
    /// </summary>
    public static ImmutableArray<Card> DeckStarting(string top) => [.. Of(top).Union(Deck.Ordered)];
}
