/*
 * Fades in a panel of three cards and fills it with the sprites held by the Kavro model. If the
 * sprites do not fit the hidden cards, the mediator closes the panel by itself after a short wait;
 * otherwise the close button ends it.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Overlays;

/// <summary>Shows the face-down cards of the first pile to the side that took it. The game goes on beside it.</summary>
public sealed class HiddenCardsView : FeltView
{
    public required Button CloseButton { get; init; }

    public required Image Card1 { get; init; }

    public required Image Card2 { get; init; }

    public required Image Card3 { get; init; }
}

public sealed class HiddenCardsViewMediator : FeltMediator<HiddenCardsView>
{
    const float EmptySeconds = 0.1f;

    [Inject] public required IKavroModel KavroModel { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        View.CloseButton.Clicked += OnCloseButtonClicked;
        View.Fade(show: true);
        // At least three sprites are needed, and as many as there are hidden cards. While
        // HiddenCards is null the comparison is false, so the panel closes.
        if (KavroModel.HiddenCardSprites is [var first, var second, var third, ..] faces
            && faces.Length == KavroModel.HiddenCards?.Length)
            (View.Card1.Sprite, View.Card2.Sprite, View.Card3.Sprite) = (first, second, third);
        else
            After(EmptySeconds, OnCloseButtonClicked);
    }

    void OnCloseButtonClicked()
    {
        Play(Sounds.Click);
        Close();
    }
}
