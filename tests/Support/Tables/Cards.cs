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

    /// <summary>
    /// A deck whose first hand wins a game to 51 for <paramref name="winner"/> and breaks the pot, provided that the people at
    /// the table always play the first card of their hand, as <see cref="AutoPlayer"/> and the client's automatic play do.
    /// </summary>
    /// <param name="winner">The side that is to win.</param>
    /// <param name="seats">A letter for each seat, H for a person and R for a robot: "HR", "HRRR".</param>
    public static ImmutableArray<Card> PotBreakingDeck(Side winner, string seats)
    {
        var random = new Random(0);
        var deck = Deck.Shuffled(random);
        var game = PlayFirstHand(deck, seats);

        // Keeps every swap of two cards that costs the winner nothing, which gets there far sooner than shuffling anew.
        while (game.Winner != winner || !game.BreaksPot)
        {
            var (one, other) = (random.Next(Deck.Size), random.Next(Deck.Size));
            var swapped = deck.SetItem(one, deck[other]).SetItem(other, deck[one]);
            var attempt = PlayFirstHand(swapped, seats);
            if (attempt.Total[winner] >= game.Total[winner])
                (deck, game) = (swapped, attempt);
        }
        return deck;
    }

    private static Game PlayFirstHand(ImmutableArray<Card> deck, string seats)
    {
        var game = Game.Start(seats.Length, target: 51, deck);
        var hand = game.Hand;
        while (hand is { IsOver: false, ActiveSeat: var seat })
        {
            var card = seats[seat - 1] == 'R' ? Robot.Choose(SeatView.Of(hand, seat)) : hand[seat].Held[0];
            hand = ((Play)hand.Play(seat, card)).After;
        }
        return game with { Hand = hand };
    }
}
