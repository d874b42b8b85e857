using Zelvendo.Protocol;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Games;

/// <summary>Every message that holds a card. Here alone it is decided who sees which.</summary>
internal sealed class CardMessages(Table table)
{
    private const int FaceDown = 0;
    private const int Nobody = -1;

    private enum DealMark { None, Refill, LastCard }

    private IEnumerable<User> Viewers => table.Room.Users.Where(user => !user.IsRobot);

    public void SendDeal(Hand hand)
    {
        foreach (var user in Viewers)
            user.Send(KavroExtensionCommands.SetFirstCards, Layout(user, hand, isNewHand: true));
    }

    /// <summary>
    /// The hand as it stands, with what every seat has taken, counted round from the viewer's seat; the hidden cards for the
    /// side that took them; and whether the viewer has had the break of this game.
    /// </summary>
    public void SendState(User user, Hand hand, bool hasHadBreak)
    {
        var seats = Seats.From(PointOfView(user).Number, hand.SeatCount).Select(seat => hand[seat]).ToList();
        var data = Layout(user, hand, isNewHand: false);
        data["mwp"] = Numbers(seats[0].Kavros);
        data["owp"] = new KeyValueArray(seats[1..].Select(cards => (KeyValue)Numbers(cards.Kavros)));
        data["mwc"] = seats[0].Taken.Length;
        data["owc"] = seats[1..].Select(cards => cards.Taken.Length).ToArray();
        if (hand.FirstTaker is { } taker && table.Seating.Of(user)?.Side == taker)
            data["hc"] = Numbers(hand.Hidden);
        data["brk"] = hasHadBreak;
        user.Send(KavroExtensionCommands.SetFirstCards, data);
    }

    public void SendRefusal(Seat seat, Hand hand) =>
        seat.Occupant!.Send(KavroExtensionCommands.CardMoveNotAccepted, new() { ["myc"] = Numbers(hand[seat.Number].Held) });

    public void SendPlay(Play play)
    {
        var hand = play.After;
        var side = Seats.SideOf(play.Seat);
        table.Room.Send(KavroExtensionCommands.PlayedCard, new(capacity: 7)
        {
            ["deal"] = (int)(hand.IsOver ? DealMark.LastCard : play.Refilled ? DealMark.Refill : DealMark.None),
            ["slotId"] = play.Seat,
            ["cardNo"] = play.Card.Number,
            ["nextPlayerId"] = NextSeat(hand),
            ["status"] = play.Capture switch { Capture.Kavro => "kavro", Capture.Take => "get", _ => "" },
            ["lw"] = 0,
            ["score"] = Scoring.Running(hand, viewer: null)[side],
        });

        if (!play.Revealed.IsEmpty)
        {
            Viewers.Where(user => table.Seating.Of(user)?.Side == side)
                .Send(KavroExtensionCommands.MiddleCards, new() { ["mc"] = Numbers(play.Revealed) });
        }
        if (play.Leftovers > 0)
            table.Room.Send(KavroExtensionCommands.LastCardWinner, new() { ["slotId"] = hand.LastTaker });
        if (play.Refilled)
        {
            foreach (var user in Viewers)
                user.Send(KavroExtensionCommands.TurnCards, new() { ["myc"] = HeldFor(user, hand) });
        }
    }

    private static int NextSeat(Hand hand) => hand.IsOver ? Nobody : hand.ActiveSeat;

    private static int[] Numbers(IEnumerable<Card> cards) => [.. cards.Select(card => card.Number)];

    private KeyValueObject Layout(User user, Hand hand, bool isNewHand) => new()
    {
        ["nextPlayerId"] = NextSeat(hand),
        ["myc"] = HeldFor(user, hand),
        ["mc"] = Numbers(hand.Pile),
        ["lc"] = hand.BottomCard?.Number ?? FaceDown,
        ["FRS"] = isNewHand,
        ["MCA"] = !hand.UnderPile.IsEmpty,
        ["rc"] = hand.Stock.Length,
    };

    private int[] HeldFor(User user, Hand hand)
    {
        var held = hand[PointOfView(user).Number].Held;
        return table.Seating.Of(user) is not null || table.Options.IsHandOpen ? Numbers(held) : [.. held.Select(_ => FaceDown)];
    }

    private Seat PointOfView(User user) => table.Seating.Of(user) ?? table.Seating.Owner;
}
