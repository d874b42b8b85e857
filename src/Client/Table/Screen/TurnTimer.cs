using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// Marks whose turn it is and runs the ring around that seat. When the own time is up, a card is played for the player.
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

    /// <summary>The share of the turn that has passed.</summary>
    float elapsed;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required ILocalizationService LocalizationService { get; init; }
    [Inject] public required IngameActiveSlotChangedSignal IngameActiveSlotChanged { get; init; }
    [Inject] public required IngameCleanAutoPlayCountSignal IngameCleanAutoPlayCount { get; init; }
    [Inject] public required IngameAutoPlaySignal IngameAutoPlay { get; init; }

    public void Reset()
    {
        Stop();
        autoPlayCount = 0;
    }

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
        Mediator.Listen(IngameCleanAutoPlayCount, () => autoPlayCount = 0);
    }

    void OnIngameActiveSlotChanged(int slot, IngamePlayerPosition position)
    {
        KillAutoPlayTimer();
        if (RoomService.CurrentGame is null)
            return;

        if (position != IngamePlayerPosition.None && IngameModel.MaxPlayTimeSecs > 0)
            StartAutoPlayTimer();
        MarkSeats();
    }

    void StartAutoPlayTimer()
    {
        (ringSlot, elapsed) = (IngameModel.ActiveSlot, 0);
        autoPlayTimer = Tween.Value(0, 1, IngameModel.MaxPlayTimeSecs, OnAutoPlayTimerUpdate)
            .Eased(Ease.Linear).OwnedBy(View).OnComplete(OnAutoPlayTimerComplete);
    }

    void OnAutoPlayTimerUpdate(float value)
    {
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
        if (IngameModel.AmISpectator || IngameModel.ActivePosition != IngamePlayerPosition.Bottom)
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
        autoPlayTimer = null;
    }
}
