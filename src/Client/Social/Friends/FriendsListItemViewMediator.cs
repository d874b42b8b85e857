/*
 * Runs one row of the friends window, either as an invitable contact or as a friend. OnRegister
 * fills the shared parts and picks the buttons; only a friend's row goes on to RegisterFriend,
 * which wires its actions and follows its status. UpdateDisplay derives the changing parts from
 * the FriendHelper, so it can be repeated at will. Item and Invitable must be set before
 * registration.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Social.Friends;

public sealed class FriendsListItemViewMediator : ScreenMediator<FriendsListItemView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IFriendsService FriendsService { get; init; }
    [Inject] public required IUserProfileService UserProfileService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }
    [Inject] public required FriendStatusInformationSignal FriendStatusInformation { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }

    /// <summary>
    /// The cast throws for an invitable contact that is no FriendHelper, so only code reached
    /// through RegisterFriend may use this.
    /// </summary>
    FriendHelper Friend => (FriendHelper)View.Item;

    string Id => View.Item.Id ?? "";

    public override void OnRegister()
    {
        View.Stripe(plain: View.UseBackground1);
        View.NameText.Text = View.Item.ScreenName ?? "";
        View.ProfilePicture.Load(ProfilePictureService, View.Item);
        View.InviteButton.Active = View.Invitable;
        // A first, coarse choice; for a friend, UpdateDisplay then narrows it, hiding the dot when
        // offline and the remove button for a Facebook friend.
        View.SendButton.Active = View.GoButton.Active = View.RemoveButton.Active = View.Online.Active = !View.Invitable;
        if (View.Invitable)
            OnClick(View.InviteButton, () => SocialNetwork.AppRequest(FriendsViewMediator.InvitationText, [Id]));
        else
            RegisterFriend();
    }

    void RegisterFriend()
    {
        OnClick(View.SendButton, OnSendButtonClicked);
        View.RemoveButton.Clicked += OnRemoveButtonClicked;
        View.GoButton.Clicked += OnGoButtonClicked;
        // The signal serves all rows, so each picks out its own id. The other arguments are
        // ignored: the friend object must already hold the new state when the signal is
        // dispatched.
        Listen(FriendStatusInformation, (id, tier, table, online) =>
        {
            if (id == Id)
                UpdateDisplay();
        });
        UpdateDisplay();
    }

    void UpdateDisplay()
    {
        View.RemoveButton.Active = !Friend.IsFacebookFriend;
        View.SendButton.Interactable = !Friend.IsSendVQ;
        View.Online.Active = Friend.IsOnline;
        // Either a room group or a room name is enough of a destination to go to.
        View.GoButton.Interactable = !string.IsNullOrEmpty(Friend.RoomGroup) || !string.IsNullOrEmpty(Friend.RoomName);
        View.WhereaboutsText.Text = Whereabouts();
        View.WhereaboutsText.Color = Friend.IsOnline ? Palette.GreenInk : Palette.MutedInk;
    }

    /// <summary>
    /// The room group gives the tier and the room name the table number. Without a known tier only
    /// online or offline is shown; tier "A" with number 3 gives "A, masa 3", and without a positive
    /// number just "A".
    /// </summary>
    string Whereabouts() => (RoomService.GetRoom(Friend.RoomGroup)?.Title, GameRoomHelper.NumberInName(Friend.RoomName)) switch
    {
        (null, _) => Friend.IsOnline ? _("Çevrimiçi") : _("Çevrimdışı"),
        (var tier, > 0 and var table) => _("{0}, masa {1}", tier, table),
        (var tier, _) => tier,
    };

    void OnSendButtonClicked()
    {
        // The flag is kept on the friend, not just on the button, because the next UpdateDisplay
        // would otherwise enable the button again.
        Friend.IsSendVQ = true;
        View.SendButton.Interactable = false;
        FriendsService.SendVQ(Id);
    }

    /// <summary>
    /// Only the yes button acts, and removal is AddFriend with false. The name is escaped because
    /// another user chose it and the alert's text may contain tags.
    /// </summary>
    void OnRemoveButtonClicked() => ShowAlert.Dispatch(new(
        _("{0} isimli kişiyi arkadaş listenizden çıkarmak istediğinize emin misiniz?", RichText.Escape(Friend.ScreenName)),
        AlertButtonVO.Green(_("EVET"), () => UserProfileService.AddFriend(Id, false)),
        AlertButtonVO.Red(_("HAYIR"))));

    void OnGoButtonClicked()
    {
        if (!UserHelper.IsVIP(GameServerService.Me))
        {
            ShowChatResultMessage.Dispatch(ChatSendResult.VIP);
            return;
        }

        (ZRManager.nextRoomGroup, ZRManager.nextRoomName) = (Friend.RoomGroup ?? "", Friend.RoomName ?? "");
        // The destination fields must be filled before this call. A user without VIP has already
        // been turned away with a message, leaving them and the window untouched.
        ZRManager.next();
        ViewManagerService.Destroy<FriendsView>();
        Play(Sounds.Click);
    }
}
