using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Kavro;

/// <summary>What lies on a table, seen from one seat. Cards are their numbers, and 0 is a back.</summary>
sealed record TablePicture(string Hand, string Pile, string Deck, string OwnStack, string OtherStack, int ActiveSeat)
{
    /// <summary>Read off the pictures that the cards show, not off what the client believes them to be.</summary>
    public static TablePicture OnScreen(TestGame game, int seats)
    {
        var table = game.CardTable!;
        var (other, unused) = seats == 2
            ? (table.TopCardStack, table.RightCardStack)
            : (table.RightCardStack, table.TopCardStack);
        static string Stack(CardStack stack) => $"{Row(Faces(stack))} / {Row(Faces(stack.KavroContainer).Order())}";
        Assert.Empty(unused.Descendants().OfType<CardView>());
        return new(
            Row(Faces(table.BottomCardContainer)),
            Row(Faces(table.CenterCardContainer)),
            Row(Faces(table.Dealer)),
            Stack(table.BottomCardStack),
            Stack(other),
            game.Get<IIngameModel>().ActiveSlot);
    }

    /// <param name="seesHand">False for a spectator from whom the hand at the bottom is hidden.</param>
    public static TablePicture OnServer(TableState table, string viewer, bool seesHand)
    {
        var hand = table.Hand;
        var seat = table.Occupants.ToList().IndexOf(viewer) is >= 0 and var index ? index + 1 : table.OwnerSeat;
        string Stack(Side side) =>
            $"{Row(backs: hand.TakenBy(side).Count() - 2 * hand.KavrosOf(side).Count())} / "
            + $"{Row(Numbers(hand.KavrosOf(side)).Order())}";
        return new(
            Row(Numbers(seesHand ? hand[seat].Held : [])),
            $"{Row(backs: hand.UnderPile.Length)} {Row(Numbers(hand.Pile))}".Trim(),
            $"{Row(Numbers(hand.Stock.TakeLast(1)))} {Row(backs: Math.Max(hand.Stock.Length - 1, 0))}".Trim(),
            Stack(Seats.SideOf(seat)),
            Stack(Seats.SideOf(seat + 1)),
            hand.IsOver ? -1 : hand.ActiveSeat);
    }

    static IEnumerable<int> Numbers(IEnumerable<Card> cards) => cards.Select(card => card.Number);

    static string Row(IEnumerable<int> cards) => string.Join(' ', cards);

    static string Row(int backs) => Row(Enumerable.Repeat(0, backs));

    static IEnumerable<int> Faces(Node spot) => spot.Children.OfType<CardView>()
        .Select(card => card.CardImage.Active ? int.Parse(Path.GetFileName(card.CardImage.Sprite!.Name)) : 0);
}
