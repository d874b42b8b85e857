/*
 * Builds the node trees of two table overlays, the waiting banner and the panel of face-down
 * cards. Each template method first creates the view with its controls and then, in Compose,
 * places those same controls in a sheet, so what a mediator changes through the view is what the
 * player sees.
 */
using Zelvendo.Client.Kavro.CardTable;

namespace Zelvendo.Client.Kavro.Overlays;

static class OverlayTemplates
{
    [Template("Views/Kavro/WaitingView")]
    public static WaitingView Waiting() => new WaitingView
    {
        Text = Labels.Caption().Light(),
        Blips = new(count: 4, size: 10, Color.White),
        KeepsHeight = true,
    }.Fill().Compose(view =>
    [
        view.Sheet = Panels.Glass(Box.Round).Height(52).At(0, -200)
            .Set(banner => banner.Layout = new RowLayout(Gap: 16, new(24, 0)))
            .With(view.Text, view.Blips),
    ]);

    /// <summary>It lies on the one free patch of felt, so that it hides neither the pile nor the hand.</summary>
    [Template("Views/Kavro/HiddenCardsView")]
    public static HiddenCardsView HiddenCards() => new HiddenCardsView
    {
        SortingOrder = Layer.GiftFlight,
        CloseButton = Buttons.Icon("close", Finish.Red, Buttons.CompactHeight),
        Card1 = Face(),
        Card2 = Face(),
        Card3 = Face(),
    }.Fill().Compose(view =>
    [
        view.Sheet = Panels.Glass().Tinted(Palette.Night).At(-298, -88)
            .Set(pane => pane.Layout = new ColumnLayout(Gap: 10, Padding: 12)).With(
                Layout.Row(gap: 8, new(4, 0, 0, 0)).With(Labels.Heading(_("Yerdeki kartlar")).Light().Grow(), view.CloseButton),
                Layout.Row(gap: 8, justify: Align.Center).With(view.Card1, view.Card2, view.Card3)),
    ]);

    /// <summary>
    /// Each card needs a node of its own, so every call makes a new image. The scaled size is
    /// rounded to keep width and height whole.
    /// </summary>
    static Image Face() => new() { SizeDelta = Vector2.Round(CardView.FullSize * 0.61f) };
}
