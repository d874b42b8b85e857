/*
 * Builds the invitation dialog with its two lists, and hands it Row as the factory for the entries
 * that the mediator adds to either of them. The tab captions must stay in this order, since
 * InviteView takes the first toggle for the salon and the second for the friends.
 */
namespace Zelvendo.Client.Social.Invitations;

static class InviteTemplate
{
    /// <summary>
    /// Shared by both lists, which the mediator shows or hides by tab.
    /// </summary>
    const float ListHeight = 440;

    [Template("Views/InviteView")]
    public static InviteView Build() => new InviteView
    {
        CloseButton = Buttons.Close(),
        TabSwitcher = Tabs.Row(_("Salondakiler"), _("Arkadaşlar")),
        Scroller = new ScrollList(_("Salonda davet edebileceğiniz kimse yok.")).Height(ListHeight),
        ScrollerFriends = new ScrollList(_("Davet edebileceğiniz arkadaşınız yok.")).Height(ListHeight),
        InviteUserItemTemplate = Row,
    }.Modal(Layer.Dialog, view =>
    [
        Dialog.Sheet(
            width: 640, Labels.Title(_("Davet Et")), view.CloseButton, view.TabSwitcher, view.Scroller, view.ScrollerFriends),
    ]);

    static InviteUserItemView Row() => new InviteUserItemView
    {
        ProfilePicture = new Avatar(52),
        UsernameText = Labels.Strong(),
        ChipsText = Labels.Strong(size: 18).Tinted(Palette.GoldInk),
        InviteButton = Buttons.Green(_("Davet Et"), "invite").Compact(),
    }.AsRow().Compose(row =>
    [
        row.ProfilePicture,
        Layout.Column().Grow().With(row.UsernameText, Rows.Amount("Common/chip", row.ChipsText, size: 20)),
        row.InviteButton,
    ]);
}
