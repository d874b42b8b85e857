/*
 * Builds the lag display, a pill with the signal icons, the number and its unit. The pill starts
 * hidden, and LagView.WriteLag shows it once the lag is large enough.
 */
namespace Zelvendo.Client.Lobby.Lag;

static class LagTemplate
{
    /// <summary>
    /// From the weakest signal to the strongest, which is the order WriteLag relies on. One icon is
    /// made per colour: with four, 300 to 399 ms shows the last and 600 ms or more the first.
    /// </summary>
    static readonly Color[] Severity = [Color.Rgb(0xFF7A6E), Color.Rgb(0xFF9F5A), Palette.Gold, Palette.LightGold];

    [Template("Views/LagView")]
    public static LagView Build() => new LagView
    {
        SortingOrder = Layer.Lag,
        Pill = Panels.Glass(Box.Round).Tinted(Palette.Night).Set(pill => pill.Layout = new RowLayout(Gap: 6, new(12, 0))),
        Lag = Labels.Strong(size: 16).Light(),
        Wireless = [.. Severity.Select((color, index) => Art.Icon($"signal-{index + 1}", 20, color))],
    }.Fill().Compose(view =>
    [
        view.Pill.Height(26).At(Anchor.Top).Hidden().With(view.Wireless).With(view.Lag, Labels.Note("ms", 15).Light()),
    ]);
}
