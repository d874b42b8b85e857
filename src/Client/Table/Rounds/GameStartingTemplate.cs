namespace Zelvendo.Client.Table.Rounds;

static class GameStartingTemplate
{
    [Template("Views/GameStartingView")]
    public static GameStartingView Build() => new GameStartingView
    {
        InfoText = Labels.Title(_("Diğer oyuncular bekleniyor")).Set(title => title.FontSize = 26),
        BetText = Value(),
        TimeText = Value(),
        TypeText = Value(),
        ScoreText = Value(),
        StartNowButton = Buttons.Green(_("Başla"), "play"),
        StartWithBotButton = Buttons.Green(_("Hemen Oyna"), "robot"),
        QuitButton = Buttons.Red(_("Çık"), "door"),
        InviteButton = Buttons.Steel(_("Davet Et"), "user-add"),
    }.OnFelt(view => Dialog.Sheet(
        width: 700,
        view.InfoText,
        close: null,
        Layout.Row(gap: 12).With(
            Fact(Art.Picture("Common/chip", 30, 30), view.BetText, _("M.Puanı")),
            Fact(Icon("friends"), view.TypeText, _("Oyun Türü")),
            Fact(Icon("clock"), view.TimeText, _("Süre/sn")),
            Fact(Icon("trophy"), view.ScoreText, _("M.Skoru"))),
        Dialog.Actions(view.QuitButton, view.InviteButton, view.StartWithBotButton, view.StartNowButton)));

    static Label Value() => Labels.Strong(size: 24);

    static Node Icon(string name) => Art.Icon(name, 28, Palette.Teal);

    static Node Fact(Node picture, Label value, string caption) => Panels.Well(padding: 12, gap: 4).Grow().With(
        Labels.Note(caption).Centered(),
        Layout.Row(gap: 8, justify: Align.Center).With(picture, value));
}
