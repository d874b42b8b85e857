using Zelvendo.Client.Kavro.Messages;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>The hand at the bottom of the table, fanned out. The other players' hands are never drawn.</summary>
sealed class HandLayout(IngameView view)
{
    public const float Seconds = 0.3f;

    const float FadeInSeconds = 0.08f;
    const float Spacing = 85, DegreesPerCard = 3, SelectedLift = 80, HoverLift = 40, OpeningScale = 0.62f;

    readonly List<CardView> cards = [];

    /// <summary>Raised for each new card of the hand.</summary>
    public event Action<CardView>? CardAdded;

    /// <summary>From left to right.</summary>
    public IReadOnlyList<CardView> Cards => cards;

    /// <summary>The card under the pointer, which is lifted a little.</summary>
    public CardView? Hovered { get; set; }

    /// <summary>The card that the player sent last, or 0. No new hand brings it back.</summary>
    public int LastPlayedCardId { get; set; }

    public static Vector2 CalculateCardPosition(int index, int count)
    {
        var fromMiddle = index - count / 2;
        var distance = Math.Abs(fromMiddle);
        return new(Spacing * fromMiddle, distance * (-1.3f * distance - 4));
    }

    public static float CalculateCardRotation(int index, int count) => -DegreesPerCard * (index - count / 2);

    public CardView? Find(int value) => cards.Find(card => card.Card.Value == value);

    /// <summary>Replaces the hand. One that is not fully known is never opened.</summary>
    public void OpenCards(int[] values)
    {
        if (values.Contains(KavroRules.FaceDown))
            return;

        Clear();
        foreach (var value in values.Except([LastPlayedCardId]))
        {
            var card = view.BottomCardContainer.Add(view.CreateCard(value));
            (card.Scale, card.Alpha, card.Shadow, card.Interactable) = (new(OpeningScale), 0, CardShadow.Left, true);
            cards.Add(card);
            CardAdded?.Invoke(card);
        }

        PositionCards();
    }

    /// <summary>Keeps a played card where it is, out of the pointer's reach, until it leaves for the pile.</summary>
    public void Commit(CardView card)
    {
        LastPlayedCardId = card.Card.Value;
        Select(card);
        PositionCards();
        card.KillTweens();
        (card.Alpha, card.Interactable) = (1, false);
    }

    /// <summary>Lets go of a card that leaves for the pile; the rest close up.</summary>
    public void Remove(CardView card)
    {
        cards.Remove(card);
        PositionCards();
    }

    /// <summary>Selects one card, or none.</summary>
    public void Select(CardView? selected) => cards.ForEach(card => card.Clicked = card == selected);

    public void PositionCards() => cards.ForEach(Position);

    /// <summary>Moves one card to its place in the fan.</summary>
    public void Position(CardView card)
    {
        var index = cards.IndexOf(card);
        var lift = card.Clicked ? SelectedLift : card == Hovered ? HoverLift : 0;

        // A lifted card is still caught where it lay, or it would slip from under the pointer before the second tap.
        card.HitArea.Fill(new(0, 0, 0, -lift));
        card.SortingOrder = null;
        card.KillTweens();
        card.MoveTo(CalculateCardPosition(index, cards.Count) + new Vector2(0, lift), Seconds).Eased(Ease.OutCubic);
        card.RotateTo(CalculateCardRotation(index, cards.Count), Seconds);
        card.ScaleTo(1, Seconds);
        card.FadeTo(1, FadeInSeconds);
    }

    public void Clear()
    {
        cards.Clear();
        view.BottomCardContainer.DestroyChildren();
    }
}
