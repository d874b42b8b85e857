/*
 * Drives the sheet between games in two states, told apart by View.Time: at 0 it waits for
 * players, above 0 it counts down and then asks for the start. Setting View.Time calls
 * StartCountdown, which replaces the pending timer and refreshes text and buttons. Room variable
 * updates refresh the buttons too, and GameStarted removes the sheet.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;

namespace Zelvendo.Client.Table.Rounds;

public sealed class GameStartingViewMediator : FeltMediator<GameStartingView>
{
    const float FirstCountdownSeconds = 0.1f, CloseSeconds = 0.3f;

    /// <summary>
    /// Holds either the short delay before the first countdown or the countdown itself, so that one
    /// Kill stops whichever is pending.
    /// </summary>
    Tween? timer;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameStartedSignal GameStarted { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        // Clears the request that CheckStartGameTimerCommand leaves when no game is current.
        IngameModel.OpenGameStartingView = false;
        if (RoomService.CurrentGame is not { } table)
        {
            Close();
            return;
        }

        Listen(GameStarted, OnGameStarted);

        // The owner may change while the table waits.
        Listen(GameServerRoomVariablesUpdate, (room, names, raised) => ShowButtons());

        OnClick(View.QuitButton, OnQuitButtonClicked);
        OnClick(View.InviteButton, () => ViewManagerService.Create<InviteView>());
        View.StartNowButton.Clicked += StartNow;
        View.StartWithBotButton.Clicked += () =>
            GameServerService.SendExtension(GameServerExtensionCommands.StartWithBots, room: table);

        ShowButtons();
        View.Summary.Show(GameRoomHelper.Settings(table) ?? new(null));
        // View.Time may have been set before this mediator was attached, when the setter cannot
        // reach it; the delayed call picks that value up.
        timer = After(FirstCountdownSeconds, StartCountdown);
    }

    internal void StartCountdown()
    {
        // Without this, an old countdown would run on and call StartNow at its own end.
        timer?.Kill();
        ShowButtons();
        // StartNow disables the button, so a new countdown has to enable it again.
        View.StartNowButton.Interactable = true;
        if (View.Time <= 0)
        {
            View.InfoText.Text = _("Diğer oyuncular bekleniyor");
            return;
        }

        timer = View.CountDown(View.Time, ShowSecondsLeft).OnComplete(StartNow);
    }

    /// <summary>
    /// Shows the seconds rounded up. With Time = 5, the reports 5, 4, 3, 2, 1, 0 become 5, 5, 4, 3,
    /// 2, 1: the first is capped at 4 before 1 is added, and the last still reads 1.
    /// </summary>
    void ShowSecondsLeft(int whole) =>
        View.InfoText.Text = _("{0} Saniye içerisinde oyun başlayacak", Math.Min(whole, View.Time - 1) + 1);

    void ShowButtons()
    {
        if (RoomService.CurrentGame is not { } table)
            return;

        var starting = View.Time > 0;
        View.StartNowButton.Active = starting && !IngameModel.AmISpectator;
        View.InviteButton.Active = !starting && IngameModel.MayInvite(table);
        View.StartWithBotButton.Active = !starting && IngameModel.MayCallRobots(table);
    }

    /// <summary>
    /// Runs on a click as well as at the end of the countdown.
    /// </summary>
    void StartNow()
    {
        RoomService.StartGame(RoomService.CurrentGame);
        View.StartNowButton.Interactable = false;
        Play(Sounds.Click);
    }

    void OnQuitButtonClicked()
    {
        RoomService.LeaveGame();
        Close();
    }

    /// <summary>
    /// Destroys the views by type after a short delay, and takes the share offer along, so that it
    /// does not stay over the running game.
    /// </summary>
    void OnGameStarted() => After(CloseSeconds, () =>
    {
        ViewManagerService.Destroy<SharePotBrokenView>();
        ViewManagerService.Destroy<GameStartingView>();
    });
}
