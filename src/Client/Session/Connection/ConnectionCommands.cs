using Zelvendo.Client.Frame.Routines;
using Zelvendo.Client.Lobby.Splash;

namespace Zelvendo.Client.Session.Connection;

/// <summary>Throws every screen away, and starts over from the splash screen, which connects again.</summary>
public sealed class GameServerConnectionLostCommand : Command
{
    const float SplashDelaySeconds = 0.1f;

    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IRoutineRunnerService RoutineRunnerService { get; init; }

    public override void Execute()
    {
        Retain();
        ViewManagerService.DestroyAll();
        RoutineRunnerService.StartCoroutine(ShowSplash());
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
