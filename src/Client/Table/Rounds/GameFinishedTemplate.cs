namespace Zelvendo.Client.Table.Rounds;

static class GameFinishedTemplate
{
    const float TimerBarHeight = 8;

    [Template("Views/GameFinishedView")]
    public static GameFinishedView Build() => new GameFinishedView
    {
        Container = Layout.Column(justify: Align.Center).Set(result => result.MinSize = new(0, 120)),
        TimerBarMask = new Node { ClipsChildren = true }.Height(TimerBarHeight).Hidden(),
        TimerBar = new Box { Radius = Box.Round }.Sized(GameFinishedView.TimerBarWidth, TimerBarHeight).At(Anchor.Left),
        QuitButton = Buttons.Red(_("Çık"), "door"),
        AcceptButton = Buttons.Green(_("Tamam"), "check"),
    }.OnFelt(view => Dialog.Sheet(
        width: 700,
        Labels.Title(_("Oyun Sonlandı")),
        close: null,
        view.Container,
        Dialog.Actions(view.QuitButton, view.AcceptButton).Height(Buttons.Height + 8))
        .With(view.TimerBarMask.Floating().At(Anchor.Bottom, Anchor.BottomLeft, -GameFinishedView.TimerBarWidth / 2, 10)
            .With(view.TimerBar)));
}
