using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Invitations;

/// <summary>Lists who can be invited at the moment of opening. Each row invites once.</summary>
public sealed class InviteViewMediator : ScreenMediator<InviteView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        View.TabSwitcher.Changed += _ => ShowTab();
        ShowTab();
        ListSalon();
        ListFriends();
    }

    void ShowTab() => (View.Scroller.Active, View.ScrollerFriends.Active) = (View.SaloonButton.IsOn, View.FriendsButton.IsOn);

    void ListSalon()
    {
        var users = RoomService.CurrentRoom?.UserList ?? [];
        ZRManager.SortUser(users);
        foreach (var user in users.Where(CanBeInvited))
        {
            AddRow(View.Scroller, UserHelper.ScreenName(user), UserHelper.Points(user), () => Invite(user))
                .ProfilePicture.Load(ProfilePictureService, user);
        }
    }

    void ListFriends()
    {
        var friends = FriendsService.GetFriends().Where(friend => friend is { IsVisible: 1, Invitation: 1 });
        foreach (var friend in friends.OrderBy(friend => friend.ScreenName, UserHelper.NameOrder))
        {
            AddRow(View.ScrollerFriends, friend.ScreenName, friend.Points, () => Invite(friend))
                .ProfilePicture.Load(ProfilePictureService, friend);
        }
    }

    bool CanBeInvited(User user) => !GameServerService.IsItMe(user)
        && UserHelper.RoomNo(user) <= 0
        && new UserSettingsHelper(user) is { Data: not null, Visible: 1, Invitation: 1 };

    InviteUserItemView AddRow(ScrollList list, string? name, int chips, Action invite)
    {
        var row = list.Content.Add(View.InviteUserItemTemplate());
        (row.UsernameText.Text, row.ChipsText.Text) = (name ?? "", chips.ToCasual(full: false));
        OnClick(row.InviteButton, () =>
        {
            row.InviteButton.Interactable = false;
            invite();
        });
        return row;
    }

    void Invite(User user)
    {
        if (RoomService.CurrentGame is { } table)
            RoomService.InviteToGame(table, user);
    }

    void Invite(FriendHelper friend) =>
        ZRManager.Client?.Send(new ExtensionRequest(GameServerExtensionCommands.InviteMyFriend, new() { ["id"] = friend.Id }));
}
