/*
 * Builds the floating chat window: a header to drag it by, the list of conversations and, beside
 * it, the active conversation. Build creates the controls and the frame, Conversation arranges the
 * active part inside ChatPanel, and Row is kept as the factory for conversations added later.
 * Since that part lies wholly within ChatPanel, hiding this one node leaves the header and the
 * list standing.
 */
namespace Zelvendo.Client.Social.PrivateChat;

static class PrivateChatTemplate
{
    /// <summary>
    /// The body row is 392 + 40 = 432 high, and its padding of 20 above and below leaves the 392
    /// for the list and the conversation.
    /// </summary>
    const float ListWidth = 288, PanelWidth = 500, BodyHeight = 392, Radius = 20;

    // Pinned by its top-left corner, so that the conversations stay where they are when the window is minimized.
    [Template("Views/PrivateChatView")]
    public static PrivateChatView Build() => new PrivateChatView
    {
        Layout = new ColumnLayout(),
        MoveButton = new(),
        MinimizeButton = Buttons.Icon("minimize", size: Buttons.CompactHeight),
        CloseButton = Buttons.Icon("close", Finish.Red, Buttons.CompactHeight),
        UserListScroller = new ScrollList().Width(ListWidth),
        UserItemTemplate = Row,
        ChatPanel = Layout.Column(gap: 10).Width(PanelWidth),
        ProfilePicture = new(48),
        UsernameText = Labels.Heading(),
        VibrationButton = Buttons.Steel(_("Titreşim"), "vibrate").Compact(),
        BlockButton = Buttons.Red(_("Engelle"), "ban").Compact(),
        ReportButton = Buttons.Steel(_("Ş"), "flag").Compact(),
        ChatListScroller = new(_("Henüz mesaj yok. İlk mesajı siz yazın.")) { Limit = int.MaxValue },
        ChatInputField = Fields.ChatInput(),
        SendButton = Buttons.Green(_("Gönder")).Height(Fields.Height),
    }.At(Anchor.Center, Anchor.TopLeft, -600, 250).Compose(view =>
    [
        Panels.Paper(padding: 0, gap: 0, Radius).With(
            Panels.Header(height: 64, Radius).With(
                view.MoveButton.Fill(),
                Art.Icon("drag", 24, Palette.Mist),
                Labels.Strong(_("Sohbet Listesi")).Light().Grow(),
                view.MinimizeButton,
                view.CloseButton),
            Layout.Row(gap: 20, padding: 20, Align.Stretch).Height(BodyHeight + 40)
                .With(view.UserListScroller, Conversation(view))),

        // No scrim sets the window off from the paper panels that it floats over.
        new Box { Color = Color.Clear, Radius = Radius, StrokeWidth = 2, StrokeColor = Palette.Gold }.Fill(-1),
    ]);

    /// <summary>
    /// Fills the panel and returns it. The growing well takes the height that the rows above and
    /// below it leave over, so a change of BodyHeight goes to the messages and not to the buttons.
    /// </summary>
    static Node Conversation(PrivateChatView view) => view.ChatPanel.With(
        Layout.Row(gap: 12).With(view.ProfilePicture, view.UsernameText.Grow(), view.ReportButton),
        Panels.Well(padding: 14).Tinted(Color.White).Grow().With(view.ChatListScroller.Grow()),
        Layout.Row(gap: 10).With(view.ChatInputField.Grow(), view.SendButton),
        Layout.Row(gap: 10).With(view.VibrationButton.Grow(), view.BlockButton.Grow()));

    /// <summary>
    /// The hit button comes first, so that the close button lies above it and gets its own clicks.
    /// </summary>
    static PrivateChatUserItemView Row() => new PrivateChatUserItemView
    {
        Button = Rows.Hit(),
        UsernameText = Labels.Strong(size: 18),
        CloseButton = Buttons.Icon("close", Finish.Paper, Buttons.CompactHeight),
    }.AsRow(height: 56).Set(row => row.Layout = new RowLayout(Gap: 6, new(12, 0, 6, 0)))
        .Compose(row => [row.Button, row.UsernameText.Grow(), row.CloseButton]);
}
