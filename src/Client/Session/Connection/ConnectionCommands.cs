namespace Zelvendo.Client.Session.Connection;

/// <summary>Throws every screen away, so that the client starts over.</summary>
public sealed class GameServerConnectionLostCommand : Command
{
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute() => ViewManagerService.DestroyAll();
}

/// <summary>The application has no part in the end of an attempt: the splash screen listens for it, and retries.</summary>
public sealed class GameServerConnectionResultCommand : Command
{
    public override void Execute()
    {
    }
}
