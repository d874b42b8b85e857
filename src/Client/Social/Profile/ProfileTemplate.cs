/*
 * Builds the node tree of the profile popup, without behaviour of its own. The initialiser creates
 * the parts that ProfileView requires, then the Modal callback arranges them together with those
 * the view makes itself, such as Card and TitleText; Details fills the middle column.
 * ProfileViewMediator later wires the buttons and decides which parts show.
 */
using Zelvendo.Client.Social.Admin.Panel;
using Zelvendo.Client.Social.Gifts;

namespace Zelvendo.Client.Social.Profile;

static class ProfileTemplate
{
    /// <summary>
    /// The admin panel is passed as a method, not as a node, so it is built when the mediator opens
    /// it. ProfilePanel and GiftPanel share one row, and the mediator activates just one of them.
    /// </summary>
    [Template("Views/ProfileView")]
    public static ProfileView Build() => new ProfileView
    {
        ProfilePanel = Layout.Column(gap: 12).Grow(),
        GiftPanel = GiftPanelTemplate.Build().Grow(),
        Right = Layout.Row(gap: 12),
        RightMe = Layout.Row(gap: 12),
        OverlayButton = new Button().Fill(),
        BackButton = Buttons.Close(),
        CloseButton = Buttons.Steel(_("Kapat")).Compact().Width(140),
        WhoLookButton = Buttons.Gold(_("Profilime\nBakanlar"), "eye").Set(button => button.Label!.FontSize = 17),
        WhoLookCountText = Labels.Strong(size: 16),
        SendGiftButton = Buttons.Gold(_("Hediye Gönder"), "gift"),
        AddFriendButton = Buttons.Green(icon: "friends"),
        ChatButton = Buttons.Steel(_("Sohbet Et"), "chat"),
        BlockButton = Buttons.Red(icon: "ban").Compact(),
        ReportButton = Buttons.Steel(_("Ş"), "flag").Compact(),
        AdminPanelButton = Buttons.Steel(_("Yönet"), "shield").Compact(),
        AdminPanelTemplate = ProfileAdminPanelTemplate.Build,
        ProfilePictureOverlay = new Button().Fill().Hidden(),
        ProfilePictureBig = new Image(),
    }.Modal(Layer.Dialog, view =>
    [
        view.OverlayButton,
        Dialog.Sheet(
            width: 1120,
            view.TitleText,
            view.BackButton,
            Layout.Row(gap: 24, align: Align.Stretch).Height(540).With(view.Card, Details(view), view.GiftPanel)),
        view.ProfilePictureOverlay.With(Panels.Scrim(), view.ProfilePictureBig),
    ]);

    /// <summary>
    /// Right and RightMe are both placed here; the mediator activates one, depending on whether the
    /// profile is the player's own. The spacer keeps CloseButton apart from the other buttons of
    /// the last row.
    /// </summary>
    static Node Details(ProfileView view) => view.ProfilePanel.With(
        view.Figures.Grow(),
        view.Right.With(view.AddFriendButton.Grow(), view.ChatButton.Grow(), view.SendGiftButton.Grow()),
        view.RightMe.With(view.WhoLookButton.Width(240).With(Panels.Badge(view.WhoLookCountText))),
        Panels.Divider(),
        Layout.Row(gap: 12).With(view.BlockButton, view.ReportButton, view.AdminPanelButton, Layout.Spacer(), view.CloseButton));
}
