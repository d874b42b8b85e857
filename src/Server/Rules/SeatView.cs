using System.Collections.Immutable;

namespace Zelvendo.Server.Rules;

/// <summary>What an attentive player in one seat knows of a hand, and nothing more.</summary>
/// <param name="Held">The seat's own cards.</param>
/// <param name="Pile">The open cards of the pile, top last.</param>
/// <param name="CardsUnderPile">How many face-down cards lie under them.</param>
/// <param name="Unseen">The cards whose place the seat does not know, in the order of their numbers.</param>
/// <param name="NextPlayerHolds">How many cards the next player will choose from; 0 when this is the hand's last card.</param>
public sealed record SeatView(
    ImmutableArray<Card> Held,
    ImmutableArray<Card> Pile,
    int CardsUnderPile,
    ImmutableArray<Card> Unseen,
    int NextPlayerHolds)
{
    public static SeatView Of(Hand hand, int seat)
    {
        HashSet<Card> seen = [.. hand[seat].Held, .. hand.Pile, .. hand.Cards.SelectMany(cards => cards.Taken)];
        if (hand.FirstTaker != Seats.SideOf(seat))
            seen.ExceptWith(hand.Hidden);
        if (hand.BottomCard is { } bottom)
            seen.Add(bottom);

        var nextHolds = hand[Seats.After(seat, hand.SeatCount)].Held.Length;
        return new SeatView(
            hand[seat].Held,
            hand.Pile,
            hand.UnderPile.Length,
            Deck.Ordered.RemoveAll(seen.Contains),
            nextHolds == 0 && !hand.Stock.IsEmpty ? Hand.CardsPerDeal : nextHolds);
    }
}
