using Zelvendo.Client.Frame.Cards;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Kavro.CardTable;

public enum CardViewPointerEventType
{
    Down,
    Up,
    Enter,
    Exit,
    Drag,
}

/// <summary>The edge on which a card casts its shadow. Cards inside a deck or stack cast none, or it would turn black.</summary>
public enum CardShadow
{
    None,
    Left,
    Right,
}

/// <summary>One card on the table. Only the cards of the own hand take the pointer.</summary>
public sealed class CardView : Node, IPressHandler, IHoverHandler, IDragHandler
{
    public static readonly Vector2 FullSize = new(132, 186);

    /// <summary>Each card's name and picture, found once: a new hand lays out a whole deck card by card.</summary>
    static readonly CardLooks?[] Looks = new CardLooks?[KavroRules.DeckSize + 1];

    /// <summary>Value 0 is a card whose face is not known.</summary>
    public Card Card { get; } = new();

    /// <summary>Where the pointer catches the card.</summary>
    public required Node HitArea { get; init; }

    public required Box ShadowLeftImage { get; init; }

    public required Box ShadowRightImage { get; init; }

    public required Image BackImage { get; init; }

    public required Image CardImage { get; init; }

    /// <summary>The veil over a disabled card.</summary>
    public required Node DisabledImage { get; init; }

    public Signal<CardViewPointerEventType, PointerEvent> OnPointerSignal { get; } = new();

    /// <summary>Shows the back although the face is known.</summary>
    public bool IsHidden
    {
        get;
        set
        {
            field = value;
            UpdateVisual();
        }
    }

    /// <summary>Whether the card is selected, so that the next tap plays it.</summary>
    public bool Clicked { get; set; }

    public bool Interactable
    {
        get => HitArea.CatchesPointer;
        set => HitArea.CatchesPointer = value;
    }

    public CardShadow Shadow
    {
        set => (ShadowLeftImage.Active, ShadowRightImage.Active) = (value == CardShadow.Left, value == CardShadow.Right);
    }

    public Cursor Cursor => Cursor.Hand;

    /// <summary>The picture of a card; none for a face-down one.</summary>
    public static Sprite? FaceOf(int value) => KavroRules.IsCardOrFaceDown(value) ? LooksOf(value).Face : null;

    /// <summary>Reads the pictures in the background, so that no card stutters when it is first turned up.</summary>
    public static void PreloadFaces() => Task.Run(() =>
    {
        for (var value = 1; value <= KavroRules.DeckSize; value++)
            FaceOf(value)?.Preload();
    });

    public CardView Showing(int value)
    {
        Card.Value = value;
        (Name, CardImage.Sprite) = KavroRules.IsCardOrFaceDown(value) ? LooksOf(value) : new($"{Card.Suit}_{Card.Rank}", null);
        UpdateVisual();
        return this;
    }

    /// <summary>Any thread may ask: two that find one card's looks at once find the same.</summary>
    static CardLooks LooksOf(int value) => Looks[value] ??= new(
        $"{Card.GetSuit(value)}_{Card.GetRank(value)}",
        KavroRules.IsCard(value) ? SpriteHelper.ToSprite($"Cards/{value}") : null);

    sealed record CardLooks(string Name, Sprite? Face);

    public bool IsDisabled() => DisabledImage.Active;

    /// <summary>A disabled card still lifts under the pointer, but can be neither selected nor played.</summary>
    public void SetDisabled(bool status) => DisabledImage.Active = status;

    public void OnPointerEnter(PointerEvent pointer) => Report(CardViewPointerEventType.Enter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Report(CardViewPointerEventType.Exit, pointer);

    public void OnPointerDown(PointerEvent pointer) => Report(CardViewPointerEventType.Down, pointer);

    public void OnDrag(PointerEvent pointer) => Report(CardViewPointerEventType.Drag, pointer);

    public void OnPointerUp(PointerEvent pointer) => Report(CardViewPointerEventType.Up, pointer);

    /// <summary>The release tells a tap from a swipe, because a tap that slips a little is no click to the engine.</summary>
    void IPressHandler.OnClick(PointerEvent pointer)
    {
    }

    void Report(CardViewPointerEventType type, PointerEvent pointer)
    {
        var isHover = type is CardViewPointerEventType.Enter or CardViewPointerEventType.Exit;
        if (Interactable && (isHover || !IsDisabled()))
            OnPointerSignal.Dispatch(type, pointer);
    }

    void UpdateVisual()
    {
        CardImage.Active = !IsHidden && CardImage.Sprite is not null;
        BackImage.Active = !CardImage.Active;
    }
}
