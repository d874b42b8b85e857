/*
 * Builds the overlay shown during a break: a picture beside the text, the countdown and the abort
 * button. The texts stay empty until the mediator fills them, and it also hides the button from
 * everyone but the player on the break.
 */
namespace Zelvendo.Client.Table.Breaks;

static class BreakTemplate
{
    /// <summary>
    /// The sheet has no close button, so AbortButton is its only control.
    /// </summary>
    [Template("Views/BreakView")]
    public static BreakView Build() => new BreakView
    {
        DetailsText = Labels.Caption(size: 22).Wrapped().Centered(),
        TimerContainer = new Box { Color = Palette.Sand, Radius = Box.Round }
            .Set(pill => pill.Layout = new RowLayout(Gap: 12, Justify: Align.Center)),
        TimerText = Labels.Strong(size: 32),
        AbortButton = Buttons.Red(_("İptal")),
    }.Modal(Layer.RoundOverlay, view =>
    [
        view.Sheet = Dialog.Sheet(width: 620, Labels.Title(_("Mola")), close: null, Layout.Row(gap: 16).With(
            Art.Picture("Table/break", 180, 180),
            Layout.Column(gap: 20, align: Align.Center).Grow().With(
                view.DetailsText,
                view.TimerContainer.Sized(160, Buttons.Height).With(Art.Icon("clock", 30, Palette.Teal), view.TimerText),
                view.AbortButton.Width(180)))),
    ]);
}
