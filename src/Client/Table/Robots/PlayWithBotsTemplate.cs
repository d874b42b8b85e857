/*
 * Builds the panel that offers robots while a table waits: a picture beside a heading, the blips
 * and two buttons. OnFelt places it on the felt, and PlayWithBotsViewMediator starts the blips and
 * gives the buttons their actions.
 */
using Zelvendo.Client.Table.Rounds;

namespace Zelvendo.Client.Table.Robots;

static class PlayWithBotsTemplate
{
    [Template("Views/PlayWithBotsView")]
    public static PlayWithBotsView Build() => new PlayWithBotsView
    {
        Blips = new(count: 3, size: 16, Palette.Teal),
        CloseButton = Buttons.Steel(_("Davet Et"), "user-add"),
        StartButton = Buttons.Green(_("Hemen Oyna"), "robot"),
    }.OnFelt(view => Panels.Paper(padding: 28, radius: 24).Width(700).With(
        Layout.Row(gap: 20).With(
            Art.Picture("Table/robot", 170, 170),
            Layout.Column(gap: 20, align: Align.Center).Grow().With(
                Labels.Heading(_("Diğer Oyuncular Bekleniyor")).Set(text => text.FontSize = 26),
                view.Blips,
                Dialog.Actions(view.CloseButton, view.StartButton)))));
}
