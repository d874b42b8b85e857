/*
 * Builds the chat panel of a table: a header, three tabs with their contents, and the input with
 * its quick messages. Build creates the controls, stores them in the view and stacks them in one
 * column. The two chats, the note on hidden chat and the user list are all set to grow, so one of
 * them shown alone takes the whole free height. UserRow is handed to the view as the maker of its
 * user rows.
 */
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Table.Chat;

static class IngameChatPanelTemplate
{
    /// <summary>
    /// The paper keeps 12 units free on the right, so it is 468 wide, and its padding of 16 on
    /// either side leaves 436 for the contents.
    /// </summary>
    public const float Width = 480;

    /// <summary>The panel fills its holder, which should be <see cref="Width"/> wide.</summary>
    public static IngameChatPanelView Build() => new IngameChatPanelView
    {
        CloseButton = Buttons.Close(),
        TabSwitcher = Tabs.Row(_("Masa Sohbeti"), _("Salon Sohbeti"), _("Masa Listesi")).Set(Shrink),
        GameChatScroller = Lines(_("Masada henüz kimse yazmadı.")),
        RoomChatScroller = Lines(_("Salonda yeni mesaj yok.")),
        HideChat = Fields.Check(_("Masa sohbetini gizle"), onDark: true),
        TableHiddenText = Labels.Note(_("Masa sohbetiniz gizli!"), 20).Centered().Wrapped(),
        ChatInputContainer = Layout.Column(gap: 6),
        AutoButton = [.. QuickMessages().Select(QuickButton)],
        ChatInputField = Fields.ChatInput(_("Mesajınızı giriniz...")),
        SendButton = Buttons.Green(_("Gönder")).Height(Fields.Height),
        UserListContainer = new(),
        UserContainer = Layout.Column(gap: 6),
        SpectatorContainer = Layout.Column(gap: 6),
        NoSpectatorsText = Labels.Note(_("Masayı izleyen yok."), 18),
        UserItemPrefab = UserRow,
    }.Fill().Compose(view =>
    [
        Panels.Paper(padding: 0, gap: 0, radius: 24).Fill(new(0, 12, 12, 12)).With(
            Panels.Header().With(Labels.Title(_("Sohbet")), Layout.Spacer(), view.HideChat, view.CloseButton),
            Layout.Column(gap: 12, padding: 16).Grow().With(
                view.TabSwitcher,
                view.GameChatScroller.Grow(),
                view.RoomChatScroller.Grow(),
                view.TableHiddenText.Grow(),
                view.UserListContainer.Grow().With(Users(view).Fill()),
                view.ChatInputContainer.With(
                    Panels.Divider(),
                    Layout.Row(gap: 6).With(view.AutoButton.AsSpan(..3)),
                    Layout.Row(gap: 6).With(view.AutoButton.AsSpan(3..7)),
                    Layout.Row(gap: 6).With(view.AutoButton.AsSpan(7..)),
                    Layout.Row(gap: 8, new(0, 6, 0, 0)).With(view.ChatInputField.Grow(), view.SendButton)))),
    ]);

    /// <summary>
    /// Both badges start hidden, so a row shows none until the code that fills it turns one on.
    /// </summary>
    public static IngameChatUserItemView UserRow() => new IngameChatUserItemView
    {
        ActionButton = Buttons.Icon("kick", Finish.Red, Buttons.CompactHeight),
        UsernameText = Labels.Strong(),
        ScoreText = Labels.Strong(size: 16).Tinted(Palette.GoldInk),
        VIPIconMale = Art.Picture("Salon/badge-vip-male").Hidden(),
        VIPIconFemale = Art.Picture("Salon/badge-vip-female").Hidden(),
    }.AsRow(height: 58).Compose(row =>
    [
        row.VIPIconMale, row.VIPIconFemale, row.UsernameText.Grow(), row.ScoreText, row.ActionButton,
    ]);

    /// <summary>
    /// The order decides the layout: Build puts the first three in one row, the next four in a
    /// second and the rest in a third. Fewer than seven would make the slicing throw, and further
    /// ones would crowd the last row.
    /// </summary>
    static string[] QuickMessages() =>
    [
        _("Selamlar"), _("Bol Şanslar"), _("Tebrikler"), _("Teşekkürler"), _("Seri Lütfen"),
        _("El Nasıl?"), _("?"), _("Görüşürüz"), _("Günaydın"), _("İyi Akşamlar"),
    ];

    static Button QuickButton(string text)
    {
        // Kept in a variable because the button needs it twice, as its Label and as a child.
        var label = Labels.Strong(text, 16).Tinted(Palette.Teal);
        var button = new Button { Label = label, Layout = new RowLayout(Padding: new(6, 0), Justify: Align.Center) };
        var face = new Box { Radius = 12, StrokeWidth = 1, StrokeColor = Palette.Line };
        // The highlight lies between face and label, so it tints the face without covering the
        // text.
        button.With(face.Fill(), button.Highlight(Palette.Teal), label);
        // A single character such as "?" gets a square button, while longer texts grow to share
        // the rest of their row.
        return text.Length > 1 ? button.Height(Buttons.CompactHeight).Grow() : button.Sized(Buttons.CompactHeight);
    }

    static void Shrink(ToggleGroup tabs)
    {
        // Smaller type lets three captions fit side by side. A tab without a label is passed over.
        foreach (var tab in tabs.Toggles)
            tab.Label?.FontSize = 16;
    }

    /// <summary>
    /// Makes both chats alike except for the text shown while they are empty.
    /// </summary>
    static ChatList Lines(string emptyText) => new(emptyText) { TrimmedAtOnce = 2 };

    /// <summary>
    /// Players and spectators share one list, so they scroll together. The note stands directly
    /// under the spectators' heading, where their rows would begin.
    /// </summary>
    static ScrollList Users(IngameChatPanelView view) => new ScrollList(gap: 10).Set(list => list.Content.With(
        Labels.Heading(_("Oyuncular")),
        view.UserContainer,
        Labels.Heading(_("İzleyiciler")),
        view.NoSpectatorsText,
        view.SpectatorContainer));
}
