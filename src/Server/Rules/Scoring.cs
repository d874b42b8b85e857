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
        : Score.Of(side => Points(hand, side) - (side == hand.FirstTaker && side != viewer ? hand.Hidden.Sum(c => c.Points) : 0));

    private static int Points(Hand hand, Side side) =>
        hand.TakenBy(side).Sum(card => card.Points) + hand.KavrosOf(side).Sum(KavroBonus);
}
