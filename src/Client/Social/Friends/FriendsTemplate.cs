/*
 * Builds the friends window and supplies the factory for its rows. The window is a sheet over a
 * clickable overlay, with the scrolling list beside an invitation panel. FriendsViewMediator calls
 * the row factory once per friend and hides the panel from players who did not sign in with
 * Facebook.
 */
namespace Zelvendo.Client.Social.Friends;

static class FriendsTemplate
{
    /// <summary>
    /// ListItemTemplate receives the method itself, so no row exists until the mediator asks for
    /// one.
    /// </summary>
    [Template("Views/FriendsView")]
    public static FriendsView Build() => new FriendsView
    {
        Overlay = new Button().Fill(),
        CloseButton = Buttons.Close(),
        Scroller = new ScrollList(_("Henüz arkadaşınız yok. Bir oyuncunun profilinden arkadaş ekleyebilirsiniz."))
            .Illustrated("Social/friends").Width(840),
        ListItemTemplate = Row,
        InviteContiner = Panels.Well().Width(264).Set(well => well.Layout = new ColumnLayout(16, 24, Justify: Align.Center)),
        InviteButton = Buttons.Green(_("Davet Et"), "invite"),
    }.Modal(Layer.Dialog, view =>
    [
        view.Overlay,
        view.Container.With(Dialog.Sheet(
            width: 0,
            Labels.Title(_("Arkadaşlar")),
            view.CloseButton,
            Layout.Row(gap: 24, align: Align.Stretch).Height(516).With(
                view.Scroller,
                view.InviteContiner.With(
                    Art.Picture("Rewards/chest", 216, 189),
                    view.InviteButton,
                    Labels.Heading(_("Kazan")).Centered())))),
    ]);

    /// <summary>
    /// A row carries the buttons of both uses, and its mediator activates those that fit a friend
    /// or an invitable contact. The online dot is a child of the picture and therefore moves with
    /// it.
    /// </summary>
    static FriendsListItemView Row() => new FriendsListItemView
    {
        ProfilePicture = new(56),
        Online = Rows.OnlineDot(),
        NameText = Labels.Strong(),
        WhereaboutsText = Labels.Note(),
        InviteButton = Buttons.Green(_("Davet Et"), "invite").Compact(),
        SendButton = Buttons.Gold(_("VQ Gönder"), "gift").Compact(),
        GoButton = Buttons.Green(_("Yanına Git"), "door").Compact(),
        RemoveButton = Buttons.Icon("user-remove", Finish.Red, Buttons.CompactHeight),
    }.AsRow().Compose(row =>
    [
        row.ProfilePicture.With(row.Online),
        Layout.Column().Grow().With(row.NameText, row.WhereaboutsText),
        row.InviteButton,
        row.SendButton,
        row.GoButton,
        row.RemoveButton,
    ]);
}
