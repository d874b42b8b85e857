/*
 * Builds the admin console's view tree. Build first creates the buttons, labels and pages as
 * properties of the view, then the Modal callback arranges them, so each must be set before
 * view.Tabs is read there. That list is read twice, for the page area and for Menu, which places
 * the buttons in its order.
 */
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Social.Admin.Bans;
using Zelvendo.Client.Social.Admin.Broadcast;
using Zelvendo.Client.Social.Admin.Marquee;
using Zelvendo.Client.Social.Admin.Salon;
using Zelvendo.Client.Social.Admin.Users;

namespace Zelvendo.Client.Social.Admin;

static class AdminTemplate
{
    /// <summary>
    /// A button or page made here shows up only through view.Tabs; one missing from that list gets
    /// no place in the tree. The pages share one growing node, so they rely on being hidden until
    /// chosen. In the header, the empty node of width 48 matches the back button, which keeps the
    /// title's space centred.
    /// </summary>
    [Template("Views/AdminView")]
    public static AdminView Build() => new AdminView
    {
        BackButton = Buttons.Icon("back", Finish.Red, 48),
        OperatorText = Labels.Strong(size: 18).Light().Centered().Height(26),
        RankText = Labels.Note().Tinted(Palette.LightGold).Centered(),
        TabButtonAdminMessage = new("megaphone", "Admin Mesajı"),
        TabButtonBan = new("ban", "Ban"),
        TabButtonIPBan = new("globe", "IP Ban"),
        TabButtonUser = new("user", "Kullanıcı"),
        TabButtonPrivilege = new("key", "Yetki"),
        TabButtonRoom = new("chat", "Salon"),
        TabButtonMarquee = new("list", "Kayan Yazı"),
        TabAdminMessage = AdminMessageTemplate.Build(),
        TabBan = AdminBanTemplate.Build(),
        TabIPBan = AdminIPBanTemplate.Build(),
        TabUser = AdminUserTemplate.Build(),
        TabPrivilege = AdminPrivilegeTemplate.Build(),
        TabRoom = AdminRoomTemplate.Build(),
        TabMarquee = AdminMarqueeTemplate.Build(),
    }.Modal(Layer.Dialog, view =>
    [
        new Image(SpriteHelper.ToSprite("Common/background")) { Fit = ImageFit.Cover, IsOpaque = true }.Fill(),
        Panels.Paper(padding: 0, gap: 0, radius: 24).Sized(1232, 752).With(
            Panels.Header().With(view.BackButton, Labels.Title("Yönetim Paneli").Grow(), new Node().Width(48)),
            Layout.Row(gap: 28, new(24, 24, 32, 24), Align.Stretch).Grow()
                .With(Menu(view), new Node().Grow().With([.. view.Tabs.Select(tab => tab.Page)]))),
    ]);

    /// <summary>
    /// The spacer takes the height the buttons leave, which holds the shield and the operator's
    /// lines at the bottom; a further entry costs it 64, 60 for the button and 4 for the gap.
    /// </summary>
    static Box Menu(AdminView view) =>
        new Box { Color = Palette.Steel, BottomColor = Palette.Night, Radius = 18, Layout = new ColumnLayout(Gap: 4, 12) }
            .Width(280)
            .With([.. view.Tabs.Select(tab => tab.Button)])
            .With(
                Layout.Spacer(),
                Layout.Row(justify: Align.Center).With(Art.Icon("shield", 48, Palette.LightGold)),
                Layout.Column(padding: new(0, 0, 0, 8)).With(view.OperatorText, view.RankText));
}
