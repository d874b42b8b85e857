/*
 * Runs a salon screen until the user has left the salon. OnRegister sets up tables, chat and
 * buttons, each with its own subscriptions. The chat and exit handlers compare the room or group
 * name with Tier, since the signals also tell of other rooms. Leaving is a round trip: Leave sends
 * the request under a loading overlay, and OnGroupUnsubscribe closes the screen when the answer
 * comes. The radio and the users panel are separate views, fetched in OnEnabled and destroyed in
 * OnRemove.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Admin;
using Zelvendo.Client.Social.Chat;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Web;

namespace Zelvendo.Client.Lobby.Salon;

public sealed class RoomViewMediator : ScreenMediator<RoomView>
{
    /// <summary>
    /// Measured from the top-right corner: 500 to the left clears the 460 wide row of buttons in
    /// RoomTemplate.
    /// </summary>
    static readonly Vector2 RadioPlace = new(-500, -5);

    readonly SendGuard guard = new();

    [Inject] public required IBreadcrumbsService BreadcrumbsService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameServerRoomAddSignal GameServerRoomAdd { get; init; }
    [Inject] public required GameServerRoomRemoveSignal GameServerRoomRemove { get; init; }
    [Inject] public required GameServerPublicMessageSignal GameServerPublicMessage { get; init; }
    [Inject] public required GameServerRoomJoinErrorSignal GameServerRoomJoinError { get; init; }
    [Inject] public required SystemMessageToChatSignal SystemMessageToChat { get; init; }
    [Inject] public required GroupChatClearedSignal GroupChatCleared { get; init; }
    [Inject] public required GameServerRoomGroupUnsubscribeSignal GameServerRoomGroupUnsubscribe { get; init; }
    [Inject] public required ViewResizedForWebGLSignal ViewResizedForWebGL { get; init; }
    [Inject] public required RequestCreateGameSignal RequestCreateGame { get; init; }
    [Inject] public required PlayNowSignal PlayNow { get; init; }
    [Inject] public required ShowChatResultMessageSignal ShowChatResultMessage { get; init; }

    /// <summary>A server may put the user into a salon that its list of tiers does not have.</summary>
    RoomVO Tier => View.Room ??= new() { Name = RoomService.CurrentRoom?.Name ?? "" };

    /// <summary>
    /// The room the user is in now comes first; the tier's name serves only when there is none.
    /// </summary>
    string CurrentSalon => RoomService.CurrentRoom?.Name ?? Tier.Name;

    public override void OnRegister()
    {
        Listen(GameServerUserExitRoom, OnUserExitRoom);
        Listen(GameServerRoomGroupUnsubscribe, OnGroupUnsubscribe);
        // A refused join has to lift the overlay that RoomListItemViewMediator.Spectate raised, or
        // it would go on covering the salon.
        Listen(GameServerRoomJoinError, (_, _, _) => ViewManagerService.HideLoading());
        Listen(ViewResizedForWebGL, OnViewResized);
        BreadcrumbsService.Add(View);
        (View.TitleText.Text, View.StakesText.Text) = (Tier.Title, Tier.Stakes);
        ViewManagerService.HideLoading();
        FollowTables();
        FollowChat();
        WireButtons();
    }

    public override void OnEnabled()
    {
        // When no view comes back, the null-conditional assignment is simply skipped.
        ViewManagerService.Get<RadioView>(createIfNotExists: true)?.Container.Position = RadioPlace;
        SeatUsersPanel();
    }

    public override void OnRemove()
    {
        BreadcrumbsService.Pop(View);
        ViewManagerService.Destroy<RoomUserListView>();
        ViewManagerService.Destroy<PrivateChatView>();
        ViewManagerService.Destroy<InviteRequestView>();
        ChatService.ClearChats();
        // Destroying the radio also stops its playback, through RadioViewMediator.OnRemove.
        ViewManagerService.Destroy<RadioView>();
    }

    void FollowTables()
    {
        var tables = new TableList(View);
        // An added table leads to a fresh read of the tier's whole group, whereas a removed one is
        // taken out by itself.
        void Update() => tables.Update(GameServerService.Client.GetRoomListFromGroup(Tier.Name));
        Listen(GameServerRoomAdd, (_, _) => Update());
        Listen(GameServerRoomRemove, (room, _) => tables.Remove(room));
        // The signals tell only of later changes, so the tables already there are listed by this
        // first call.
        Update();
    }

    void FollowChat()
    {
        // The drawer needs no field, because the two click subscriptions keep it alive.
        var drawer = new ChatDrawer(View);
        View.ChatActivateButton.Clicked += drawer.Open;
        View.ChatOverlay.Clicked += drawer.Close;
        View.ChatSendButton.Clicked += Send;
        View.ChatInput.Submitted += Send;
        Listen(GameServerPublicMessage, OnPublicMessage);
        Listen(GameServerUserEnterRoom, OnUserEnterRoom);
        Listen(SystemMessageToChat, message => View.ChatScroller.AddLine(ChatLine.System(message, ChatLine.ServerColor)));
        Listen(GroupChatCleared, View.ChatScroller.Clear);
    }

    void WireButtons()
    {
        var me = GameServerService.Me;
        // Below root, a level of 2 or more is needed; level 1 does not show the button.
        View.AdminButton.Active = PrivilegeCapabilities.IsRoot(me) || PrivilegeCapabilities.OPLevel(me) > 1;
        OnClick(View.BackButton, Leave);
        OnClick(View.PlayNowButton, () => PlayNow.Dispatch(CurrentSalon));
        OnClick(View.CreateGameButton, () => RequestCreateGame.Dispatch(CurrentSalon));
        OnClick(View.ReportButton, () => ViewManagerService.Get<ReportView>(createIfNotExists: true));
        OnClick(View.BuyButton, OpenShop);
        OnClick(View.AdminButton, () => ViewManagerService.Create<AdminView>());
    }

    void OpenShop() => ViewManagerService.OpenOwnShop();

    /// <summary>
    /// Only asks to leave. The screen stays open under the overlay until the server's answer
    /// reaches OnGroupUnsubscribe.
    /// </summary>
    void Leave()
    {
        ZRManager.nextReset();
        ViewManagerService.ShowLoading();
        RoomService.UnsubscribeRoom(Tier.Name);
    }

    void Send()
    {
        Play(Sounds.Click);
        // A null from the guard means that nothing is sent.
        if (guard.Take(View.ChatInput, ShowAlert) is { } text)
            ShowChatResultMessage.Dispatch(ChatService.Send(Tier, text));
    }

    /// <summary>
    /// Runs on enabling and again after a resize. The container is tested first, so that no panel
    /// is created while there is no active place for it. The position is set back to zero because
    /// the panel counts from its new parent.
    /// </summary>
    void SeatUsersPanel()
    {
        if (!View.UserListContainer.Active || ViewManagerService.Get<RoomUserListView>(createIfNotExists: true) is not { } panel)
            return;

        View.UserListContainer.Add(panel).Position = Vector2.Zero;
    }

    void OnViewResized(View resized)
    {
        if (resized is RoomView)
            SeatUsersPanel();
    }

    void OnPublicMessage(Room room, User? sender, string text, PublicMessageEvent message)
    {
        if (room.Name == Tier.Name)
            View.ChatScroller.AddLine(ChatLine.From(message));
    }

    void OnUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        // Arrivals are announced only while the toggle is on, and a user without a screen name
        // leaves the name blank.
        if (room.Name == Tier.Name && View.NotificationToggle.IsOn)
            View.ChatScroller.AddLine(ChatLine.System(_("{0} odaya girdi.", UserHelper.ScreenName(user) ?? "")));
    }

    void OnUserExitRoom(Room room, User user, ClientEvent raised)
    {
        // The user's own exit ends the same way as the group's unsubscription. The room's name can
        // stand in for the group id because a tier uses one name for both. On leaving a table, the
        // table's name does not match the tier's, so the salon stays open.
        if (GameServerService.IsItMe(user))
            OnGroupUnsubscribe(room.Name, raised);
    }

    void OnGroupUnsubscribe(string groupId, ClientEvent raised)
    {
        if (groupId != Tier.Name)
            return;

        // Lifts the overlay that Leave raised, before the screen goes.
        ViewManagerService.HideLoading();
        Close();
    }
}
