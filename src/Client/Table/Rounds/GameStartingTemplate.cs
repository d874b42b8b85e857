/*
 * Builds the waiting sheet from an information line, the table's summary and four buttons.
 * GameStartingViewMediator then shows the buttons that fit the moment: inviting and robots belong
 * to the wait, starting now to the countdown, and quitting to both.
 */
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

static class GameStartingTemplate
{
    [Template("Views/GameStartingView")]
    public static GameStartingView Build() => new GameStartingView
    {
        InfoText = Labels.Title(_("Diğer oyuncular bekleniyor")).Set(title => title.FontSize = 26),
        Summary = new TableSummary(),
        StartNowButton = Buttons.Green(_("Başla"), "play"),
        StartWithBotButton = Buttons.Green(_("Hemen Oyna"), "robot"),
        QuitButton = Buttons.Red(_("Çık"), "door"),
        InviteButton = Buttons.Steel(_("Davet Et"), "user-add"),
    }.OnFelt(view => Dialog.Sheet(
        width: 700,
        view.InfoText,
        close: null,
        view.Summary,
        Dialog.Actions(view.QuitButton, view.InviteButton, view.StartWithBotButton, view.StartNowButton)));
}
