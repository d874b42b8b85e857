using Zelvendo.Protocol.Cards;
using static Zelvendo.Client.Kavro.Messages.KavroRules;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>One card put on the pile, and what came of it.</summary>
public sealed record CardPlayedVO
{
    /// <summary>The <see cref="Deal"/> of a hand's very last card.</summary>
    public const int EndOfHand = (int)DealMark.LastCard;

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
        var played = PlayedCard.Read(data);
        var play = new CardPlayedVO
        {
            Deal = (int)played.Deal,
            Slot = played.Seat,
            Card = played.Card,
            NextSlot = played.NextSeat,
            IsKavro = played.Status is PlayedCard.Kavro,
            SweepCards = played.Status is PlayedCard.Take or PlayedCard.Kavro,
            LastWinner = played.LastWinner,
            Score = played.Score,
        };
        var isSound = IsCard(play.Card) && IsSeat(play.Slot, seats)
            && IsSeatOrNobody(play.NextSlot, seats) && IsSeatOrNobody(play.LastWinner, seats);
        return isSound ? play : null;
    }

    public override string ToString() =>
        $"[Slot:{Slot}, Card:{Card}, NextSlot:{NextSlot}, IsKavro:{IsKavro}, SweepCards:{SweepCards}, "
        + $"LastWinner:{LastWinner}, Score:{Score}]";
}
