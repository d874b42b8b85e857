/*
 * Builds the radio widget in its folded state, with the button on top and the controls in a
 * clipping node that begins at FoldedHeight. RadioViewMediator changes only the container's
 * height, and that covers or uncovers the controls.
 */
namespace Zelvendo.Client.Lobby.Radio;

static class RadioTemplate
{
    /// <summary>
    /// StartVolume lies on the slider's range of 0 to 1.
    /// </summary>
    const float Width = 240, Gap = 8, StartVolume = 0.5f;

    [Template("Views/RadioView")]
    public static RadioView Build() => new RadioView
    {
        Container = new Node().Sized(Width, RadioView.FoldedHeight).At(Anchor.TopRight),
        Button = Buttons.Icon("radio"),
        Slider = Fields.Slider(0, 1, wholeNumbers: false).Set(slider => slider.Value = StartVolume),
        Switcher = Fields.Switch(on: false),
        NoStationText = Labels.Note(_("İstasyon seçilmedi"), 15),
    }.Fill().OnLayer(Layer.Radio).Compose(view =>
    [
        view.Container.With(
            view.Button.At(Anchor.TopRight, 0, Buttons.Height - RadioView.FoldedHeight),
            new Node { ClipsChildren = true }.Fill(new(0, RadioView.FoldedHeight, 0, 0)).With(Controls(view))),
    ]);

    /// <summary>
    /// The panel is 215 - 77 - 8 = 130 high and hangs 8 below the folded strip, so it ends exactly
    /// at the unfolded height.
    /// </summary>
    static Box Controls(RadioView view) => Panels.Paper(padding: 14, gap: 4, radius: 16)
        .Set(paper => paper.Shadow = default)
        .Sized(Width, RadioView.UnfoldedHeight - RadioView.FoldedHeight - Gap).At(Anchor.Top, 0, -Gap).With(
            Layout.Row().Height(54).With(
                Layout.Column().Grow().With(Labels.Heading(_("Radyo")), view.NoStationText),
                view.Switcher),
            Layout.Row(gap: 22, new(0, 0, 14, 0)).With(Art.Icon("sound", 26, Palette.Teal), view.Slider.Grow()));
}
