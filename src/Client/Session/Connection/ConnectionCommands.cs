using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Session.Login;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Throws every screen away, and starts over from the splash screen, which connects again.</summary>
public sealed class GameServerConnectionLostCommand : Command
{
    const float SplashDelaySeconds = 0.1f;

    [Inject] public required string Reason { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoutineRunnerService RoutineRunnerService { get; init; }

    public override void Execute()
    {
        Retain();
        ViewManagerService.DestroyAll();
        RoutineRunnerService.StartCoroutine(ShowSplash());
        if (Reason == DisconnectReasons.Replaced)
            StaySignedOut(_("Hesabınıza başka bir yerden giriş yapıldı."));
        else if (Reason == DisconnectReasons.Kick)
            StaySignedOut(_("Bir yönetici sizi sistemden attı."));
    }

    /// <summary>
    /// Signing in again unasked would end a newer login, so that the two would throw each other out for ever, or would undo
    /// a moderator's kick. The player is told why, and signs in again when he chooses.
    /// </summary>
    void StaySignedOut(string why)
    {
        LoginService.ClearAuthenticationData(deep: false, LoginType.NONE);
        ShowAlert.Dispatch(AlertVO.Notice(why));
    }

    IEnumerable<Wait> ShowSplash()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(SplashDelaySeconds);
        ViewManagerService.Get<SplashView>(createIfNotExists: true);
        Release();
    }
}

/// <summary>The application has no part in the end of an attempt: the splash screen listens for it, and retries.</summary>
public sealed class GameServerConnectionResultCommand : Command
{
    public override void Execute()
    {
    }
}
