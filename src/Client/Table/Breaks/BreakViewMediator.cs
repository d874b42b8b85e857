/*
 * Runs the break overlay from the view's Status, User and Timeout, which must be set before a
 * pause is announced. A pause starts the countdown; its end, the abort button or an announced
 * resumption closes the overlay.
 */
using System.Globalization;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;

namespace Zelvendo.Client.Table.Breaks;

public sealed class BreakViewMediator : FeltMediator<BreakView>
{
    Tween? timer;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required PauseGameSignal PauseGame { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        Listen(PauseGame, OnPauseGame);
        OnClick(View.AbortButton, OnAbortButtonClicked);
        // Applies the state the view was created with, without waiting for a signal.
        OnPauseGame(View.Status);
    }

    void OnPauseGame(bool status)
    {
        // A pause without a known user also closes, as there is nobody to name.
        if (status && View.User is { } user)
            Init(user);
        else
            Close();
    }

    void Init(User user)
    {
        View.DetailsText.Text = _("{0}\nMola Hakkını Kullanıyor...", UserHelper.ScreenName(user));
        (View.AbortButton.Active, View.TimerContainer.Active) = (GameServerService.IsItMe(user), true);
        // Init can run again for the same break, and an older countdown would go on writing the
        // seconds and close the overlay too early.
        timer?.Kill();
        timer = View.CountDown(View.Timeout, ShowSecondsLeft).OnComplete(Close);
    }

    void ShowSecondsLeft(int seconds) => View.TimerText.Text = seconds.ToString(CultureInfo.InvariantCulture);

    void OnAbortButtonClicked()
    {
        // Closes at once, without waiting for the room's answer.
        RoomService.PauseGame(false);
        Close();
    }
}
