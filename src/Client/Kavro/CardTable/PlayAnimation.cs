/*
 * Moves one played card into the pile's container and tells the caller how long that takes.
 * PlayCard picks the card, from the drawn hand or newly made at the seat, changes its parent, and
 * hands it to Toss for the bottom seat or to Slide for the others. The tweens run on after the
 * call returns, so the returned seconds are what a caller can wait for.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>Flies a played card to the pile.</summary>
sealed class PlayAnimation(IngameView view, HandLayout hand, IIngameModel table, PlayAudioSignal playAudio)
{
    const float HalfTurn = 180, SlideSeconds = 0.3f, SlideStartScale = 0.6f, FadeInSeconds = 0.08f;
    const float TossSeconds = 0.5f, RiseSeconds = 0.2f, DropSeconds = 0.2f, TossScale = 1.2f, LeastTossTurn = 20;

    /// <summary>Takes the card from the hand if it is there, else from its seat. Returns the seconds that it needs.</summary>
    public float PlayCard(int value, IngamePlayerPosition position)
    {
        var isOwn = position == IngamePlayerPosition.Bottom;
        var held = isOwn ? hand.Find(value) : null;
        // A spectator's drawn hand that lacks the played card is wrong as a whole, so it is
        // dropped and the card is produced at the seat instead.
        if (isOwn && held is null && hand.Cards.Count > 0 && table.AmISpectator)
        {
            Log.Warning("Server sent wrong cards");
            hand.Clear();
        }

        var card = held ?? Produce(value, position);
        if (held is not null)
        {
            // A tween still pulling the card to its place in the fan would compete with the
            // flight, and a fade cut short would leave it half transparent, hence the alpha below.
            held.KillTweens();
            held.Alpha = 1;
            hand.Remove(held);
        }

        (card.Interactable, card.SortingOrder) = (false, null);
        card.SetDisabled(false);
        // The card keeps its place on screen, so the flight starts where it was seen, though
        // positions now count from the pile's container.
        card.SetParent(view.CenterCardContainer, keepScreenPlace: true);
        playAudio.Dispatch(KavroSounds.CardPlay);
        // A card from the hand needs 0.5 + 0.3 = 0.8 s, as the rest of the hand closes up; a
        // produced one needs 0.5 s at the bottom seat and 0.3 s elsewhere.
        return (isOwn ? Toss(card) : Slide(card, position)) + (held is null ? 0 : HandLayout.Seconds);
    }

    /// <summary>The own card rises towards the player, spinning, and drops on the pile.</summary>
    static float Toss(CardView card)
    {
        var place = Pile.PlaceOf(IngamePlayerPosition.Bottom);
        // The card turns to between 200 and 220 degrees.
        card.RotateTo(HalfTurn + Pile.RandomTurn(LeastTossTurn), TossSeconds);
        // From the place (0, -30) the card first goes to (0, 15), past the middle, then back. Both
        // steps take 0.4 s, less than the turn, so the turn's time is returned.
        Tween.Sequence(
            Tween.Together(card.MoveTo(place * -0.5f, RiseSeconds), card.ScaleTo(TossScale, RiseSeconds)),
            Tween.Together(card.MoveTo(place, DropSeconds), card.ScaleTo(Pile.CardScale, DropSeconds)));
        return TossSeconds;
    }

    static float Slide(CardView card, IngamePlayerPosition position)
    {
        card.MoveTo(Pile.PlaceOf(position), SlideSeconds).Eased(Ease.OutCubic);
        card.ScaleTo(Pile.CardScale, SlideSeconds);
        // For the left seat this is -90 + 180, give or take 40: an angle from 50 to 130 degrees.
        card.RotateTo(Pile.RotationOf(position) + HalfTurn + Pile.RandomTurn(), SlideSeconds);
        return SlideSeconds;
    }

    /// <summary>A card out of a hand that is not drawn.</summary>
    CardView Produce(int value, IngamePlayerPosition position)
    {
        // The seat's container sets where the flight begins; PlayCard moves the card out of it at
        // once.
        var card = view.ContainerOf(position).Add(view.CreateCard(value));
        card.Shadow = position is IngamePlayerPosition.Bottom or IngamePlayerPosition.Right ? CardShadow.Left : CardShadow.Right;
        (card.Scale, card.Alpha) = (new(SlideStartScale), 0);
        card.FadeTo(1, FadeInSeconds);
        return card;
    }
}
