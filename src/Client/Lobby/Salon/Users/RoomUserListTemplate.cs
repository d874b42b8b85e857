/*
 * Builds the panel that lists the salon's users, and the rows that go into it. The panel is built
 * once with an empty scroller and keeps Row as its ItemTemplate; RoomUserListViewMediator calls
 * that for each visible user, and the row's own mediator fills in the texts and the badge.
 */
using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Lobby.Salon.Users;

static class RoomUserListTemplate
{
    const string Root = "Salon/badge-root", Operator = "Salon/badge-operator";

    /// <summary>
    /// Indexed by privilege id: 0 to 2 show no staff badge, 3 shows the root one, and 4 to 9 show
    /// the operator one.
    /// </summary>
    static readonly string[] PrivilegeIcons = ["", "", "", Root, Operator, Operator, Operator, Operator, Operator, Operator];

    /// <summary>
    /// Initializers run in the order written, and Movable writes through to MoverButton, so
    /// MoverButton must be set before it or the setter meets null.
    /// </summary>
    [Template("Views/RoomUserListView")]
    public static RoomUserListView Build() => new RoomUserListView
    {
        Scroller = new ScrollList(_("Salonda görünen kimse yok."), gap: 6),
        ItemTemplate = Row,
        UserListText = Labels.Heading(_("Salondakiler")).Tinted(Palette.Snow),
        MoverButton = new UIPointerHandlers(),
        Movable = false,
    }.Fill().Compose(view =>
    [
        Panels.Paper(padding: 0, gap: 0).Fill().With(
            Panels.Header(height: 60, radius: 20).With(Art.Icon("friends"), view.UserListText, view.MoverButton.Fill()),
            Layout.Column(padding: new(16, 12)).Grow().With(view.Scroller.Grow())),
    ]);

    /// <summary>
    /// Makes new widgets at each call, as no two rows may share them. The icon sits in a holder of
    /// fixed size, so the line keeps its widths when the badge is hidden.
    /// </summary>
    static RoomUserListItemView Row() => new RoomUserListItemView
    {
        Layout = new RowLayout(Gap: 10, new(8, 0)),
        Background = new Box { Radius = 14, StrokeWidth = 1, StrokeColor = Palette.Line.WithAlpha(0.7f) },
        Button = Rows.Hit(),
        ProfilePicture = new Avatar(46),
        UsernameText = Labels.Strong(size: 18),
        ChipsText = Labels.Strong(size: 16).Tinted(Palette.GoldInk),
        GameContainer = new Box { Color = Palette.Felt, Radius = Box.Round, Layout = new RowLayout(Gap: 4, new(8, 0)) },
        GameNumberText = Labels.Strong(size: 15).Light(),
        Icon = new Image(),
        UserVipMaleIcon = "Salon/badge-vip-male",
        UserVipFemaleIcon = "Salon/badge-vip-female",
        PrivilegeIcons = PrivilegeIcons,
    }.Height(62).Compose(row =>
    [
        row.Background.Fill(),
        row.Button,
        row.ProfilePicture,
        Layout.Column().Grow().With(
            row.UsernameText,
            Layout.Row(gap: 6).With(
                Rows.Amount("Common/chip", row.ChipsText, size: 18).Width(84),
                row.GameContainer.Height(24).With(Art.Icon("table", 16), row.GameNumberText),
                Layout.Spacer(),
                new Node().Sized(24).With(row.Icon))),
    ]);
}
