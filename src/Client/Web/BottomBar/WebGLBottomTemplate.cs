/*
 * Builds the bar under the game in the wide layout. Build first creates the controls that the view
 * requires, then places them in one row: the steel face, the tabs, both lists and the invitation
 * column. Card is handed over uncalled as the list item template, so that WebGLBottomViewMediator
 * can make a new card for each person it appends.
 */
using Zelvendo.Client.Web.Container;

namespace Zelvendo.Client.Web.BottomBar;

static class WebGLBottomTemplate
{
    const float Height = 128, CardWidth = 302, CardHeight = 92;

    /// <summary>
    /// The order of the tab titles matters: the view finds its Top 25 button as toggle 0 and its
    /// friends button as toggle 1, so swapping the titles here would show the wrong list under
    /// each.
    /// </summary>
    public static WebGLBottomView Build() => new WebGLBottomView
    {
        Layout = new RowLayout(Gap: 20, new(24, 3, 24, 0)),
        TabSwitcher = Tabs.Column(_("Top 25"), _("Arkadaşlar")),
        Top25Scroller = List(_("Sıralama henüz hazır değil.")),
        FriendsScroller = List(_("Henüz arkadaşınız yok. Bir oyuncunun profilinden arkadaş ekleyebilirsiniz.")),
        ListItemTemplate = Card,
        InviteButton = Buttons.Green(_("Davet Et"), "invite").Compact(),
        WinText = Labels.Heading(_("Kazan")).Light(),
    }.Height(Height).Compose(view =>
    [
        WebGLContainerTemplate.BarFace(Anchor.Top),
        view.TabSwitcher.Width(160),
        view.Top25Scroller,
        view.FriendsScroller,
        Layout.Column(gap: 8, align: Align.Center).Width(160)
            .With(view.InviteButton.Width(160), Rows.Amount("Common/chip", view.WinText, size: 30)),
    ]);

    /// <summary>
    /// Uses the same height as the cards, so a card fills the list from top to bottom and only
    /// sideways scrolling is needed.
    /// </summary>
    static ScrollList List(string emptyText) =>
        new ScrollList(emptyText, horizontal: true).Height(CardHeight).Grow().Set(list => list.EmptyLabel.Light());

    /// <summary>
    /// The order badge is a child of the picture and hangs at its corner, so it moves along with
    /// the picture.
    /// </summary>
    static WebGLBottomListItemView Card() => new WebGLBottomListItemView
    {
        Container = Layout.Row(gap: 12, new(12, 0, 10, 0)),
        OrderText = Labels.Strong(size: 15),
        PointsText = Labels.Strong(size: 18).Tinted(Palette.GoldInk),
        NameText = Labels.Strong(size: 18),
        ProfilePicture = new(60),
        InviteButton = Buttons.Green(_("Davet Et")).Compact(),
        SendButton = Buttons.Gold(_("VQ Gönder")).Compact().Set(button => button.Label!.FontSize = 15),
        Background1 = Palette.Sand,
        Background2 = Palette.Paper,
    }.AsRow(CardHeight).Width(CardWidth).Compose(card =>
    [
        card.Container.Fill().With(
            card.ProfilePicture.With(Panels.Badge(card.OrderText).Tinted(Palette.Teal).At(Anchor.TopLeft, -6, 8)),
            Layout.Column(gap: 2).Grow().With(
                card.NameText,
                Layout.Row(gap: 4)
                    .With(Rows.Amount("Common/chip", card.PointsText), Layout.Spacer(), card.InviteButton, card.SendButton))),
    ]);
}
