using System.Collections.Immutable;

namespace Zelvendo.Server.Rules;

/// <summary>Hands played one after another until a side reaches the target score. Immutable.</summary>
/// <param name="Target">The score that wins.</param>
/// <param name="Hand">The hand being played, or the one just over.</param>
/// <param name="EarlierHands">The scores of the hands before it.</param>
public sealed record Game(int Target, Hand Hand, ImmutableArray<Score> EarlierHands)
{
    public const int KavrosToBreakPot = 3;

    private const int FirstLead = 1;

    /// <summary>The sum of the hands that are over.</summary>
    public Score Total => EarlierHands.Aggregate(Hand.IsOver ? Scoring.Final(Hand) : default, (sum, score) => sum + score);

    /// <summary>The leading side, once a hand has ended with it at or past the target. A tie plays on.</summary>
    public Side? Winner => Hand.IsOver && Leader is { } side && Total[side] >= Target ? side : null;

    /// <summary>The side that is ahead as far as an onlooker can tell; null at a tie.</summary>
    public Side? Leader => EarlierHands.Aggregate(Scoring.Running(Hand, viewer: null), (sum, score) => sum + score).Leader;

    /// <summary>Whether the winners made enough kavros in the last hand to break the pot.</summary>
    public bool BreaksPot => Winner is { } side && Hand.KavrosOf(side).Count() >= KavrosToBreakPot;

    public static Game Start(int seatCount, int target, ImmutableArray<Card> deck) =>
        new(target, Hand.Deal(deck, seatCount, FirstLead), []);

    /// <summary>Books the hand that is over and deals the next, with the lead one seat further on.</summary>
    public Game NextHand(ImmutableArray<Card> deck) => this with
    {
        EarlierHands = EarlierHands.Add(Scoring.Final(Hand)),
        Hand = Hand.Deal(deck, Hand.SeatCount, Seats.After(FirstLead, Hand.SeatCount, EarlierHands.Length + 1)),
    };
}
