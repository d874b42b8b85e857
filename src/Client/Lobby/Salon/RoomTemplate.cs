/*
 * Lays out the salon screen: a bar at the top and one at the bottom, the table list and the users'
 * column between them, and the chat over everything. Build makes the view's controls first, and
 * the Compose callback then places them, with ChatPanel and NoTables supplying two larger pieces.
 * RoomViewMediator wires the result and fills UserListContainer, which starts out empty, and
 * ChatDrawer slides the chat's lines.
 */
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Social.Chat;
using Zelvendo.Client.Social.PrivateChat;

namespace Zelvendo.Client.Lobby.Salon;

static class RoomTemplate
{
    /// <summary>
    /// ChatWidth sets both the panel of lines and the row with the input below it, so the two keep
    /// the same width.
    /// </summary>
    const float TopBarHeight = 108, BottomBarHeight = 96, Margin = 24, UsersWidth = 336, ChatWidth = 560, ChatHeight = 440;

    /// <summary>The buttons at the top right reach as far as the radio.</summary>
    const float TopButtonsWidth = 460;

    /// <summary>
    /// The chat's clipping node ends 96 - 16 = 80 above the screen's bottom, and the lines hang in
    /// a holder 14 above that edge. Closed at -470, their top is at 14 - 470 + 440 = -16, just out
    /// of sight. Open at -9, their lower edge is 5 above the clip. A change to these sizes or to
    /// ChatDrawer's constants has to keep the closed top below zero.
    /// </summary>
    [Template("Views/RoomView")]
    public static RoomView Build() => new RoomView
    {
        TitleText = Labels.Title().Set(title => title.Align = Align.Start),
        StakesText = Labels.Strong(size: 18).Tinted(Palette.LightGold),
        BackButton = Buttons.Icon("back"),
        AdminButton = Buttons.Icon("shield"),
        ReportButton = Buttons.Steel(_("Şikayet"), "flag"),
        BuyButton = Buttons.Gold(_("Satın AL"), "cart"),
        CreateGameButton = Buttons.Gold(_("Masa Aç"), "plus"),
        PlayNowButton = Buttons.Green(_("Hemen Oyna"), "play"),
        RoomList = new ScrollList(content: Layout.Grid(GridLayout.AsManyAsFit, RoomListItemTemplate.Size, gap: 16, new(0, 16))),
        RoomItemTemplate = RoomListItemTemplate.Build,
        NoTablesNotice = NoTables(),
        UserListContainer = new(),
        ChatOverlay = new Button().Fill().With(new Box { Color = Palette.Scrim.WithAlpha(0.45f) }.Fill(-2)),
        ChatActivateButton = Rows.Hit(),
        ChatInput = Fields.ChatInput(),
        ChatSendButton = Buttons.Steel(_("Gönder")).Height(Fields.Height),
        NotificationToggle = Fields.Check(_("Uyarılar"), onDark: true),
        ChatMessageContainer = Panels.Paper(padding: 0, gap: 0),
        ChatScroller = new ChatList(_("Henüz kimse yazmadı. İlk selamı siz verin!")),
    }.Fill().Compose(view =>
    [
        Layout.Row(gap: Margin, new(Margin, 0), Align.Stretch).Fill(new(0, TopBarHeight, 0, BottomBarHeight)).With(
            view.RoomList.Grow().With(view.NoTablesNotice),
            Layout.Column(padding: new(0, 16)).Width(UsersWidth).With(view.UserListContainer.Grow())),
        Panels.Bar(Anchor.Top, TopBarHeight).With(
            view.BackButton,
            Layout.Column().Width(460).With(view.TitleText, Rows.Amount("Common/chip", view.StakesText, size: 20)),
            Layout.Spacer(),
            Layout.Row(gap: 16).Width(TopButtonsWidth).With(view.AdminButton, view.ReportButton.Grow(), view.BuyButton.Grow())),
        Panels.Bar(Anchor.Bottom, BottomBarHeight).With(
            Above(2, Layout.Row(gap: 8).Width(ChatWidth)).With(
                Layout.Column().Grow().With(view.ChatInput, view.ChatActivateButton),
                view.ChatSendButton),
            PrivateChatButtonTemplate.Labelled(),
            Layout.Spacer(),
            view.CreateGameButton,
            view.PlayNowButton),
        Above(0, view.ChatOverlay),
        Above(1, new Node { ClipsChildren = true }.Fill(new(0, 0, 0, BottomBarHeight - 16))).With(
            new Node().Sized(ChatWidth, ChatHeight).At(Anchor.BottomLeft, Margin, 14).With(ChatPanel(view))),
    ]);

    /// <summary>
    /// ChatDrawer reads this panel's size for its closed position, so the height given here also
    /// decides how far it slides.
    /// </summary>
    static Node ChatPanel(RoomView view) => view.ChatMessageContainer.Sized(ChatWidth, ChatHeight).At(Anchor.Bottom).With(
        Panels.Header(height: 60, radius: 20)
            .With(Labels.Heading(_("Salon Sohbeti")).Tinted(Palette.Snow).Grow(), view.NotificationToggle),
        Layout.Column(padding: new(20, 12)).Grow().With(view.ChatScroller.Grow()));

    /// <summary>
    /// The note quotes the captions of CreateGameButton and PlayNowButton, so a change to either
    /// caption belongs here too.
    /// </summary>
    static Node NoTables() => Layout.Column(gap: 12, align: Align.Center, justify: Align.Center).Fill().With(
        Art.Picture("Entry/hero", height: 260),
        Labels.Title(_("Bu salonda henüz masa yok")),
        Labels.Note(_("\"Masa Aç\" ile kendi masanızı kurun ya da \"Hemen Oyna\" ile beklemeden oyuna başlayın."), 20)
            .Light().Wrapped().Centered().Width(560));

    /// <summary>The open chat lies over the rest of the screen: first its overlay, then its lines, then its input.</summary>
    static T Above<T>(int level, T node)
        where T : Node => node.Set(n => n.SortingOrder = Layer.SidePanel + level);
}
