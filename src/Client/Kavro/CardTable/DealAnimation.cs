using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>Flies four cards off the deck to each seat in turn. They only show the deal, and are gone when they arrive.</summary>
sealed class DealAnimation(IngameView view, Deck deck, IIngameModel table, PlayAudioSignal playAudio)
{
    const float FirstCardDelay = 0.1f, CardGap = 0.05f, RecipientGap = 0.3f;
    const float FlightSeconds = 0.2f, TurnSeconds = 0.15f, FadeSeconds = 0.06f, SoundOverlap = 0.05f;

    /// <summary>Deals from <paramref name="firstSeat"/> on, and returns the seconds until all cards have arrived.</summary>
    /// <param name="withPile">Whether the middle is served too, after the seats.</param>
    public float DealCards(int seats, int firstSeat, bool withPile)
    {
        var recipients = Enumerable.Range(0, seats)
            .Select(step => table.GetPosition(table.CalculateSlot(step, firstSeat)))
            .ToList();
        if (withPile)
            recipients.Add(IngamePlayerPosition.None);

        foreach (var (index, card) in deck.Top(recipients.Count * KavroRules.CardsPerDeal).Index())
        {
            var (recipient, nth) = Math.DivRem(index, KavroRules.CardsPerDeal);
            Fly(card, view.ContainerOf(recipients[recipient]), FirstCardDelay + RecipientGap * recipient + CardGap * nth);
        }

        playAudio.Dispatch(KavroSounds.CardDeal);
        view.Dealer.After(KavroSounds.CardDeal.Seconds - SoundOverlap, () => playAudio.Dispatch(KavroSounds.CardDeal))
            .Loops(Math.Max(1, recipients.Count - 1));
        return RecipientGap * recipients.Count + FlightSeconds;
    }

    void Fly(CardView card, Node target, float delay) => Tween.Together(
            card.MoveTo(view.Dealer.PointOf(target), FlightSeconds),
            card.RotateTo(90, TurnSeconds),
            card.FadeTo(0, FadeSeconds).Delay(FlightSeconds - FadeSeconds))
        .Delay(delay)
        .OnStart(() => (card.IsHidden, card.Shadow) = (true, CardShadow.Left))
        .OnComplete(card.Destroy);
}
