using System.Collections.Immutable;

namespace Zelvendo.Server.Rules;

/// <summary>What a hand is worth to each side.</summary>
public static class Scoring
{
    public const int KavroPoints = 10;
    public const int JackKavroPoints = 20;
    public const int MajorityPoints = 3;

    /// <summary>The bonus for taking <paramref name="lone"/> with its own rank.</summary>
    public static int KavroBonus(Card lone) => lone.IsJack ? JackKavroPoints : KavroPoints;

    /// <summary>The score of a hand that is over.</summary>
    public static Score Final(Hand hand) =>
        Score.Of(side => Points(hand, side) + (hand.TakenBy(side).Count() > Deck.Size / 2 ? MajorityPoints : 0));

    /// <summary>
    /// The score so far as <paramref name="viewer"/> may know it (null for an onlooker). Until the hand is over the hidden
    /// cards count only in the eyes of the side that took them, since their points would give them away.
    /// </summary>
    public static Score Running(Hand hand, Side? viewer) => hand.IsOver
        ? Final(hand)
        : new(RunningPoints(hand, Side.Odd, viewer), RunningPoints(hand, Side.Even, viewer));

    private static int RunningPoints(Hand hand, Side side, Side? viewer) =>
        Points(hand, side) - (side == hand.FirstTaker && side != viewer ? Sum(hand.Hidden) : 0);

    // Counted without queries, since it is counted again after every card played.
    private static int Points(Hand hand, Side side)
    {
        var points = 0;
        for (var seat = 1; seat <= hand.SeatCount; seat++)
        {
            if (Seats.SideOf(seat) != side)
                continue;
            points += Sum(hand[seat].Taken);
            foreach (var lone in hand[seat].Kavros)
                points += KavroBonus(lone);
        }
        return points;
    }

    private static int Sum(ImmutableArray<Card> cards)
    {
        var points = 0;
        foreach (var card in cards)
            points += card.Points;
        return points;
    }
}
