/*
 * Signs the player out in steps: it forgets the login, asks for the logout, and closes the
 * connection once the logout result arrives. The command stays retained until that result or a
 * lost connection ends it.
 */
using Zelvendo.Client.Session.Login;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Logs out and closes the connection. That is reported as a loss, which leads back to the choice of login.</summary>
public sealed class DisconnectCommand : Command
{
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerLogoutResultSignal GameServerLogoutResult { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    public override void Execute()
    {
        Retain();
        LoginService.ClearAuthenticationData(deep: false, LoginType.NONE);
        // Both listeners are attached before Logout, so that a result raised during the call is
        // not missed.
        GameServerLogoutResult.AddOnce(OnLogoutResult);
        GameServerConnectionLost.AddOnce(OnConnectionLost);
        GameServerService.Logout();
    }

    private void OnLogoutResult(ClientEvent? raised)
    {
        GameServerService.Client.Disconnect();
        Finish();
    }

    private void OnConnectionLost(string reason, ClientEvent raised) => Finish();

    private void Finish()
    {
        // Only one of the two may have fired; the other would stay attached and release this
        // command again at a later logout or loss.
        GameServerLogoutResult.RemoveListener(OnLogoutResult);
        GameServerConnectionLost.RemoveListener(OnConnectionLost);
        Release();
    }
}
