/*
 * Wires the session together: its signals, its services, the commands that answer the signals, and
 * the mediator of its view. The bindings are singletons, so that whoever raises a signal and
 * whoever listens to it hold the same object, and the state of a service exists once. For commands
 * the order of the lines matters, both after a login and in the answer sequence.
 */
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session;

/// <summary>
/// Binds the session's signals, services and commands. It follows <see cref="LoginConfig"/>, whose bindings it extends.
/// </summary>
public static class GameServerServiceConfig
{
    public static void Configure(CommandBinder commandBinder, InjectionBinder injectionBinder, MediationBinder mediationBinder)
    {
        BindSignals(injectionBinder);
        BindServices(injectionBinder);
        BindCommands(commandBinder);
        // Service.Initialize adds this view, and its mediator has the client process its events in
        // each frame. Without the binding, the events would wait undelivered.
        mediationBinder.Bind<GameServerView, GameServerViewMediator>();
    }

    /// <summary>
    /// A new signal of the session needs a line here, so that the class that dispatches it and its
    /// listeners are given one shared instance.
    /// </summary>
    private static void BindSignals(InjectionBinder binder)
    {
        binder.Singleton<GameServerAdminMessageSignal>().Shared();
        // FriendsService listens to this one to forget the refused senders.
        binder.Singleton<GameServerConnectionLostSignal>().Shared();
        binder.Singleton<GameServerConnectionResultSignal>().Shared();
        // Heard in two ways: by the command sequence bound below, and by FriendTableKeeper, which
        // adds its own listener.
        binder.Singleton<GameServerExtensionResponseSignal>().Shared();
        binder.Singleton<GameServerInvitationReplyErrorSignal>().Shared();
        binder.Singleton<GameServerInvitationReplySignal>().Shared();
        binder.Singleton<GameServerInvitationSignal>().Shared();
        // A configuration that ran earlier may have bound this signal already. Its binding then
        // stands, and both sides use the same signal.
        if (!binder.IsBound<GameServerLoginErrorSignal>())
            binder.Singleton<GameServerLoginErrorSignal>().Shared();
        binder.Singleton<GameServerLoginResultSignal>().Shared();
        binder.Singleton<GameServerLogoutResultSignal>().Shared();
        binder.Singleton<GameServerPingPongSignal>().Shared();
        binder.Singleton<GameServerPrivateMessageSignal>().Shared();
        binder.Singleton<GameServerPublicMessageSignal>().Shared();
        binder.Singleton<GameServerRoomAddSignal>().Shared();
        binder.Singleton<GameServerRoomGroupSubscribeErrorSignal>().Shared();
        binder.Singleton<GameServerRoomGroupSubscribeSignal>().Shared();
        binder.Singleton<GameServerRoomGroupUnsubscribeErrorSignal>().Shared();
        binder.Singleton<GameServerRoomGroupUnsubscribeSignal>().Shared();
        binder.Singleton<GameServerRoomJoinErrorSignal>().Shared();
        binder.Singleton<GameServerRoomJoinSignal>().Shared();
        binder.Singleton<GameServerRoomRemoveSignal>().Shared();
        binder.Singleton<GameServerRoomVariablesUpdateSignal>().Shared();
        binder.Singleton<GameServerUserEnterRoomSignal>().Shared();
        binder.Singleton<GameServerUserExitRoomSignal>().Shared();
        binder.Singleton<GameServerUserVariablesUpdateSignal>().Shared();
        binder.Singleton<CaptchaSignal>().Shared();
        binder.Singleton<GameServerRoomsUpdatedSignal>().Shared();
        binder.Singleton<GameServerLeaderboardUpdatedSignal>().Shared();
        // Raised by FriendsService.SetFriends, after the gift marks are in the table.
        binder.Singleton<GameServerFriendsUpdatedSignal>().Shared();
        binder.Singleton<FortuneWheelTimeUpdatedSignal>().Shared();
        binder.Singleton<GameServerJoinRoomStartedSignal>().Shared();
        // Raised by FriendTableKeeper when a friend is added or removed, as well as for a block.
        binder.Singleton<UserBlockedSignal>().Shared();
        // Also raised for an account that is not in the friend table, so a listener must not
        // expect to find a record.
        binder.Singleton<FriendStatusInformationSignal>().Shared();
        // Raised by FriendRequestReceivedCommand, and only for a sender the client knows.
        binder.Singleton<FriendRequestSignal>().Shared();
        binder.Singleton<PrivateMessageSignal>().Shared();
        binder.Singleton<PrivateLineRefusedSignal>().Shared();
        binder.Singleton<GroupChatClearedSignal>().Shared();
        binder.Singleton<VibrationReceivedSignal>().Shared();
        binder.Singleton<VIPStatusReceivedSignal>().Shared();
    }

    private static void BindServices(InjectionBinder binder)
    {
        // Has to be a single instance, because it owns the client, the queues and the own user. A
        // second one would run a separate session and replace the client in ZRManager.
        binder.Singleton<IGameServerService, Connection.Service>().Shared();
        binder.Singleton<DeviceKey>().Shared();
        binder.Singleton<IRoomService, RoomService>().Shared();
        binder.Singleton<ILeaderboardService, LeaderboardService>().Shared();
        // FriendRequestCommand asks this service for refused senders and its red button adds to
        // them, so both need the same instance.
        binder.Singleton<IFriendsService, FriendsService>().Shared();
        binder.Singleton<IFortuneWheelService, FortuneWheelService>().Shared();
        binder.Singleton<IRewardedVideoGameServerService, RewardedVideoGameServerService>().Shared();
        binder.Singleton<IChatService, ChatService>().Shared();
        binder.Singleton<IUserProfileService, UserProfileService>().Shared();
        binder.Singleton<IProfileAdminService, ProfileAdminService>().Shared();
        binder.Singleton<IAdminService, AdminService>().Shared();
    }

    private static void BindCommands(CommandBinder binder)
    {
        binder.On<LoginResultSignal>().Run<LoginWithGameServerCommand>();
        // Each of these commands starts one thing and needs no result from those before it, so
        // another can be added without touching the rest. They run on every login, also on one
        // that follows a lost connection.
        binder.On<GameServerLoginResultSignal>()
            .Run<TriggerSaveLoginCredentialsCommand>()
            .Run<RequestRoomsCommand>()
            .Run<RequestLeaderboardCommand>()
            .Run<RequestFriendsCommand>()
            .Run<RequestFortuneWheelCommand>()
            .Run<RequestEmailCommand>();
        // The answer sequence, which this package opens with its own seven handlers. The application's binding table appends the
        // other eighteen (App/Context.cs), so that the session's run first; the card game's context binds a sequence of its own.
        binder.On<GameServerExtensionResponseSignal>().InSequence()
            .Run<FriendRequestReceivedCommand>()
            .Run<SetUserSettingsCommand>()
            .Run<ParseRoomsCommand>()
            .Run<ParseLeaderboardCommand>()
            .Run<ParseFriendsCommand>()
            .Run<ParseEmailCommand>()
            .Run<VibrationReceivedCommand>();
        // Private and admin messages arrive on signals of their own and not as extension
        // responses, so their commands stand outside the answer sequence.
        binder.On<GameServerPrivateMessageSignal>().Run<GameServerPrivateMessageCommand>();
        binder.On<GameServerAdminMessageSignal>().Run<GameServerAdminMessageCommand>();
    }
}
