/*
 * Fills one row of the salon's user list and opens the user's profile at a click. OnRegister draws
 * the row from the user that the list put into the view, and the list's mediator calls Fill again
 * when that user's variables change. Both ways end in Fill, so text, background, badge and picture
 * change together.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;

namespace Zelvendo.Client.Lobby.Salon.Users;

public sealed class RoomUserListItemViewMediator : ScreenMediator<RoomUserListItemView>, ILazyUIElement
{
    /// <summary>The VIP badge is the wider one: from here it ends where an operator's does.</summary>
    static readonly Vector2 VipIconPlace = new(-15, 0);

    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    LazyPicture Picture => field ??= new(View.ProfilePicture, ProfilePictureService);

    public override void OnRegister()
    {
        // The user has to be in the view before registration: without one the row gets neither a
        // click handler nor content.
        if (View.User is not { } user)
            return;

        // Reads View.User at the click, so the profile gets the user that Fill stored last.
        View.Button.Clicked += () => ViewManagerService.Create<ProfileView>()?.SetUser(View.User, gift: false);
        Fill(user);
    }

    public void OnLazyUIElement(bool visible, bool firstTime) => Picture.SetVisible(visible);

    /// <summary>Shows the user anew. The list tells the row whose user's variables have changed.</summary>
    public void Fill(User user)
    {
        var table = UserHelper.RoomNo(user);
        View.User = user;
        View.UsernameText.Text = UserHelper.ScreenName(user) ?? "";
        View.ChipsText.Text = UserHelper.Points(user).ToCasual(full: false);
        (View.GameContainer.Active, View.GameNumberText.Text) = (table >= 1, $"{table}");
        View.UpdateBackground();
        ShowBadge(user);
        Picture.Show(user);
    }

    void ShowBadge(User user)
    {
        // An id outside the array gives null, which counts like an empty name. With ten names, id
        // 3 finds the fourth and id 12 finds none.
        var privilege = View.PrivilegeIcons.ElementAtOrDefault(user.PrivilegeId);
        var vip = UserHelper.IsFemale(user) ? View.UserVipFemaleIcon : View.UserVipMaleIcon;
        var isStaff = !string.IsNullOrEmpty(privilege);
        View.Icon.Active = isStaff || UserHelper.IsVIP(user);
        View.Icon.Sprite = SpriteHelper.ToSprite(isStaff ? privilege : vip);
        // A staff badge goes before a VIP one, in sprite and in place.
        View.Icon.Position = isStaff ? Vector2.Zero : VipIconPlace;
    }
}
