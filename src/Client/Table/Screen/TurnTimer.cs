using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// Marks whose turn it is and runs the ring around that seat. When the own time is up, a card is played for the player. While
/// a player's break holds the table, the clock stands; it goes on when the break ends.
/// </summary>
sealed class TurnTimer : TableCollaborator
{
    /// <summary>After so many automatic plays in a row, the next missed turn takes the player off the table.</summary>
    const int MaxAutoPlays = 3;

    /// <summary>The share of the turn after which the ring turns from gold to red.</summary>
    const float HurryFrom = 0.6f;

    /// <summary>The ring moves about a pixel at a time. In between, a table at rest has no frame to draw.</summary>
    const int RingSteps = 360;

    static readonly Color Hurry = Color.Rgb(0xFF5A48);

    Tween? autoPlayTimer;
    int autoPlayCount;

    /// <summary>The seat that wears the ring. Between two turns the ring stays there, standing still.</summary>
    int ringSlot;

    /// <summary>The share of the turn that has passed, and the part of it that the ring shows.</summary>
    float progress, elapsed;

    /// <summary>A turn's clock that a break has stopped, and that goes on when the break ends.</summary>
    bool isHeld;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required ILocalizationService LocalizationService { get; init; }
    [Inject] public required IngameActiveSlotChangedSignal IngameActiveSlotChanged { get; init; }
    [Inject] public required IngameCleanAutoPlayCountSignal IngameCleanAutoPlayCount { get; init; }
    [Inject] public required IngameAutoPlaySignal IngameAutoPlay { get; init; }
    [Inject] public required PauseGameSignal PauseGame { get; init; }
    [Inject] public required GameServerRoomVariablesUpdateSignal GameServerRoomVariablesUpdate { get; init; }

    public void Reset()
    {
        Stop();
        ForgetMissedTurns();
    }

    /// <summary>Missed turns count in a row within one game.</summary>
    public void ForgetMissedTurns() => autoPlayCount = 0;

    /// <summary>Ends the running turn and takes its ring away.</summary>
    public void Stop()
    {
        KillAutoPlayTimer();
        ringSlot = 0;
        MarkSeats();
    }

    /// <summary>Puts the marker and the ring on their seats, which move on screen when a spectator sits down.</summary>
    public void MarkSeats()
    {
        var (active, timed) = (Seat(IngameModel.ActiveSlot), Seat(ringSlot));
        foreach (var seat in View.Players)
            (seat.HasTurn, seat.TimerContainer.Active) = (seat == active, seat == timed);
        ShowRing();
    }

    protected override void OnRegister()
    {
        Mediator.Listen(IngameActiveSlotChanged, OnIngameActiveSlotChanged);
        Mediator.Listen(IngameCleanAutoPlayCount, ForgetMissedTurns);
        Mediator.Listen(PauseGame, paused => FollowBreak());
        Mediator.Listen(GameServerRoomVariablesUpdate, (room, names, raised) => FollowBreak());
    }

    void OnIngameActiveSlotChanged(int slot, IngamePlayerPosition position)
    {
        KillAutoPlayTimer();
        if (RoomService.CurrentGame is null)
            return;

        if (position != IngamePlayerPosition.None && IngameModel.MaxPlayTimeSecs > 0)
        {
            (ringSlot, progress, elapsed) = (IngameModel.ActiveSlot, 0, 0);
            RunClock();
        }

        MarkSeats();
    }

    /// <summary>Runs the rest of the active seat's turn, unless a break holds the table.</summary>
    void RunClock()
    {
        KillAutoPlayTimer();
        isHeld = IngameModel.IsOnBreak;
        if (isHeld)
            return;

        autoPlayTimer = Tween.Value(progress, 1, (1 - progress) * IngameModel.MaxPlayTimeSecs, OnAutoPlayTimerUpdate)
            .Eased(Ease.Linear).OwnedBy(View).OnComplete(OnAutoPlayTimerComplete);
    }

    void FollowBreak()
    {
        if (IngameModel.IsOnBreak && autoPlayTimer is not null)
        {
            KillAutoPlayTimer();
            isHeld = true;
        }
        else if (!IngameModel.IsOnBreak && isHeld)
        {
            RunClock();
        }
    }

    void OnAutoPlayTimerUpdate(float value)
    {
        progress = value;
        elapsed = MathF.Floor(value * RingSteps) / RingSteps;
        ShowRing();
    }

    void ShowRing()
    {
        if (Seat(ringSlot)?.Timer is not { } ring)
            return;

        ring.FillAmount = elapsed;
        ring.Color = Color.Lerp(Palette.LightGold, Hurry, Math.Clamp((elapsed - HurryFrom) / (1 - HurryFrom) * 2, 0, 1));
    }

    void OnAutoPlayTimerComplete()
    {
        KillAutoPlayTimer();

        // The break came in the frame in which the time ran out: the turn's end waits for the break's.
        isHeld = IngameModel.IsOnBreak;
        if (isHeld || IngameModel.AmISpectator || IngameModel.ActivePosition != IngamePlayerPosition.Bottom)
            return;

        if (++autoPlayCount <= MaxAutoPlays)
        {
            IngameAutoPlay.Dispatch();
            return;
        }

        RoomService.LeaveGame(Room);
        var text = LocalizationService._n(
            "Art arda {0} kez oynamadığınız için oyundan çıkarıldınız.",
            "Art arda {0} kez oynamadığınız için oyundan çıkarıldınız.",
            MaxAutoPlays,
            MaxAutoPlays);
        Mediator.ShowAlert.Dispatch(new(text, AlertButtonVO.Red(_("Tamam"))));
    }

    void KillAutoPlayTimer()
    {
        autoPlayTimer?.Kill();
        (autoPlayTimer, isHeld) = (null, false);
    }
}
