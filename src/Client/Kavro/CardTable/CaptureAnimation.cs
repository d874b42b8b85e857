/*
 * Schedules the whole sweep in one call: each card waits out the pause, gathers at the pile's
 * centre, then flies to the taker's CardStack. Gathering takes 0.05 s longer per card, which makes
 * them leave one by one. The cards move on after the call returns, so the caller must wait the
 * returned seconds.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>Leaves the pile on show for a moment, squares it, and sweeps it card by card to the side that took it.</summary>
sealed class CaptureAnimation(IngameView view, Pile pile, PlayAudioSignal playAudio)
{
    const float PlainPause = 0.5f, KavroPause = 1;
    const float GatherSeconds = 0.2f, CardGap = 0.05f, FlightSeconds = 0.2f, RestSeconds = 0.1f;

    /// <summary>Returns the seconds that it needs.</summary>
    public float SweepCards(IngamePlayerPosition position, int seats, bool isKavro)
    {
        var (cards, pause) = (pile.Cards, isKavro ? KavroPause : PlainPause);
        var stack = view.StackOf(position, seats);
        // Read once, before any card moves: Show adds cards to KavroContainer, so a later read
        // would send the second card 40 further along.
        var kavroPlace = stack.NextKavroPlace;
        foreach (var (index, card) in cards.Index())
        {
            var seconds = GatherSeconds + CardGap * index;
            card.KillTweens(complete: true);
            // Receive runs only when a card has gathered, so its place counts the cards that
            // joined the stack before it.
            Tween.Together(card.MoveTo(Vector2.Zero, seconds), card.RotateTo(-Pile.RotationOf(position), seconds))
                .Delay(pause)
                .OnComplete(isKavro
                    ? () => Show(card, stack, kavroPlace, stays: index == 0)
                    : () => Fly(card, stack.Receive(card)));
        }

        if (isKavro)
        {
            playAudio.Dispatch(KavroSounds.Kavro);
            view.KavroAnimator.Play();
        }
        else if (cards.Length > 0)
        {
            view.CenterCardContainer.After(pause, () => playAudio.Dispatch(KavroSounds.CardSweep));
        }

        // Four plain cards need 0.5 + 0.4 + 0.2 + 0.1 = 1.2 s; the last lands at 0.5 + 0.35 + 0.2
        // = 1.05 s.
        return pause + 2 * GatherSeconds + CardGap * cards.Length + RestSeconds;
    }

    /// <summary>Of a kavro's two cards, one stays open beside the stack.</summary>
    static void Show(CardView card, CardStack stack, Vector2 place, bool stays)
    {
        card.Shadow = CardShadow.Left;
        card.SetParent(stack.KavroContainer, keepScreenPlace: true);
        Fly(card, place).OnComplete(stays ? () => { } : card.Destroy);
    }

    static Tween Fly(CardView card, Vector2 place) =>
        Tween.Together(card.MoveTo(place, FlightSeconds), card.RotateTo(0, FlightSeconds), card.ScaleTo(1, FlightSeconds));
}
