/*
 * Builds the card table's node tree in code. Build places the deck, three stacks, five card spots
 * and the effect at fixed offsets and makes them children of one IngameView. It passes Card on as
 * CardTemplate without calling it, so that IngameView.CreateCard gets a fresh CardView from it on
 * each call.
 */
using Zelvendo.Client.Kavro.CardTable;

namespace Zelvendo.Client.Kavro;

static class IngameTemplate
{
    /// <summary>
    /// CardRadius serves both the shadows and the glass over a disabled card, so that their corners
    /// match.
    /// </summary>
    const float DeckScale = 0.62f, StackScale = 0.54f, CardRadius = 12;

    /// <summary>Cards are seldom upright, and a turned picture blurs unless it has pixels to spare.</summary>
    const float CardDetail = 1.5f;

    /// <summary>
    /// The right and top stacks lie almost on one spot, 6 apart in y; StackOf hands out the top one
    /// only at a table of two.
    /// </summary>
    [Template("Views/Kavro/IngameView")]
    public static IngameView Build() => new IngameView
    {
        SortingOrder = Layer.Cards,
        Dealer = new Node { Scale = new(DeckScale) }.At(-320, 104),
        BottomCardStack = new CardStack { Scale = new(StackScale) }.At(244, -122),
        RightCardStack = new CardStack { Scale = new(StackScale) }.At(244, 110),
        TopCardStack = new CardStack(lean: -1) { Scale = new(StackScale) }.At(244, 116),
        BottomCardContainer = new Node().At(20, -280),
        RightCardContainer = new Node().At(480, 24),
        TopCardContainer = new Node().At(0, 240),
        LeftCardContainer = new Node().At(-480, 24),
        CenterCardContainer = new Node().At(0, 10),
        KavroAnimator = new KavroEffect().At(0, 186),
        CardTemplate = Card,
    }.Fill().Compose(view =>
    [
        view.BottomCardStack, view.RightCardStack, view.TopCardStack, view.Dealer,
        view.RightCardContainer, view.TopCardContainer, view.LeftCardContainer, view.BottomCardContainer,
        view.CenterCardContainer, view.KavroAnimator,
    ]);

    /// <summary>
    /// The face stays empty until CreateCard calls Showing. Shadow shifts by 3 * side, so the two
    /// shadows stand at x -3 and 3; both start hidden, as does the glass.
    /// </summary>
    static CardView Card() => new CardView
    {
        SizeDelta = CardView.FullSize,
        HitArea = new Node().Fill(),
        ShadowLeftImage = Shadow(side: -1),
        ShadowRightImage = Shadow(side: 1),
        BackImage = Art.Picture("Cards/back").Set(back => back.Detail = CardDetail).Fill(),
        CardImage = new Image { Detail = CardDetail }.Fill(),
        DisabledImage = new Box { Color = Palette.Glass, Radius = CardRadius }.Fill().Hidden(),
    }.Compose(card =>
        [card.ShadowLeftImage, card.ShadowRightImage, card.BackImage, card.CardImage, card.DisabledImage, card.HitArea]);

    /// <summary>It is not dropped, so that it looks the same whichever way up the card lands.</summary>
    static Box Shadow(int side) =>
        new Box { Color = Color.Clear, Radius = CardRadius, Shadow = new(Color.Black.WithAlpha(0.45f), Blur: 12, Drop: 0) }
            .Fill().At(3 * side, 0).Hidden();
}
