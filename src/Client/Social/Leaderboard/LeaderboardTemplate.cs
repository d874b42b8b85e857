/*
 * Builds the leaderboard popup and supplies Row as the factory for its entries. The top list
 * starts visible and the friends list hidden, in line with the order of the tabs; the mediator
 * switches them from then on. The overlay is composed before the sheet, so it lies behind it and
 * takes the clicks beside it.
 */
namespace Zelvendo.Client.Social.Leaderboard;

static class LeaderboardTemplate
{
    const float ListHeight = 468, PlaceWidth = 52;

    [Template("Views/LeaderboardView")]
    public static LeaderboardView Build() => new LeaderboardView
    {
        Overlay = new Button().Fill(),
        CloseButton = Buttons.Close(),
        Tabs = Tabs.Row(_("Top 25"), _("Arkadaşlar")),
        Top25Scroller = new ScrollList(_("Sıralama henüz hazır değil.")).Illustrated("Table/win").Height(ListHeight),
        FriendsScroller = new ScrollList(_("Henüz arkadaşınız yok. Bir oyuncunun profilinden arkadaş ekleyebilirsiniz."))
            .Illustrated("Social/friends").Height(ListHeight).Hidden(),
        ListItemTemplate = Row,
    }.Modal(Layer.Dialog, view =>
    [
        view.Overlay,
        view.Container.With(Dialog.Sheet(
            width: 720, Labels.Title(_("Sıralama")), view.CloseButton, view.Tabs, view.Top25Scroller, view.FriendsScroller)),
    ]);

    /// <summary>
    /// Number and medal have the same width of 52, so the names line up whichever of them is
    /// active.
    /// </summary>
    static LeaderboardListItemView Row() => new LeaderboardListItemView
    {
        OrderText = Labels.Heading().Centered().Width(PlaceWidth),
        Medal = Art.Picture("Common/medal-1", PlaceWidth, PlaceWidth).Hidden(),
        ProfilePicture = new(52),
        NameText = Labels.Strong(),
        PointsText = Labels.Strong(size: 22).Tinted(Palette.GoldInk).Width(96),
    }.AsRow(height: 64).Compose(row =>
        [row.OrderText, row.Medal, row.ProfilePicture, row.NameText.Grow(), Rows.Amount("Common/chip", row.PointsText, 28)]);
}
