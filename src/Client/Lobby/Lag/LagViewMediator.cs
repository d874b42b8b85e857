/*
 * Passes each lag that the ping signal reports on to LagView. The listener is added before the
 * client's lag monitor is switched on.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Lobby.Lag;

public sealed class LagViewMediator : Mediator<LagView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerPingPongSignal GameServerPingPong { get; init; }

    public override void OnRegister()
    {
        Listen(GameServerPingPong, (lag, clientEvent) => View.WriteLag(lag));
        GameServerService.Client.EnableLagMonitor(true);
    }
}
