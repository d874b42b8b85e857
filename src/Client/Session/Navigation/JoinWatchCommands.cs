/*
 * Keeps a join that gets no answer from leaving the player behind a wait overlay, and clears
 * alerts when a join is refused. The watching command stays retained until the first of three
 * events: a join, a join error or its own timer. All three end in the same clean-up. The refusal
 * command clears its alert twice with a short pause between, and stays retained until the second
 * time.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Session.Navigation;

/// <summary>Lifts the wait overlay when a join gets no answer at all.</summary>
public sealed class JoinRoomStartedCommand : Command
{
    public const float TimeoutSeconds = 10;
    public const string AlertId = "RoomJoinTimeout";

    Tween? timeout;

    [Inject] public required GameServerRoomJoinSignal GameServerRoomJoin { get; init; }
    [Inject] public required GameServerRoomJoinErrorSignal GameServerRoomJoinError { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        Retain();
        timeout = Tween.After(TimeoutSeconds, OnTimeout);
        GameServerRoomJoin.AddListener(OnJoin);
        GameServerRoomJoinError.AddListener(OnJoinError);
    }

    void OnJoin(Room room, ClientEvent raised) => Finish();

    void OnJoinError(short code, string message, ClientEvent raised) => Finish();

    void OnTimeout()
    {
        DestroyAlertViewWithId.Dispatch(AlertId);
        ViewManagerService.HideLoading();
        Finish();
    }

    void Finish()
    {
        // Without this, a join answered after 2 seconds would still run the timeout at 10, and
        // could lift the overlay of a later join.
        timeout?.Kill();
        GameServerRoomJoin.RemoveListener(OnJoin);
        GameServerRoomJoinError.RemoveListener(OnJoinError);
        Release();
    }
}

/// <summary>
/// Clears the alerts of a refused join. It shows nothing itself: the server gives the reason in a system message.
/// </summary>
public sealed class GameServerRoomJoinErrorCommand : Command
{
    public const string AlertId = "RoomJoinError";

    const float SecondSweepSeconds = 0.1f;

    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }

    public override void Execute()
    {
        Retain();
        DestroyAlertViewWithId.Dispatch(AlertId);
        // An alert with this id that opens in the 0.1 seconds after the first dispatch is caught
        // by the second.
        Tween.After(SecondSweepSeconds, () =>
        {
            DestroyAlertViewWithId.Dispatch(AlertId);
            Release();
        });
    }
}
