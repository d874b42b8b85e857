/*
 * Starts the client through TestGame and compares what its contexts have bound with the word lists
 * kept here, so that a binding added, dropped or moved within a listed stretch fails a test. Names
 * turns the bound types into short names by cutting a suffix off, Words splits the expected text,
 * and Assert.Equal compares the two sequences item by item, in order. The last test uses
 * reflection instead, and checks that the injected properties of each command can be filled. Each
 * test builds its own game, so they share constants but no state.
 */
using System.Reflection;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Web;
using Zelvendo.Engine.Injection;

namespace Zelvendo.Client.Tests.App;

/// <summary>The order of the tables is behaviour: a handler that consumes a response hides it from those after it.</summary>
public sealed class BindingTableTests
{
    /// <summary>
    /// The words stand in binding order. A new screen goes in at the place where it is bound, and
    /// both counts in the theory, 61 and 70, rise with it.
    /// </summary>
    const string Screens = """
        Loading Alert Splash Login ZelvendoLogin ZelvendoSignup ZelvendoForgotPassword Home LobbyItem Lag Room RoomListItem
        RoomSeat RoomUserList RoomUserListItem WhoLook WhoLookUserList WhoLookUserListItem Settings Leaderboard
        LeaderboardListItem FortuneWheel FortuneWheelButton GiftButton RewardedVideo RewardedVideoButton Friends FriendsListItem
        Report Profile ProfileAdminPanel PrivateChatButton PrivateChatUserItem PrivateChat Purchase MessageBox Ingame
        IngamePlayer IngameChatPanel IngameChatUserItem Invite InviteRequest InviteMyFriendRequest Break GameStarting PotBroken
        SharePotBroken GameFinished Scoreboard HowTo Promotion Admin AdminMessage AdminBan AdminIPBan AdminMarquee
        AdminPrivilege AdminRoom AdminUser PlayWithBots Radio
        """;

    /// <summary>
    /// The wide layout binds these nine after the screens, which makes 61 + 9 = 70.
    /// </summary>
    const string WidePanels = """
        WebGLTop WebGLBottom WebGLBottomListItem WebGLGameChat WebGLIngameRoomChat WebGLIngame WebGLSettings WebGLRadio
        WebGLContainer
        """;

    /// <summary>
    /// DestroyAlertViewWithId has to stay first, because the signal test skips the bound types
    /// until it meets that one.
    /// </summary>
    const string ApplicationSignals = """
        DestroyAlertViewWithId ShowAlert CloseUsersChatPanel SwitchToUsersChatPanel CloseIngameChatPanel OpenIngameChatPanel
        Back RoomSubscribeFailed SignupFailed SystemMessage SystemMessageToGame SystemMessageToChat ContainerResizeHeight
        ViewResizedForWebGL
        """;

    /// <summary>These are bound by being given a command.</summary>
    const string CommandSignals = "Disconnect PlayNow ShowChatResultMessage";

    /// <summary>
    /// The spelling must be that of the type, since Names cuts off no more than the suffix:
    /// WatchVieoCompleted matches only a type called WatchVieoCompletedSignal.
    /// </summary>
    const string ContractSignals = """
        RequestCreateGame DestroyCreateGame CreateGame DestroyGame InitGame ShowGameSettingsView DestroyGameSettingsView
        ScoreboardPrepare ScoreboardReady ScoreboardFailed PutInviteRequestDetails StartGame GameStarting GameStarted PauseGame
        GameFinishedReady GameFinished GameIdle MobileProductList GetMessage SendGiftUserToUser WhoLook LevelChanged
        WatchVieoCompleted PutGameFinishedDetails IngameActiveSlotChanged IngameAutoPlay IngameCleanAutoPlayCount TableRoomChanged
        """;

    [Theory]
    [InlineData(WindowLayout.Standard, Screens, 61)]
    [InlineData(WindowLayout.Wide, $"{Screens} {WidePanels}", 70)]
    public void After_the_views_of_its_packages_the_application_binds_its_screens(WindowLayout layout, string screens, int count)
    {
        using var game = new TestGame(configure: settings => settings.Layout = layout);
        var pairs = game.App.Context!.MediationBinder.Pairs;

        // This checks the list above and not the application, so that a word lost from the list is
        // noticed on its own.
        Assert.Equal(count, Words(screens).Length);
        // The five names in front are bound before the screens, so a screen bound ahead of them
        // fails here too.
        Assert.Equal(
            Words($"SocialLogin Share HouseAd GameServer LazyLoadingObserver {screens}"), Names(pairs.Keys, "View"));
        // The mediator is expected by name: LoadingView must be paired with LoadingViewMediator.
        Assert.All(pairs, pair => Assert.Equal($"{pair.Key.Name}Mediator", pair.Value.Name));
        // Binding a panel does not show that it was built, so the live views are searched as well:
        // a WebGL view must exist in the wide layout and none in the standard one.
        Assert.Equal(layout == WindowLayout.Wide, game.FindAll<View>().Any(view => view.GetType().Name.Contains("WebGL")));
    }

    [Fact]
    public void The_application_binds_its_signals_and_shares_all_but_its_own_with_the_card_game()
    {
        using var game = new TestGame();
        // Types bound before the first application signal are dropped by position, and what is no
        // signal by type. If that first signal were gone, the list would be empty and the
        // comparison below would fail.
        var signals = game.App.Context!.InjectionBinder.BoundTypes
            .SkipWhile(type => type.Name != "DestroyAlertViewWithIdSignal").Where(typeof(SignalBase).IsAssignableFrom).ToList();
        // Nothing is bound in this binder itself, so what it reports as bound has come down from
        // the application's binder, as it would for the card game.
        var family = new InjectionBinder(game.App.Context.InjectionBinder);

        Assert.Equal(Words($"{ApplicationSignals} {CommandSignals} {ContractSignals}"), Names(signals, "Signal"));
        // Ten signals stay with the application: seven of its own and the three that have
        // commands. None of the contract signals may be among them, since the card game needs
        // those.
        Assert.Equal(
            Words($"""
                CloseUsersChatPanel SwitchToUsersChatPanel CloseIngameChatPanel OpenIngameChatPanel RoomSubscribeFailed
                SystemMessageToChat ViewResizedForWebGL {CommandSignals}
                """),
            Names(signals.Where(signal => !family.IsBound(signal)), "Signal"));
    }

    [Fact]
    public void The_application_runs_its_commands_in_order()
    {
        using var game = new TestGame();
        var binder = game.App.Context!.CommandBinder;

        // The commands of the bindings are laid end to end, so both the order of the bindings and
        // the order within each one count. Those before InternetStatusChanged are left out.
        Assert.Equal(
            Words("""
                InternetStatusChanged GameServerJoinAndPlay GameServerJoinedGame GameServerJoinedRoom GameServerRoomJoinError
                ShowAlert Disconnect GameServerConnectionResult GameServerConnectionLost GameServerRoomGroupSubscribe
                GameServerRoomGroupUnsubscribe FriendRequest UserExitRoom PlayNow InvitationReceived JoinRoomStarted
                ShowChatResultMessage ControlBackgroundShadow CreateGame ShowScoreboard GameFinished
                """),
            Names(binder.Bindings.SelectMany(binding => binding.Commands), "Command")
                .SkipWhile(name => name != "InternetStatusChanged"));
        // These commands share one signal, so their order decides which of them sees a response
        // first.
        Assert.Equal(
            Words("""
                FriendRequestReceived SetUserSettings ParseRooms ParseLeaderboard ParseFriends ParseEmail VibrationReceived
                CheckStartGame CheckSystemMessage UpdateUserVariables Captcha MobileProductList GetMessage SendGiftUserToUser
                WhoLook LevelChanged WatchVideoCompleted RequestPromotion CheckPrivilegeIdUpdate CheckRoomSubscribeFailed
                CheckPauseGame PlayNowRequest CheckStartGameTimer CheckGameFinished CheckKickUser
                """),
            Names(binder.On<GameServerExtensionResponseSignal>().Commands, "Command"));
        Assert.Equal(Words("ContextStarted Init"), Names(binder.Bindings[0].Commands, "Command"));
    }

    [Fact]
    public void The_card_game_binds_its_own_commands_and_screens()
    {
        using var game = new TestGame();
        var context = game.Find<KavroBootstrap>().Context!;

        // Nothing is skipped here, unlike for the application, so a command bound ahead of
        // ContextStarted would fail the test.
        Assert.Equal(
            Words("""
                ContextStarted Init GameServerConnectionLost RequestCreateGame InitGame ShowGameSettings ScoreboardPrepare
                PutInviteRequestDetails PutGameFinishedDetails CheckGameStart KavroCardPlayed KavroCardMoveNotAccepted
                KavroShowMiddleCards KavroLastCardWinner KavroSetMyCards KavroSetFirstCards KavroScoreboardReceived
                """),
            Names(context.CommandBinder.Bindings.SelectMany(binding => binding.Commands), "Command"));
        Assert.Equal(
            Words("""
                CreateGame Ingame GameSettings InviteRequestDetails Waiting GameFinishedDetails HiddenCards KavroWebGLContainer
                """),
            Names(context.MediationBinder.Pairs.Keys, "View"));
    }

    [Theory]
    [InlineData(WindowLayout.Standard)]
    [InlineData(WindowLayout.Wide)]
    public void Every_command_finds_what_it_asks_for_in_its_signal_or_its_context(WindowLayout layout)
    {
        using var game = new TestGame(configure: settings => settings.Layout = layout);
        game.SignIn();

        // A property can be filled from the context's binder or from the values its signal
        // carries. For types the binder lacks, the signal's generic arguments are counted: a
        // command with two int properties passes on a signal derived from one with two int
        // arguments, and is listed when there is only one.
        var missing =
            from context in game.FindAll<ContextView>().Select(root => root.Context!)
            from binding in context.CommandBinder.Bindings
            from command in binding.Commands
            from wanted in Injections(command).CountBy(property => property.PropertyType)
            where !context.InjectionBinder.IsBound(wanted.Key)
                && binding.Signal.GetType().BaseType!.GenericTypeArguments.Count(type => type == wanted.Key) < wanted.Value
            select $"{command.Name} lacks {wanted.Key.Name}";

        Assert.Empty(missing);
    }

    /// <summary>
    /// Non-public properties are included, but reflection does not return the private ones of a
    /// base class.
    /// </summary>
    static IEnumerable<PropertyInfo> Injections(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(property => property.IsDefined(typeof(InjectAttribute)));

    /// <summary>
    /// A null separator splits at white space, line breaks included, so the lists can be wrapped
    /// freely. The cast picks the overload.
    /// </summary>
    static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The suffix is cut by length without being compared: LoadingView less four letters gives
    /// Loading.
    /// </summary>
    static IEnumerable<string> Names(IEnumerable<Type> types, string suffix) => types.Select(type => type.Name[..^suffix.Length]);
}
