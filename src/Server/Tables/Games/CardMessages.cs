using Zelvendo.Protocol;
using Zelvendo.Protocol.Cards;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Games;

/// <summary>Every message that holds a card. Here alone it is decided who sees which.</summary>
internal sealed class CardMessages(Table table)
{
    private IEnumerable<User> Viewers => table.Room.Users.Where(user => !user.IsRobot);

    public void SendDeal(Hand hand)
    {
        foreach (var user in Viewers)
            user.Send(KavroExtensionCommands.SetFirstCards, Layout(user, hand, isNewHand: true).ToData());
    }

    /// <summary>
    /// The hand as it stands, with what every seat has taken, counted round from the viewer's seat; the hidden cards for the
    /// side that took them; and whether the viewer has had the break of this game.
    /// </summary>
    public void SendState(User user, Hand hand, bool hasHadBreak)
    {
        var seats = Seats.From(PointOfView(user).Number, hand.SeatCount).Select(seat => hand[seat]).ToList();
        var state = Layout(user, hand, isNewHand: false) with
        {
            Kavros = [.. seats.Select(cards => Numbers(cards.Kavros))],
            Taken = [.. seats.Select(cards => cards.Taken.Length)],
            Hidden = hand.FirstTaker is { } taker && table.Seating.Of(user)?.Side == taker ? Numbers(hand.Hidden) : null,
            HasHadBreak = hasHadBreak,
        };
        user.Send(KavroExtensionCommands.SetFirstCards, state.ToData());
    }

    public void SendRefusal(Seat seat, Hand hand) =>
        seat.Occupant!.Send(KavroExtensionCommands.CardMoveNotAccepted, new HeldCards(Numbers(hand[seat.Number].Held)).ToData());

    public void SendPlay(Play play)
    {
        var hand = play.After;
        var side = Seats.SideOf(play.Seat);
        table.Room.Send(KavroExtensionCommands.PlayedCard, new PlayedCard
        {
            Deal = hand.IsOver ? DealMark.LastCard : play.Refilled ? DealMark.Refill : DealMark.None,
            Seat = play.Seat,
            Card = play.Card.Number,
            NextSeat = NextSeat(hand),
            Status = play.Capture switch { Capture.Kavro => PlayedCard.Kavro, Capture.Take => PlayedCard.Take, _ => "" },
            Score = Scoring.Running(hand, viewer: null)[side],
        }.ToData());

        if (!play.Revealed.IsEmpty)
        {
            Viewers.Where(user => table.Seating.Of(user)?.Side == side)
                .Send(KavroExtensionCommands.MiddleCards, new RevealedCards(Numbers(play.Revealed)).ToData());
        }
        if (play.Leftovers > 0)
            table.Room.Send(KavroExtensionCommands.LastCardWinner, new LastTaker(hand.LastTaker).ToData());
        if (play.Refilled)
        {
            foreach (var user in Viewers)
                user.Send(KavroExtensionCommands.TurnCards, new HeldCards(HeldFor(user, hand)).ToData());
        }
    }

    // The rules' seat of a hand that is over names no seat, as on the wire, but by another number.
    private static int NextSeat(Hand hand) => hand.IsOver ? CardGame.Nobody : hand.ActiveSeat;

    private static int[] Numbers(IEnumerable<Card> cards) => [.. cards.Select(card => card.Number)];

    private TableCards Layout(User user, Hand hand, bool isNewHand) => new()
    {
        NextSeat = NextSeat(hand),
        Held = HeldFor(user, hand),
        Pile = Numbers(hand.Pile),
        BottomCard = hand.BottomCard?.Number ?? CardGame.NoCard,
        IsNewHand = isNewHand,
        IsFirstPileHidden = !hand.UnderPile.IsEmpty,
        Stock = hand.Stock.Length,
    };

    private int[] HeldFor(User user, Hand hand)
    {
        var held = hand[PointOfView(user).Number].Held;
        return table.Seating.Of(user) is not null || table.Options.IsHandOpen
            ? Numbers(held)
            : [.. held.Select(_ => CardGame.FaceDown)];
    }

    private Seat PointOfView(User user) => table.Seating.Of(user) ?? table.Seating.Owner;
}
