/*
 * Builds the wait overlay, a card with a spinner and a label, which LoadingViewMediator gives its
 * text on registering.
 */
namespace Zelvendo.Client.Lobby.Loading;

static class LoadingTemplate
{
    [Template("Views/LoadingView")]
    public static LoadingView Build() => new LoadingView
    {
        Text = Labels.Strong(size: 24).Light(),
    }.Modal(view =>
    [
        Panels.Paper(padding: 32, gap: 20, radius: 24).Tinted(Palette.Night)
            .Set(card => card.Layout = new ColumnLayout(Gap: 20, new(48, 32), Align.Center))
            .With(Art.Spinner(72), view.Text),
    ]);
}
