using System.Collections.Immutable;
using Zelvendo.Protocol.Cards;

namespace Zelvendo.Server.Rules;

/// <summary>One pass through the deck. Immutable: a move gives a new hand or a refusal.</summary>
public sealed record Hand
{
    public const int CardsPerDeal = CardGame.CardsPerDeal;
    public const int HiddenCount = CardGame.HiddenCount;

    /// <summary>
    /// The <see cref="ActiveSeat"/> of a hand that is over, and the <see cref="LastTaker"/> before anybody has taken the pile.
    /// Seats count from 1; the messages name the end of a hand by <see cref="CardGame.Nobody"/>.
    /// </summary>
    public const int NoSeat = 0;

    /// <summary>The cards of each seat, seat 1 first.</summary>
    public required ImmutableArray<SeatCards> Cards { get; init; }

    /// <summary>The cards not yet dealt, top first.</summary>
    public required ImmutableArray<Card> Stock { get; init; }

    /// <summary>The open cards of the pile, top last.</summary>
    public required ImmutableArray<Card> Pile { get; init; }

    /// <summary>The face-down cards of the first pile. They lie under it until <see cref="FirstTaker"/> is set.</summary>
    public required ImmutableArray<Card> Hidden { get; init; }

    /// <summary>The seat to move, or <see cref="NoSeat"/> once the hand is over.</summary>
    public required int ActiveSeat { get; init; }

    /// <summary>The side that took the first pile, and so has seen the hidden cards.</summary>
    public Side? FirstTaker { get; init; }

    public int LastTaker { get; init; } = NoSeat;

    public int SeatCount => Cards.Length;

    public bool IsOver => ActiveSeat == NoSeat;

    /// <summary>The face-down cards that still lie under the pile.</summary>
    public ImmutableArray<Card> UnderPile => FirstTaker is null ? Hidden : [];

    /// <summary>The bottom card of the stock, which everybody sees.</summary>
    public Card? BottomCard => Stock.IsEmpty ? null : Stock[^1];

    public SeatCards this[int seat] => Cards[seat - 1];

    /// <summary>
    /// Deals from the top of <paramref name="deck"/>: four cards to each seat from <paramref name="lead"/> on, three hidden
    /// cards and the open one. A jack never lies open: it changes places with the next card that is none.
    /// </summary>
    public static Hand Deal(ImmutableArray<Card> deck, int seatCount, int lead)
    {
        var hand = new Hand
        {
            Cards = [.. Enumerable.Repeat(SeatCards.None, seatCount)],
            Stock = deck,
            Pile = [],
            Hidden = [],
            ActiveSeat = lead,
        }.Refill();

        var rest = hand.Stock[HiddenCount..];
        var open = rest.First(card => !card.IsJack);
        return hand with { Hidden = hand.Stock[..HiddenCount], Pile = [open], Stock = rest.Replace(open, rest[0])[1..] };
    }

    public IEnumerable<Card> TakenBy(Side side) => CardsOf(side).SelectMany(cards => cards.Taken);

    public IEnumerable<Card> KavrosOf(Side side) => CardsOf(side).SelectMany(cards => cards.Kavros);

    /// <summary>Plays a card, then refills the hands or ends the hand when that is due.</summary>
    public MoveResult Play(int seat, Card card)
    {
        if (IsOver || seat != ActiveSeat)
            return new Refusal(RefusalReason.OutOfTurn);
        if (!this[seat].Held.Contains(card))
            return new Refusal(RefusalReason.CardNotHeld);

        var laid = With(seat, this[seat] with { Held = this[seat].Held.Remove(card) }) with
        {
            Pile = Pile.Add(card),
            ActiveSeat = Seats.After(seat, SeatCount),
        };
        var handsAreEmpty = laid.Cards.All(cards => cards.Held.IsEmpty);
        var isLastCard = handsAreEmpty && Stock.IsEmpty;

        var capture = CaptureBy(card, isLastCard);
        var play = capture == Capture.None
            ? new Play(seat, card, capture, laid)
            : new Play(seat, card, capture, laid.GivePile(seat, capture))
            {
                CardsTaken = laid.Pile.Length + UnderPile.Length,
                Revealed = UnderPile,
            };

        if (isLastCard)
            return play with { After = play.After.End(), Leftovers = play.After.Pile.Length };
        return handsAreEmpty ? play with { After = play.After.Refill(), Refilled = true } : play;
    }

    private Capture CaptureBy(Card card, bool isLastCard) => Pile switch
    {
        [var lone] when UnderPile.IsEmpty && lone.Rank == card.Rank && !isLastCard => Capture.Kavro,
        [.., var top] when card.Takes(top) => Capture.Take,
        _ => Capture.None,
    };

    private Hand GivePile(int seat, Capture capture)
    {
        var cards = this[seat] with
        {
            Taken = [.. this[seat].Taken, .. UnderPile, .. Pile],
            Kavros = capture == Capture.Kavro ? this[seat].Kavros.Add(Pile[0]) : this[seat].Kavros,
        };
        return With(seat, cards) with { Pile = [], LastTaker = seat, FirstTaker = FirstTaker ?? Seats.SideOf(seat) };
    }

    // At most three jacks are hidden, so a jack has been played and there is a last taker.
    private Hand End() => GivePile(LastTaker, Capture.Take) with { ActiveSeat = NoSeat };

    private Hand Refill() => Seats.From(ActiveSeat, SeatCount).Aggregate(this, (hand, seat) =>
        hand.With(seat, hand[seat] with { Held = hand.Stock[..CardsPerDeal] }) with { Stock = hand.Stock[CardsPerDeal..] });

    private Hand With(int seat, SeatCards cards) => this with { Cards = Cards.SetItem(seat - 1, cards) };

    private IEnumerable<SeatCards> CardsOf(Side side) => Cards.Where((_, index) => Seats.SideOf(index + 1) == side);
}
