using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>The pointer on the hand: hovering lifts a card, a tap selects it, a second tap or a swipe chooses it.</summary>
sealed class HandInput
{
    /// <summary>A card that is moved further than this, up or down, is swiped.</summary>
    const float SwipeDistance = 60;

    /// <summary>A press that never strays further than this is a tap.</summary>
    const float TapSlack = 24;

    readonly HandLayout hand;
    readonly IIngameModel table;
    Vector2 pressedAt;
    bool hasStrayed;

    public HandInput(HandLayout hand, IIngameModel table)
    {
        (this.hand, this.table) = (hand, table);
        hand.CardAdded += card => card.OnPointerSignal.AddListener((type, pointer) => OnCardPointerEvent(card, type, pointer));
    }

    /// <summary>Raised with the card that the player wants to play, whoever's turn it is.</summary>
    public event Action<CardView>? CardChosen;

    /// <summary>How far the pointer has moved since the press, in the units of the hand.</summary>
    static Vector2 Travel(CardView card, PointerEvent pointer) =>
        card.Parent!.FromScreen(pointer.Position) - card.Parent!.FromScreen(pointer.PressPosition);

    void OnCardPointerEvent(CardView card, CardViewPointerEventType type, PointerEvent pointer)
    {
        switch (type)
        {
            case CardViewPointerEventType.Enter or CardViewPointerEventType.Exit:
                hand.Hovered = type == CardViewPointerEventType.Enter ? card : null;
                hand.Position(card);
                break;
            case CardViewPointerEventType.Down:
                (pressedAt, hasStrayed) = (card.Position, false);
                break;
            case CardViewPointerEventType.Drag:
                Carry(card, Travel(card, pointer));
                break;
            case CardViewPointerEventType.Up:
                Release(card, Travel(card, pointer));
                break;
        }
    }

    void Carry(CardView card, Vector2 travel)
    {
        hasStrayed |= travel.Length() > TapSlack;
        if (!hasStrayed || table.AmISpectator)
            return;

        card.KillTweens();
        (card.Position, card.Scale, card.Alpha, card.SortingOrder) = (pressedAt + travel, Vector2.One, 1, Layer.Cards + 1);
    }

    void Release(CardView card, Vector2 travel)
    {
        var isSwipe = Math.Abs(travel.Y) > SwipeDistance && !table.AmISpectator;
        var isChosen = isSwipe || (card.Clicked && !hasStrayed);
        if (isSwipe || !hasStrayed)
            hand.Select(card);

        hand.PositionCards();
        if (isChosen)
            CardChosen?.Invoke(card);
    }
}
