using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

public sealed class GameFinishedViewMediator : ScreenMediator<GameFinishedView>
{
    /// <summary>The buttons come late, so that a click meant for the last card does not dismiss the result.</summary>
    const float ButtonDelaySeconds = 1;

    Tween? timer;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required PutGameFinishedDetailsSignal PutGameFinishedDetails { get; init; }
    [Inject] public required GameIdleSignal GameIdle { get; init; }
    [Inject] public required SystemMessageSignal SystemMessage { get; init; }

    public override void OnRegister()
    {
        ShowButtons(false);
        After(ButtonDelaySeconds, () => ShowButtons(true));
        OnClick(View.QuitButton, OnQuitButtonClicked);
        OnClick(View.AcceptButton, OnAcceptButtonClicked);
        PutGameFinishedDetails.Dispatch(View.Container, View.Data);
        SystemMessage.Dispatch("Oyun Sonlandı");
    }

    /// <summary>Runs a bar down and then accepts the result. Without it the result stays until the next countdown.</summary>
    public void StartTimer(float seconds)
    {
        timer?.Kill();
        ShowTimeLeft(1);
        timer = Tween.Value(1, 0, seconds, ShowTimeLeft).Eased(Ease.Linear).OwnedBy(View).OnComplete(() =>
        {
            OnAcceptButtonClicked();
            Play(Sounds.Click);
        });
    }

    void ShowTimeLeft(float share)
    {
        View.TimerBarMask.Width(share * GameFinishedView.TimerBarWidth).Active = share > 0;
        View.TimerBar.Color = Color.Lerp(Palette.Cancel, Palette.Confirm, share);
    }

    void ShowButtons(bool show) => View.QuitButton.Active = View.AcceptButton.Active = show;

    void OnQuitButtonClicked()
    {
        RoomService.LeaveGame();
        Close();
    }

    void OnAcceptButtonClicked()
    {
        if (!IngameModel.AmISpectator)
            RoomService.StartGame();
        Close();
        GameIdle.Dispatch();
    }
}
