/*
 * Ties signals to commands, views to mediators and types to instances, so that the rest of the
 * client can have them injected. addCoreComponents hands out what Bootstrap already holds;
 * mapBindings lets each package bind its own services, then adds the application's signals,
 * commands and views and its contract with the card game. Once the table stands, control runs
 * through it: ContextStartedSignal runs InitCommand, which opens the splash screen, and any later
 * signal runs the commands listed for it. Bootstrap's Settings and Device must be set before these
 * methods run, because both are read straight away.
 */
using Zelvendo.Client.Frame.Adverts;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Frame.Connectivity;
using Zelvendo.Client.Frame.Contexts;
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Frame.Reports;
using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.HowTo;
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Lobby.Lag;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Portal;
using Zelvendo.Client.Lobby.Promotion;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Lobby.Tiers;
using Zelvendo.Client.Platform;
using Zelvendo.Client.Session;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Navigation;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Admin;
using Zelvendo.Client.Social.Admin.Bans;
using Zelvendo.Client.Social.Admin.Broadcast;
using Zelvendo.Client.Social.Admin.Marquee;
using Zelvendo.Client.Social.Admin.Panel;
using Zelvendo.Client.Social.Admin.Salon;
using Zelvendo.Client.Social.Admin.Users;
using Zelvendo.Client.Social.Friends;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Leaderboard;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Social.Videos;
using Zelvendo.Client.Social.Visitors;
using Zelvendo.Client.Social.Wheel;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Chat;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Robots;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Scoreboard;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Client.Table.Seats;
using Zelvendo.Client.Web;

namespace Zelvendo.Client.App;

/// <summary>The application's binding table: the one place that wires the whole client together. Its order matters.</summary>
public sealed class Context(Bootstrap view, ContextStartup flags = ContextStartup.Automatic) : SignalContext(view, flags)
{
    /// <summary>
    /// Binds objects that Bootstrap already holds, as ready instances rather than as types to
    /// create. Device itself is not bound, only four of its parts, so code that wants its Troubles
    /// or CannotSave has to go through the injected Bootstrap. Device remains the owner: its
    /// Dispose also disposes the preferences and the HTTP service that were injected elsewhere.
    /// </summary>
    protected override void addCoreComponents()
    {
        base.addCoreComponents();
        // The constructor accepts nothing but a Bootstrap, so the cast holds. Reading View instead
        // of the constructor's parameter keeps the compiler from storing the same object in a
        // second field.
        var bootstrap = (Bootstrap)View;
        InjectionBinder.Instance(bootstrap).Shared();
        // EngineAdsService reads its game id and test mode from the injected settings, so they
        // have to be filled in by the time an advert provider starts.
        InjectionBinder.Instance(bootstrap.Settings).Shared();
        InjectionBinder.Instance(bootstrap.Device.Preferences).Shared();
        InjectionBinder.Instance(bootstrap.Device.Secrets).Shared();
        InjectionBinder.Instance(bootstrap.Device.Http).Shared();
        InjectionBinder.Instance(bootstrap.Device.Mixer).Shared();
        PlatformConfig.Configure(CommandBinder, InjectionBinder, MediationBinder);
    }

    /// <summary>
    /// Registers everything, but runs no command itself: the commands wait for their signals. That
    /// is why InitCommand can be registered before the views are, although it creates SplashView;
    /// the mediators only have to be bound by the time ContextStartedSignal is dispatched.
    /// </summary>
    protected override void mapBindings()
    {
        base.mapBindings();
        // The packages go first because the order of registration is the order of the handlers for
        // the server's answers. If BindCommands ran before this, CheckStartGameCommand would be
        // 1st in that sequence instead of 8th, and the session's own seven would follow
        // CheckKickUserCommand.
        ConfigurePackages();
        BindApplicationSignals(InjectionBinder);
        // InitCommand has the view manager, localization, analytics, lazy loading and the game
        // server service injected, so a package that binds one of these cannot be dropped from
        // ConfigurePackages without breaking the start.
        CommandBinder.On<ContextStartedSignal>().Run<InitCommand>();
        BindCommands(CommandBinder);
        BindViews(MediationBinder);
        BindContractSignals(InjectionBinder);
        BindContractCommands(CommandBinder);
        // The wide layout touches only the mediation binder, and does so after BindViews, when the
        // common pairs are already in place. Layout is read once, here: changing it in the
        // settings later does not add or take away these bindings.
        if (((Bootstrap)View).Settings.Layout == WindowLayout.Wide)
            WideLayoutConfig.Configure(MediationBinder);
    }

    /// <summary>
    /// Calls each package's Configure in the order of the array, with the same three binders. A
    /// package joins by adding a static method with exactly these parameters to the list. A binder
    /// may be kept for later: AdConfig holds on to the injection binder and binds IAdService only
    /// when InitProvider is called, so nothing may ask for that service merely because this method
    /// has finished.
    /// </summary>
    void ConfigurePackages()
    {
        Action<CommandBinder, InjectionBinder, MediationBinder>[] packages =
        [
            InternetStatusConfig.Configure,
            LocalizationConfig.Configure,
            PersistenceServiceConfig.Configure,
            RoutineRunnerServiceConfig.Configure,
            ViewManagerConfig.Configure,
            AdConfig.Configure,
            LoginConfig.Configure,
            ConfigLoaderConfig.Configure,
            GameServerServiceConfig.Configure,
            ProfilePictureConfig.Configure,
            ReportConfig.Configure,
            IngameServiceConfig.Configure,
            AudioServiceConfig.Configure,
            AnalyticsConfig.Configure,
            LazyLoadingConfig.Configure,
        ];
        foreach (var configure in packages)
            configure(CommandBinder, InjectionBinder, MediationBinder);
    }

    /// <summary>
    /// One instance of each signal, so that the sender and the listener meet on the same object.
    /// Shared() is also what BindContractSignals puts on all its signals, the ones exchanged with
    /// the card game; those left without it here, such as the chat panel signals, are not offered
    /// that way. When adding a signal, decide which of the two groups it belongs to, since leaving
    /// Shared() out gives no compile error.
    /// </summary>
    static void BindApplicationSignals(InjectionBinder binder)
    {
        binder.Singleton<DestroyAlertViewWithIdSignal>().Shared();
        binder.Singleton<ShowAlertSignal>().Shared();
        binder.Singleton<CloseUsersChatPanelSignal>();
        binder.Singleton<SwitchToUsersChatPanelSignal>();
        binder.Singleton<CloseIngameChatPanelSignal>();
        binder.Singleton<OpenIngameChatPanelSignal>();
        binder.Singleton<BackSignal>().Shared();
        binder.Singleton<RoomSubscribeFailedSignal>();
        binder.Singleton<SignupFailedSignal>().Shared();
        // The system message has three signals: this one and the one for the game are shared,
        // while the one for the chat is not.
        binder.Singleton<SystemMessageSignal>().Shared();
        binder.Singleton<SystemMessageToGameSignal>().Shared();
        binder.Singleton<SystemMessageToChatSignal>();
        binder.Singleton<ContainerResizeHeightSignal>().Shared();
        binder.Singleton<ViewResizedForWebGLSignal>();
    }

    /// <summary>
    /// On names the signal and Run the command that answers it. Most signals here have a single
    /// command; the room join and the server's answers have several, and there the position of a
    /// line is part of the behaviour. A handler added after CheckKickUserCommand becomes the 26th
    /// for the server's answers, so choose the place by what must have been handled before it.
    /// </summary>
    static void BindCommands(CommandBinder binder)
    {
        binder.On<InternetStatusChangedSignal>().Run<InternetStatusChangedCommand>();
        // InSequence() binds the three to the order written: join and play, then joined game, then
        // joined room. Moving a line changes what the later commands find already done. A failed
        // join has a signal of its own, below, and does not enter this sequence.
        binder.On<GameServerRoomJoinSignal>().InSequence()
            .Run<GameServerJoinAndPlayCommand>()
            .Run<GameServerJoinedGameCommand>()
            .Run<GameServerJoinedRoomCommand>();
        binder.On<GameServerRoomJoinErrorSignal>().Run<GameServerRoomJoinErrorCommand>();
        // The signal is shared, so an alert can be asked for without knowing this command or the
        // view manager.
        binder.On<ShowAlertSignal>().Run<ShowAlertCommand>();
        binder.On<DisconnectSignal>().Run<DisconnectCommand>();
        binder.On<GameServerConnectionResultSignal>().Run<GameServerConnectionResultCommand>();
        binder.On<GameServerConnectionLostSignal>().Run<GameServerConnectionLostCommand>();
        binder.On<GameServerRoomGroupSubscribeSignal>().Run<GameServerRoomGroupSubscribeCommand>();
        binder.On<GameServerRoomGroupUnsubscribeSignal>().Run<GameServerRoomGroupUnsubscribeCommand>();
        binder.On<FriendRequestSignal>().Run<FriendRequestCommand>();
        binder.On<GameServerUserExitRoomSignal>().Run<UserExitRoomCommand>();
        // Not to be confused with PlayNowRequestCommand, which is run by the server's answers
        // further down and not by this signal.
        binder.On<PlayNowSignal>().Run<PlayNowCommand>();
        binder.On<GameServerInvitationSignal>().Run<InvitationReceivedCommand>();
        binder.On<GameServerJoinRoomStartedSignal>().Run<JoinRoomStartedCommand>();
        // The answer sequence's 8th to 25th handlers. The session's package, configured before these bindings, opened it with the
        // first seven (Session/GameServerServiceConfig.cs); docs/architecture.md shows the whole order.
        binder.On<GameServerExtensionResponseSignal>()
            .Run<CheckStartGameCommand>()
            .Run<CheckSystemMessageCommand>()
            .Run<UpdateUserVariablesCommand>()
            .Run<CaptchaCommand>()
            .Run<MobileProductListCommand>()
            .Run<GetMessageCommand>()
            .Run<SendGiftUserToUserCommand>()
            .Run<WhoLookCommand>()
            .Run<LevelChangedCommand>()
            .Run<WatchVideoCompletedCommand>()
            .Run<RequestPromotionCommand>()
            .Run<CheckPrivilegeIdUpdateCommand>()
            .Run<CheckRoomSubscribeFailedCommand>()
            .Run<CheckPauseGameCommand>()
            .Run<PlayNowRequestCommand>()
            .Run<CheckStartGameTimerCommand>()
            .Run<CheckGameFinishedCommand>()
            .Run<CheckKickUserCommand>();
        binder.On<ShowChatResultMessageSignal>().Run<ShowChatResultMessageCommand>();
        // The command takes nothing from the signal: it asks the breadcrumbs service for the last
        // screen and sets the shadow from that. With no last screen it leaves the shadow as it
        // was, so the signal has to come after the breadcrumbs have changed, not before.
        binder.On<BreadcrumbsUpdatedSignal>().Run<ControlBackgroundShadowCommand>();
    }

    /// <summary>
    /// Gives each view type the mediator type that connects it to the signals and services. List
    /// rows and buttons are views of their own and need their own pair, as RoomListItemView does
    /// beside RoomView. A new screen needs a line here or in a package that is handed the same
    /// binder; the drawing order is not decided here but in InitCommand's KeepOnTop.
    /// </summary>
    static void BindViews(MediationBinder binder)
    {
        // InitCommand locks this view before it creates the splash screen, so this pair and
        // SplashView's are the first that the start relies on.
        binder.Bind<LoadingView, LoadingViewMediator>();
        binder.Bind<AlertView, AlertViewMediator>();
        binder.Bind<SplashView, SplashViewMediator>();
        binder.Bind<LoginView, LoginViewMediator>();
        binder.Bind<ZelvendoLoginView, ZelvendoLoginViewMediator>();
        binder.Bind<ZelvendoSignupView, ZelvendoSignupViewMediator>();
        binder.Bind<ZelvendoForgotPasswordView, ZelvendoForgotPasswordViewMediator>();
        binder.Bind<HomeView, HomeViewMediator>();
        binder.Bind<LobbyItemView, LobbyItemViewMediator>();
        binder.Bind<LagView, LagViewMediator>();
        binder.Bind<RoomView, RoomViewMediator>();
        binder.Bind<RoomListItemView, RoomListItemViewMediator>();
        binder.Bind<RoomSeatView, RoomSeatViewMediator>();
        binder.Bind<RoomUserListView, RoomUserListViewMediator>();
        binder.Bind<RoomUserListItemView, RoomUserListItemViewMediator>();
        binder.Bind<WhoLookView, WhoLookViewMediator>();
        binder.Bind<WhoLookUserListView, WhoLookUserListViewMediator>();
        binder.Bind<WhoLookUserListItemView, WhoLookUserListItemViewMediator>();
        binder.Bind<SettingsView, SettingsViewMediator>();
        binder.Bind<LeaderboardView, LeaderboardViewMediator>();
        binder.Bind<LeaderboardListItemView, LeaderboardListItemViewMediator>();
        binder.Bind<FortuneWheelView, FortuneWheelViewMediator>();
        binder.Bind<FortuneWheelButtonView, FortuneWheelButtonViewMediator>();
        binder.Bind<GiftButtonView, GiftButtonViewMediator>();
        binder.Bind<RewardedVideoView, RewardedVideoViewMediator>();
        binder.Bind<RewardedVideoButtonView, RewardedVideoButtonViewMediator>();
        binder.Bind<FriendsView, FriendsViewMediator>();
        binder.Bind<FriendsListItemView, FriendsListItemViewMediator>();
        binder.Bind<ReportView, ReportViewMediator>();
        binder.Bind<ProfileView, ProfileViewMediator>();
        binder.Bind<ProfileAdminPanelView, ProfileAdminPanelViewMediator>();
        binder.Bind<PrivateChatButtonView, PrivateChatButtonViewMediator>();
        binder.Bind<PrivateChatUserItemView, PrivateChatUserItemViewMediator>();
        binder.Bind<PrivateChatView, PrivateChatViewMediator>();
        binder.Bind<PurchaseView, PurchaseViewMediator>();
        binder.Bind<MessageBoxView, MessageBoxViewMediator>();
        binder.Bind<IngameView, IngameViewMediator>();
        binder.Bind<IngamePlayerView, IngamePlayerViewMediator>();
        binder.Bind<IngameChatPanelView, IngameChatPanelViewMediator>();
        binder.Bind<IngameChatUserItemView, IngameChatUserItemViewMediator>();
        binder.Bind<InviteView, InviteViewMediator>();
        binder.Bind<InviteRequestView, InviteRequestViewMediator>();
        binder.Bind<InviteMyFriendRequestView, InviteMyFriendRequestViewMediator>();
        binder.Bind<BreakView, BreakViewMediator>();
        binder.Bind<GameStartingView, GameStartingViewMediator>();
        binder.Bind<PotBrokenView, PotBrokenViewMediator>();
        binder.Bind<SharePotBrokenView, SharePotBrokenViewMediator>();
        binder.Bind<GameFinishedView, GameFinishedViewMediator>();
        binder.Bind<ScoreboardView, ScoreboardViewMediator>();
        binder.Bind<HowToView, HowToViewMediator>();
        binder.Bind<PromotionView, PromotionViewMediator>();
        binder.Bind<AdminView, AdminViewMediator>();
        binder.Bind<AdminMessageView, AdminMessageViewMediator>();
        binder.Bind<AdminBanView, AdminBanViewMediator>();
        binder.Bind<AdminIPBanView, AdminIPBanViewMediator>();
        binder.Bind<AdminMarqueeView, AdminMarqueeViewMediator>();
        binder.Bind<AdminPrivilegeView, AdminPrivilegeViewMediator>();
        binder.Bind<AdminRoomView, AdminRoomViewMediator>();
        binder.Bind<AdminUserView, AdminUserViewMediator>();
        binder.Bind<PlayWithBotsView, PlayWithBotsViewMediator>();
        binder.Bind<RadioView, RadioViewMediator>();
    }

    /// <summary>What the table screens and the card game say to each other, and the answers that are passed on whole.</summary>
    static void BindContractSignals(InjectionBinder binder)
    {
        binder.Singleton<RequestCreateGameSignal>().Shared();
        binder.Singleton<DestroyCreateGameSignal>().Shared();
        // This signal, ScoreboardReadySignal and GameFinishedSignal are the three of this list
        // that BindContractCommands also gives a command; the others are bound here without one.
        binder.Singleton<CreateGameSignal>().Shared();
        binder.Singleton<DestroyGameSignal>().Shared();
        binder.Singleton<InitGameSignal>().Shared();
        binder.Singleton<ShowGameSettingsViewSignal>().Shared();
        binder.Singleton<DestroyGameSettingsViewSignal>().Shared();
        binder.Singleton<ScoreboardPrepareSignal>().Shared();
        binder.Singleton<ScoreboardReadySignal>().Shared();
        binder.Singleton<ScoreboardFailedSignal>().Shared();
        binder.Singleton<PutInviteRequestDetailsSignal>().Shared();
        binder.Singleton<StartGameSignal>().Shared();
        binder.Singleton<GameStartingSignal>().Shared();
        binder.Singleton<GameStartedSignal>().Shared();
        binder.Singleton<PauseGameSignal>().Shared();
        binder.Singleton<GameFinishedReadySignal>().Shared();
        binder.Singleton<GameFinishedSignal>().Shared();
        binder.Singleton<GameIdleSignal>().Shared();
        // From here to WatchVieoCompletedSignal, the six signals match by name, and in the same
        // order, six neighbouring handlers of the server's answers, from MobileProductListCommand
        // to WatchVideoCompletedCommand. When one side is renamed or removed, look at the other.
        binder.Singleton<MobileProductListSignal>().Shared();
        binder.Singleton<GetMessageSignal>().Shared();
        binder.Singleton<SendGiftUserToUserSignal>().Shared();
        binder.Singleton<WhoLookSignal>().Shared();
        binder.Singleton<LevelChangedSignal>().Shared();
        binder.Singleton<WatchVieoCompletedSignal>().Shared();
        binder.Singleton<PutGameFinishedDetailsSignal>().Shared();
        binder.Singleton<IngameActiveSlotChangedSignal>().Shared();
        binder.Singleton<IngameAutoPlaySignal>().Shared();
        binder.Singleton<IngameCleanAutoPlayCountSignal>().Shared();
        binder.Singleton<TableRoomChangedSignal>().Shared();
    }

    /// <summary>These come last, so that they run for the shared signals that the card game dispatches.</summary>
    static void BindContractCommands(CommandBinder binder)
    {
        // The signal already has its shared binding from BindContractSignals, which mapBindings
        // calls just before, so the command is attached to the same instance that the card game
        // dispatches. Keep those two calls in that order.
        binder.On<CreateGameSignal>().Run<CreateGameCommand>();
        binder.On<ScoreboardReadySignal>().Run<ShowScoreboardCommand>();
        // GameFinishedReadySignal is a different signal and does not run this command.
        binder.On<GameFinishedSignal>().Run<GameFinishedCommand>();
    }
}
