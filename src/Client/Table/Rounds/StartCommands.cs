/*
 * Turns two server messages into the start of a game. CheckStartGameCommand passes a seat number
 * on, while CheckStartGameTimerCommand opens GameStartingView with the countdown, waiting first
 * for an open PotBrokenView to be destroyed. Through IngameModel it shares two flags with the
 * mediators of those views.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Robots;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>Passes on that a seat is ready.</summary>
public sealed class CheckStartGameCommand() : ExtensionResponseCommand(GameServerExtensionCommands.StartGame)
{
    [Inject] public required StartGameSignal StartGame { get; init; }

    protected override void Handle() => StartGame.Dispatch(Data.GetInt(TableMessageKeys.Seat));
}

/// <summary>Starts the countdown to the next game, once a broken pot has been shown to its end.</summary>
public sealed class CheckStartGameTimerCommand() : ExtensionResponseCommand(GameServerExtensionCommands.StartGameTimer)
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameStartingSignal GameStarting { get; init; }
    [Inject] public required ViewDestroyedSignal ViewDestroyed { get; init; }

    protected override void Handle()
    {
        Fail();
        if (RoomService.CurrentGame is null)
        {
            // There is no table to count down for yet, so the flag records that the sheet is
            // wanted.
            IngameModel.OpenGameStartingView = true;
            return;
        }

        // While the flag is set, PotBrokenViewMediator dispatches GameStarting at the end of the
        // animation, so sending it here as well would announce it twice.
        if (!IngameModel.WaitForPotAnimation)
            GameStarting.Dispatch();

        if (ViewManagerService.Has<PotBrokenView>())
        {
            // Holds the command until OnViewDestroyed releases it, since ShowCountdown still has
            // to read Data then.
            Retain();
            ViewDestroyed.AddListener(OnViewDestroyed);
        }
        else
        {
            ShowCountdown();
        }
    }

    void OnViewDestroyed(View view)
    {
        // The signal reports other views too, and those must not end the wait.
        if (view is not PotBrokenView)
            return;

        // Removed so that a later pot does not start this countdown again.
        ViewDestroyed.RemoveListener(OnViewDestroyed);
        ShowCountdown();
        Release();
    }

    void ShowCountdown()
    {
        ViewManagerService.Destroy<GameFinishedView>();
        ViewManagerService.Destroy<SharePotBrokenView>();
        ViewManagerService.Destroy<PlayWithBotsView>();
        // Reuses a sheet that is already open; assigning Time restarts its countdown.
        ViewManagerService.Get<GameStartingView>(createIfNotExists: true)?.Time = Data.GetInt(TableMessageKeys.Countdown);
    }
}
