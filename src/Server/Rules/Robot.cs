namespace Zelvendo.Server.Rules;

/// <summary>The house's player. It counts cards, and weighs what a card wins against what it offers the next player.</summary>
public static class Robot
{
    // Worths are in points. A plain card is worth its share of the majority, a hidden one also the average card's points.
    private const double CardWorth = 0.15;
    private const double HiddenCardWorth = CardWorth + 0.25;

    // What a jack is likely to take later, for each other card that can be played while it waits.
    private const double JackWorthPerWait = 0.8;

    // Players keep their jacks for good piles, so one that is held is not always played.
    private const double JackPlayChance = 0.6;

    public static Card Choose(SeatView view) => view.Held.MaxBy(card => Worth(view, card));

    private static double Worth(SeatView view, Card card)
    {
        var pileWorth = view.Pile.Append(card).Sum(c => c.Points + CardWorth) + view.CardsUnderPile * HiddenCardWorth;
        var pileSize = view.Pile.Length + view.CardsUnderPile;
        var jackCost = card.IsJack ? JackWorthPerWait * view.Held.Count(c => !c.IsJack) + card.Points : 0;

        if (view.Pile is [.., var top] && card.Takes(top))
            return pileWorth + (pileSize == 1 && top.Rank == card.Rank ? Scoring.KavroBonus(top) : 0) - jackCost;

        var matchChance = ChanceNextHolds(view, c => c.Rank == card.Rank);
        var jackChance = (1 - matchChance) * JackPlayChance * ChanceNextHolds(view, c => c.IsJack);
        var kavroOffered = pileSize == 0 ? Scoring.KavroBonus(card) : 0;
        return -(matchChance * (pileWorth + kavroOffered) + jackChance * pileWorth) - jackCost;
    }

    /// <summary>The chance that the next player holds at least one of the unseen cards that are wanted.</summary>
    private static double ChanceNextHolds(SeatView view, Func<Card, bool> wanted)
    {
        var others = view.Unseen.Count(card => !wanted(card));
        var holdsNone = 1.0;
        for (var drawn = 0; drawn < Math.Min(view.NextPlayerHolds, view.Unseen.Length); drawn++)
            holdsNone *= Math.Max(0, others - drawn) / (double)(view.Unseen.Length - drawn);
        return 1 - holdsNone;
    }
}
