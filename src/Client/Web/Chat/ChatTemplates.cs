/*
 * Builds the two chat panels of the wide layout, the column beside the game and the floating salon
 * window. Each initializer creates what its view requires, and Compose then arranges it. Header
 * and InputLine are shared by both, and the input field and send button come ready from the base
 * view. UserRow is passed on uncalled, and the table chat's mediator calls it for each row it
 * creates.
 */
using Zelvendo.Client.Table.Chat;

namespace Zelvendo.Client.Web.Chat;

static class ChatTemplates
{
    /// <summary>
    /// The user list has a fixed height, so the message area, which grows, keeps the rest of the
    /// column however many people are at the table.
    /// </summary>
    const float ColumnWidth = 360, HeaderHeight = 60, Radius = 20, UserListHeight = 264;

    /// <summary>
    /// The paper has no padding, so that the header reaches its edges; the column below brings its
    /// own. Rows go into the two containers and the headings stand outside them. The spectators'
    /// heading shares a root with its rows, so switching that one node hides both.
    /// </summary>
    public static WebGLGameChatView GameChat() => new WebGLGameChatView
    {
        MessageArea = new(_("Masada henüz kimse yazmadı.")),
        RoomUserListButton = SalonButton(_("Salondakiler")),
        RoomChatButton = SalonButton(_("Salon Sohbeti")),
        UserList = new(gap: 6),
        UserContainer = Layout.Column(gap: 6),
        SpectatorsRoot = Layout.Column(gap: 6),
        SpectatorContainer = Layout.Column(gap: 6),
        UserTemplate = UserRow,
    }.Width(ColumnWidth).Compose(view =>
    [
        new Box { Color = Palette.Glass }.Fill(),
        Panels.Paper(padding: 0, gap: 0, Radius).Set(paper => paper.Shadow = default).Fill(8).With(
            Header("chat", _("Masa Sohbeti")),
            Layout.Column(gap: 10, new(16, 10, 16, 16)).Grow().With(
                view.UserList.Height(UserListHeight).Set(list => list.Content.With(
                    Labels.Note(_("Oyuncular")),
                    view.UserContainer,
                    view.SpectatorsRoot.With(Labels.Note(_("İzleyiciler")), view.SpectatorContainer))),
                Panels.Divider(),
                view.MessageArea.Grow(),
                InputLine(view),
                Layout.Row(gap: 8).With(view.RoomChatButton, view.RoomUserListButton))),
    ]);

    /// <summary>
    /// The mover fills the whole header and is added before the close button. That order keeps the
    /// close button on top, where it can be pressed, while the rest of the header drags the window.
    /// </summary>
    public static WebGLIngameRoomChatView RoomChat() => new WebGLIngameRoomChatView
    {
        MessageArea = new(_("Salonda yeni mesaj yok.")),
        CloseButton = Buttons.Icon("close", Finish.Red, Buttons.CompactHeight),
        MoverButton = new(),
    }.Sized(340, 300).Compose(view =>
    [
        Panels.Paper(padding: 0, gap: 0, Radius).Fill().With(
            Header("drag", _("Salon Sohbeti")).With(view.MoverButton.Fill(), view.CloseButton),
            Layout.Column(gap: 8, new(16, 10, 16, 14)).Grow().With(view.MessageArea.Grow(), InputLine(view))),
    ]);

    /// <summary>
    /// Takes the same radius as the paper around it, so that the upper corners match.
    /// </summary>
    static Node Header(string icon, string title) =>
        Panels.Header(HeaderHeight, Radius).With(Art.Icon(icon), Labels.Heading(title).Tinted(Palette.Snow).Grow());

    static Node InputLine(ChatPanelView view) => Layout.Row(gap: 8).With(view.Input.Grow(), view.SendButton);

    static Button SalonButton(string text) => Buttons.Steel(text).Compact().Grow();

    /// <summary>The column is narrow, so the badge and the chips go under the name.</summary>
    static IngameChatUserItemView UserRow() => IngameChatPanelTemplate.UserRow().Height(54).Compose(row =>
    [
        Layout.Column().Grow().With(
            row.UsernameText.Grow(0).Set(name => name.FontSize = 18),
            Rows.Amount("Common/chip", row.ScoreText, size: 18).With(row.VIPIconMale.Height(20), row.VIPIconFemale.Height(20))),
    ]).Set(row => row.ActionButton.BringToFront());
}
