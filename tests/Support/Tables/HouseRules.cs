using Zelvendo.Server.Rules;

namespace Zelvendo.Testing.Tables;

/// <summary>
/// The figures of the game as the rules page gives them, written out again so that a check never asks the rules that it checks:
/// what a card and a kavro score, the majority, when a game is won and a pot broken, and what a winning seat takes home.
/// </summary>
public static class HouseRules
{
    public const int KavroPoints = 10, JackKavroPoints = 20, MajorityPoints = 3, MajorityOver = 26;
    public const int KavrosToBreakPot = 3;

    /// <summary>The pot grows by a tenth of the stakes of every game that starts, paid by the house.</summary>
    public const int PotShareDivisor = 10;

    public const int ChipCap = 2_000_000_000;

    private const int AceOfSpades = 1, JackOfSpades = 11, TwoOfClubs = 41, TenOfDiamonds = 36, Ranks = 13;

    /// <summary>Each ace and jack 1, the two of clubs 2, the ten of diamonds 3.</summary>
    public static int PointsOf(int card) => card switch
    {
        TwoOfClubs => 2,
        TenOfDiamonds => 3,
        _ => (card - 1) % Ranks + 1 is AceOfSpades or JackOfSpades ? 1 : 0,
    };

    /// <summary>Taking a lone card with its own rank: 10, or 20 with jacks.</summary>
    public static int KavroBonusOf(int lone) => (lone - 1) % Ranks + 1 == JackOfSpades ? JackKavroPoints : KavroPoints;

    /// <summary>What each side scored in a hand that is over, from the cards that it took and its kavros.</summary>
    public static Score ScoreOf(Hand hand) => Score.Of(side =>
    {
        var taken = hand.TakenBy(side).Select(card => card.Number).ToList();
        return taken.Sum(PointsOf) + hand.KavrosOf(side).Sum(lone => KavroBonusOf(lone.Number))
            + (taken.Count > MajorityOver ? MajorityPoints : 0);
    });

    /// <summary>The side ahead, at or past the target, once a hand is over; none at a tie or short of it.</summary>
    public static Side? WinnerOf(Score total, int target) =>
        total.Odd == total.Even ? null : total.Odd > total.Even ? total.Odd >= target ? Side.Odd : null
            : total.Even >= target ? Side.Even : null;

    /// <summary>The winners broke the pot when they made three kavros in the last hand.</summary>
    public static bool BreaksPot(Hand last, Side winner) => last.KavrosOf(winner).Count() >= KavrosToBreakPot;

    /// <summary>
    /// The stakes of every seat and a broken pot, shared by winning seat: all of it at two seats, half at four.
    /// </summary>
    public static long PrizePerSeat(int stake, int seats, long brokenPot) => ((long)stake * seats + brokenPot) / (seats / 2);

    /// <summary>The pot after a game with it has started.</summary>
    public static long PotAfterStart(long pot, int stake, int seats) =>
        Math.Min(ChipCap, pot + (long)stake * seats / PotShareDivisor);
}
