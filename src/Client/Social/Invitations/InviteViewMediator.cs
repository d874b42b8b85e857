/*
 * Fills the salon and friends lists of the invitation dialog and sends an invitation when a row's
 * button is pressed. Both lists build their rows through AddRow, and the invited set is what keeps
 * a row used up when its list is rebuilt. The salon list is rebuilt from scratch on each relevant
 * change in the current room, while the friends list is made once, on registration.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Invitations;

/// <summary>
/// Lists who can be invited: the salon's list follows who comes, goes, sits down or changes settings while it is open. Each
/// person is invited once an opening.
/// </summary>
public sealed class InviteViewMediator : ScreenMediator<InviteView>
{
    /// <summary>The rows, by list and account id, that have invited since the list was opened.</summary>
    readonly HashSet<string> invited = [];

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        View.TabSwitcher.Changed += _ => ShowTab();
        // The handler waits for a change, so this call applies the tab that is on at the start.
        ShowTab();
        ListSalon();
        ListFriends();
        Listen(GameServerUserEnterRoom, (room, user, raised) => OnSalonChanged(room));
        Listen(GameServerUserExitRoom, (room, user, raised) => OnSalonChanged(room));
        Listen(GameServerUserVariablesUpdate, (user, changed, raised) =>
        {
            // Changes of users outside the player's current room leave the list alone; with no
            // room the comparison with true fails.
            if (RoomService.CurrentRoom?.ContainsUser(user) == true)
                ListSalon();
        });
    }

    void OnSalonChanged(Room room)
    {
        if (room == RoomService.CurrentRoom)
            ListSalon();
    }

    void ShowTab() => (View.Scroller.Active, View.ScrollerFriends.Active) = (View.SaloonButton.IsOn, View.FriendsButton.IsOn);

    void ListSalon()
    {
        View.Scroller.Content.DestroyChildren();
        var users = RoomService.CurrentRoom?.UserList ?? [];
        // The sort works on the list itself, and the rows are added in the order it leaves.
        ZRManager.SortUser(users);
        foreach (var user in users.Where(CanBeInvited))
        {
            AddRow(View.Scroller, $"salon {user.Name}", UserHelper.ScreenName(user), UserHelper.Points(user), () => Invite(user))
                .ProfilePicture.Load(ProfilePictureService, user);
        }
    }

    void ListFriends()
    {
        var friends = FriendsService.GetFriends().Where(friend => friend is { IsVisible: 1, Invitation: 1 });
        foreach (var friend in friends.OrderBy(friend => friend.ScreenName, UserHelper.NameOrder))
        {
            AddRow(View.ScrollerFriends, $"friend {friend.Id}", friend.ScreenName, friend.Points, () => Invite(friend))
                .ProfilePicture.Load(ProfilePictureService, friend);
        }
    }

    /// <summary>
    /// A user with a room number of 0 or less passes, one with 3 is left out; missing settings also
    /// rule a user out.
    /// </summary>
    bool CanBeInvited(User user) => !GameServerService.IsItMe(user)
        && UserHelper.RoomNo(user) <= 0
        && new UserSettingsHelper(user) is { Data: not null, Visible: 1, Invitation: 1 };

    /// <summary>
    /// The key marks the row as used, and its prefix keeps the two lists apart: an invitation from
    /// the salon list leaves the same person's row among the friends as it was. The row is returned
    /// so that the caller can load the picture that fits its kind of user.
    /// </summary>
    InviteUserItemView AddRow(ScrollList list, string key, string? name, int chips, Action invite)
    {
        var row = list.Content.Add(View.InviteUserItemTemplate());
        (row.UsernameText.Text, row.ChipsText.Text) = (name ?? "", chips.ToCasual(full: false));
        row.InviteButton.Interactable = !invited.Contains(key);
        OnClick(row.InviteButton, () =>
        {
            row.InviteButton.Interactable = false;
            invited.Add(key);
            invite();
        });
        return row;
    }

    void Invite(User user)
    {
        // Without a current game there is no table to invite to, and nothing is sent.
        if (RoomService.CurrentGame is { } table)
            RoomService.InviteToGame(table, user);
    }

    /// <summary>
    /// The request carries the friend's id alone; without a client nothing goes out.
    /// </summary>
    void Invite(FriendHelper friend) =>
        ZRManager.Client?.Send(
            new ExtensionRequest(GameServerExtensionCommands.InviteMyFriend, new() { [FriendKeys.Invited] = friend.Id }));
}
