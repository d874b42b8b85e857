/*
 * Builds the result sheet around an empty column, at least 120 high, that is filled later. The
 * button row has a fixed height, so the sheet keeps its size while GameFinishedViewMediator hides
 * the buttons.
 */
namespace Zelvendo.Client.Table.Rounds;

static class GameFinishedTemplate
{
    [Template("Views/GameFinishedView")]
    public static GameFinishedView Build() => new GameFinishedView
    {
        Container = Layout.Column(justify: Align.Center).Set(result => result.MinSize = new(0, 120)),
        QuitButton = Buttons.Red(_("Çık"), "door"),
        AcceptButton = Buttons.Green(_("Tamam"), "check"),
    }.OnFelt(view => Dialog.Sheet(
        width: 700,
        Labels.Title(_("Oyun Sonlandı")),
        close: null,
        view.Container,
        Dialog.Actions(view.QuitButton, view.AcceptButton).Height(Buttons.Height + 8)));
}
