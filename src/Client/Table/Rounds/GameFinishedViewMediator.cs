/*
 * Runs the result sheet of a finished game. On registering it hides the buttons for a second and
 * passes the container and the message out by signal, so that a listener can fill in the result.
 * Quitting leaves the game, while accepting asks for the next one and dispatches GameIdle.
 */
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

public sealed class GameFinishedViewMediator : FeltMediator<GameFinishedView>
{
    /// <summary>The buttons come late, so that a click meant for the last card does not dismiss the result.</summary>
    const float ButtonDelaySeconds = 1;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required PutGameFinishedDetailsSignal PutGameFinishedDetails { get; init; }
    [Inject] public required GameIdleSignal GameIdle { get; init; }
    [Inject] public required SystemMessageSignal SystemMessage { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        ShowButtons(false);
        After(ButtonDelaySeconds, () => ShowButtons(true));
        OnClick(View.QuitButton, OnQuitButtonClicked);
        OnClick(View.AcceptButton, OnAcceptButtonClicked);
        // View.Data must hold the game-over message by now, since this mediator reads it once,
        // here.
        PutGameFinishedDetails.Dispatch(View.Container, View.Data);
        SystemMessage.Dispatch("Oyun Sonlandı");
    }

    void ShowButtons(bool show) => View.QuitButton.Active = View.AcceptButton.Active = show;

    void OnQuitButtonClicked()
    {
        RoomService.LeaveGame();
        Close();
    }

    void OnAcceptButtonClicked()
    {
        // A spectator does not ask for a new game; accepting just closes the sheet and dispatches
        // GameIdle.
        if (!IngameModel.AmISpectator)
            RoomService.StartGame();
        Close();
        GameIdle.Dispatch();
    }
}
