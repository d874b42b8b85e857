/*
 * Ties the table screen to one room. OnRegister takes the room from the view, engages the
 * collaborators, starts listening and then dispatches InitGame; OnRemove dispatches DestroyGame,
 * destroys the dependent screens and resets the model. In between, changes of the room and its
 * users lead to UpdateInfo, which draws bar and seats afresh, while the game signals reset or stop
 * the turn timer and open or close the waiting screens. If the room is no longer joined at
 * registration, the screen sets up nothing and closes shortly after.
 */
using System.Globalization;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Visitors;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Robots;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Scoreboard;
using static Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// Follows the table's room from the join to the exit, and asks the card game for its card table. Seats, turn timer, menu,
/// side panels and effects each have a <see cref="TableCollaborator"/>.
/// </summary>
public class IngameViewMediator : ScreenMediator<IngameView>, IUpdatable
{
    const float NoRoomSeconds = 0.1f, CloseOverlaysSeconds = 0.2f, StartGameSeconds = 0.4f;

    static readonly Vector2 RadioPlace = new(-290, 0);

    /// <summary>The screens that make no sense without the table.</summary>
    static readonly Type[] Dependants =
    [
        typeof(PotBrokenView),
        typeof(GameStartingView),
        typeof(SharePotBrokenView),
        typeof(ScoreboardView),
        typeof(InviteView),
        typeof(GameFinishedView),
        typeof(PlayWithBotsView),
        typeof(BreakView),
        typeof(ProfileView),
        typeof(WhoLookView),
    ];

    /// <summary>
    /// These stay null when OnRegister turns back early. The handlers that use them are registered
    /// after they are set; sidePanels alone is declared nullable, because Update can run without
    /// it.
    /// </summary>
    Room room = null!;
    TableSeating seating = null!;
    TurnTimer turnTimer = null!;
    TableMenu menu = null!;
    SidePanels? sidePanels;

    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required IBreadcrumbsService BreadcrumbsService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }
    [Inject] public required GameServerRoomRemoveSignal GameServerRoomRemove { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameStartedSignal GameStarted { get; init; }
    [Inject] public required GameFinishedSignal GameFinished { get; init; }
    [Inject] public required GameIdleSignal GameIdle { get; init; }
    [Inject] public required InitGameSignal InitGame { get; init; }
    [Inject] public required DestroyGameSignal DestroyGame { get; init; }
    [Inject] public required DestroyGameSettingsViewSignal DestroyGameSettingsView { get; init; }
    [Inject] public required StartGameSignal StartGame { get; init; }

    bool IsFull => room.UserCount >= room.MaxUsers;

    public override void OnRegister()
    {
        // The exit may have come with the join, before this screen was listening.
        if (View.Room is not { IsJoined: true })
        {
            After(NoRoomSeconds, Close);
            return;
        }

        ZRManager.joinedGameRoom = room = View.Room;
        if (!ViewManagerService.Has<GameStartingView>())
            ViewManagerService.Create<GameStartingView>();
        BreadcrumbsService.Add(View);

        // The collaborators come before the listeners and before Reset, which uses the turn timer,
        // the menu and the seating at once.
        seating = Engage<TableSeating>();
        turnTimer = Engage<TurnTimer>();
        menu = Engage<TableMenu>();
        sidePanels = Engage<SidePanels>();
        Engage<JoinNotifications>();
        Engage<GiftFlights>();
        Engage<LevelBanner>();

        Listen(GameServerRoomVariablesUpdate, OnGameServerRoomVariablesUpdate);
        Listen(GameServerRoomRemove, OnGameServerRoomRemove);
        Listen(GameServerUserEnterRoom, OnGameServerUserEnterRoom);
        Listen(GameServerUserExitRoom, OnGameServerUserExitRoom);
        Listen(GameFinished, OnGameFinished);
        Listen(GameStarted, OnGameStarted);
        Listen(GameIdle, OnGameIdle);

        // The listeners above are in place and the old state is cleared before InitGame goes out,
        // so a signal raised in answer to it finds its handler and a fresh table.
        Reset();
        IngameModel.MaxPlayTimeSecs = GameRoomHelper.Settings(room)?.Timer ?? 0;
        InitGame.Dispatch();
        ViewManagerService.Get<RadioView>(createIfNotExists: true)?.Container.Position = RadioPlace;
    }

    /// <summary>
    /// The user list is a screen of its own. Putting it into the container lets it slide with the
    /// container that SidePanels moves, and this is done again whenever the screen is enabled.
    /// </summary>
    public override void OnEnabled() =>
        ViewManagerService.Get<RoomUserListView>(createIfNotExists: true)?.SetParent(View.RoomUserListContainer);

    /// <summary>
    /// Touches neither the room field nor the collaborators, which are null if registration turned
    /// back early.
    /// </summary>
    public override void OnRemove()
    {
        DestroyGame.Dispatch();
        DestroyGameSettingsView.Dispatch();
        foreach (var screen in Dependants)
            ViewManagerService.Destroy(screen);
        BreadcrumbsService.Pop(View);
        IngameModel.Reset();
        if (RoomService.CurrentRoom is { } salon)
            AnalyticsService.Router.LogLevelEnd(salon.Name);
        // The radio stays while a RoomView is there, and goes with the table otherwise.
        if (!ViewManagerService.Has<RoomView>())
            ViewManagerService.Destroy<RadioView>();
    }

    public void Update() => sidePanels?.Update();

    /// <summary>For a close control on the salon's user list: hides or shows the list where it stands.</summary>
    public void OnUserListCloseClicked() => View.RoomUserListContainer.Active = !View.RoomUserListContainer.Active;

    /// <summary>
    /// Attach hands over the screen and the room and runs the collaborator's OnRegister at once.
    /// The room field must therefore be set before the first call, and collaborators register in
    /// the order of the calls.
    /// </summary>
    T Engage<T>()
        where T : TableCollaborator
    {
        var collaborator = InjectionBinder.Create<T>();
        collaborator.Attach(this, room);
        return collaborator;
    }

    /// <summary>
    /// UpdateInfo comes last, so that seats and marks are drawn from the state just cleared.
    /// </summary>
    void Reset()
    {
        turnTimer.Reset();
        menu.Reset();
        IngameModel.Reset();
        UpdateInfo();
    }

    /// <summary>
    /// Reads everything from the room afresh instead of applying a single change, so it can be
    /// called after any event and as often as needed. A room without settings shows a bet of 0.
    /// </summary>
    void UpdateInfo()
    {
        View.NoText.Text = GameRoomHelper.No(room).ToString(CultureInfo.InvariantCulture);
        View.BetText.Text = (GameRoomHelper.Settings(room)?.Points ?? 0).ToCasual(full: false);
        View.PotText.Text = GameRoomHelper.Canak(room).ToCasual(full: false);
        // A full table has no seat left for a robot, so the offer to play with them is withdrawn.
        if (IsFull)
            ViewManagerService.Destroy<PlayWithBotsView>();
        // Seats are brought up to date before the turn timer puts its marks on them.
        seating.Update();
        turnTimer.MarkSeats();
    }

    void OnGameServerRoomVariablesUpdate(Room changed, string[] names, ClientEvent raised)
    {
        if (changed.Name != room.Name)
            return;

        UpdateInfo();
        // The test looks at the present state, not at which variable changed. Every update of this
        // room during a running game passes it, so listeners of StartGame must cope with repeats.
        if (GameRoomHelper.State(room) is GameServerGameState.Playing or GameServerGameState.Started)
            AnnounceStart();
    }

    void OnGameServerRoomRemove(Room removed, ClientEvent raised)
    {
        if (removed.Id == room.Id)
            Close();
    }

    void OnGameServerUserEnterRoom(Room entered, User user, ClientEvent raised)
    {
        if (entered.Id == room.Id)
            UpdateInfo();
    }

    void OnGameServerUserExitRoom(Room left, User user, ClientEvent raised)
    {
        // The own exit is not compared with the table's room: leaving the game or the salon ends
        // this screen either way. After an exit from the game itself there is no seat left to give
        // up.
        if (GameServerService.IsItMe(user))
        {
            // Two moves have crossed, and the salon has gone from under the table. The seat must not outlive its screen.
            if (!left.IsGame)
                RoomService.LeaveGame(room);
            Close();
            return;
        }

        UpdateInfo();
        AnnounceStart();
    }

    /// <summary>
    /// Each call schedules a dispatch of its own; two calls within 0.4 seconds lead to two
    /// dispatches.
    /// </summary>
    void AnnounceStart() => After(StartGameSeconds, () => StartGame.Dispatch(0));

    /// <summary>Once a game. Its players have their break again, and no missed turn of the last game counts.</summary>
    void OnGameStarted()
    {
        turnTimer.ForgetMissedTurns();
        menu.Reset(IngameModel.HasHadBreak);
        After(CloseOverlaysSeconds, () =>
        {
            ViewManagerService.Destroy<GameFinishedView>();
            ViewManagerService.Destroy<GameStartingView>();
            ViewManagerService.Destroy<SharePotBrokenView>();
        });
        AnalyticsService.Router.LogLevelStart(RoomService.CurrentRoom?.Name);
    }

    void OnGameFinished(KeyValueObject result)
    {
        turnTimer.Stop();
        AnalyticsService.Router.LogLevelEnd(RoomService.CurrentRoom?.Name);
    }

    /// <summary>
    /// With 3 users at a table for 4, IsFull is false and one of the two waiting screens opens.
    /// When the fourth sits down, UpdateInfo takes the robot offer away again.
    /// </summary>
    void OnGameIdle()
    {
        Reset();
        if (IsFull)
            return;

        // Somebody has left, and no countdown comes until that seat is taken again.
        if (IngameModel.MayCallRobots(room))
            ViewManagerService.Get<PlayWithBotsView>(createIfNotExists: true);
        else
            ViewManagerService.Get<GameStartingView>(createIfNotExists: true);
    }
}
