using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>All the cards on the table, and what can happen to them. Each animation returns the seconds that it needs.</summary>
sealed class Felt
{
    const float OpeningGap = 0.2f, FanOutSeconds = 0.5f;

    readonly IngameView view;
    readonly IIngameModel table;
    readonly int seats;
    readonly Deck deck;
    readonly Pile pile;
    readonly DealAnimation deal;
    readonly PlayAnimation play;
    readonly CaptureAnimation capture;

    public Felt(IngameView view, IIngameModel table, int seats, PlayAudioSignal playAudio)
    {
        (this.view, this.table, this.seats) = (view, table, seats);
        (Hand, deck, pile) = (new(view), new(view), new(view, table));
        deal = new(view, deck, table, playAudio);
        play = new(view, Hand, table, playAudio);
        capture = new(view, pile, playAudio);
    }

    public HandLayout Hand { get; }

    /// <summary>Takes every card off the table, and with them whatever was still to happen to them.</summary>
    public void Clear()
    {
        Hand.Clear();
        Hand.LastPlayedCardId = 0;
        foreach (var spot in new[] { view.Dealer, view.CenterCardContainer })
        {
            spot.KillTweens();
            spot.DestroyChildren();
        }

        view.BottomCardStack.Clear();
        view.RightCardStack.Clear();
        view.TopCardStack.Clear();
    }

    /// <summary>Deals a new hand from a full deck onto the cleared table.</summary>
    public float DealFirstCards(GameDetailsVO details)
    {
        deck.LayOut(KavroRules.DeckSize, details.LastCard);
        var dealt = deal.DealCards(seats, details.NextSlot, withPile: true);
        view.Dealer.After(dealt - OpeningGap, () => pile.OpenDeskCards(details.DeskCards, details.FirstCardsTaken));
        return OpenHandAfter(dealt, details.OwnCards);
    }

    /// <summary>Deals four more cards to every seat.</summary>
    public float Refill(int[] cards) =>
        cards.Length == 0 ? 0 : OpenHandAfter(deal.DealCards(seats, table.ActiveSlot, withPile: false), cards);

    /// <summary>Refills without showing the deal, for a hand that has got out of step with the server's.</summary>
    public float Reopen(int[] cards)
    {
        Array.ForEach(deck.Top(seats * KavroRules.CardsPerDeal), card => card.Destroy());
        view.Dealer.After(OpeningGap, () => Hand.OpenCards(cards));
        return OpeningGap;
    }

    /// <summary>Lays a running hand out at once on the cleared table.</summary>
    public float LayOut(GameDetailsVO details)
    {
        var opponent = table.GetPosition(table.CalculateSlot(1));
        view.BottomCardStack.LayOut(details.OwnCardsCount, details.OwnKavro, view.CreateCard);
        view.StackOf(opponent, seats).LayOut(details.OppenentCardsCount, details.OppenentKavro, view.CreateCard);
        deck.LayOut(details.RemainingCards, details.LastCard);
        Hand.OpenCards(details.OwnCards);
        pile.OpenDeskCards(details.DeskCards, details.FirstCardsTaken);
        return FanOutSeconds;
    }

    /// <summary>Flies a card to the pile, unless it lies there already: the own card does not wait for the server.</summary>
    public float PlayCard(int value, int seat) =>
        pile.Cards.Any(card => card.Card.Value == value) ? 0 : play.PlayCard(value, table.GetPosition(seat));

    /// <summary>Whether the seat is on the own side, and the pile holds cards that are known but turned over.</summary>
    public bool RevealsHiddenCards(int seat) =>
        view.StackOf(table.GetPosition(seat), seats) == view.BottomCardStack && pile.Cards.Any(card => card.IsHidden);

    public float SweepCards(int seat, bool isKavro) => capture.SweepCards(table.GetPosition(seat), seats, isKavro);

    float OpenHandAfter(float dealt, int[] cards)
    {
        view.Dealer.After(dealt + OpeningGap, () => Hand.OpenCards(cards));
        return dealt + OpeningGap + FanOutSeconds;
    }
}
