using static Zelvendo.Client.Kavro.Messages.KavroRules;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>One card put on the pile, and what came of it.</summary>
public sealed record CardPlayedVO
{
    /// <summary>The <see cref="Deal"/> of a hand's very last card.</summary>
    public const int EndOfHand = 2;

    public int Deal { get; init; }

    public int Slot { get; init; }

    public int Card { get; init; }

    public int NextSlot { get; init; }

    public bool IsKavro { get; init; }

    /// <summary>Whether the card took the pile, with or without a kavro.</summary>
    public bool SweepCards { get; init; }

    /// <summary>A seat that gets the pile although the card did not take it; 0 for none.</summary>
    public int LastWinner { get; init; }

    public int Score { get; init; }

    /// <summary>None when a seat or the card is out of range.</summary>
    public static CardPlayedVO? Parse(KeyValueObject data, int seats)
    {
        var status = data.GetString("status");
        var play = new CardPlayedVO
        {
            Deal = data.GetInt("deal"),
            Slot = data.GetInt("slotId"),
            Card = data.GetInt("cardNo"),
            NextSlot = data.GetInt("nextPlayerId"),
            IsKavro = status is "kavro",
            SweepCards = status is "get" or "kavro",
            LastWinner = data.GetInt("lw"),
            Score = data.GetInt("score"),
        };
        var isSound = IsCard(play.Card) && IsSeat(play.Slot, seats)
            && IsSeatOrNobody(play.NextSlot, seats) && IsSeatOrNobody(play.LastWinner, seats);
        return isSound ? play : null;
    }

    public override string ToString() =>
        $"[Slot:{Slot}, Card:{Card}, NextSlot:{NextSlot}, IsKavro:{IsKavro}, SweepCards:{SweepCards}, "
        + $"LastWinner:{LastWinner}, Score:{Score}]";
}
