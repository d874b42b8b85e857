/*
 * Reacts to a change of the internet status. It first takes down the notice it may have shown
 * before, then puts it up again if the internet is out of reach and the game client has no
 * connection.
 */
using Zelvendo.Client.Frame.Connectivity;
using Zelvendo.Client.Lobby.Alerts;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Shows a notice while the internet is out of reach, unless the game server still answers.</summary>
public sealed class InternetStatusChangedCommand : Command
{
    private const string AlertId = "internet";

    [Inject] public required InternetStatus Status { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }

    public override void Execute()
    {
        // Done for every status, so the notice disappears once the internet is back, and a second
        // loss replaces the old notice.
        DestroyAlertViewWithId.Dispatch(AlertId);
        if (Status != InternetStatus.Reachable && !GameServerService.Client.IsConnected)
            ShowAlert.Dispatch(new(_("Lütfen internet bağlantınızı kontrol ediniz.")) { Id = AlertId });
    }
}
