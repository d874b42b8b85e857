namespace Zelvendo.Client.Kavro.Overlays;

/// <summary>The banner that says that a game is about to start.</summary>
public sealed class WaitingView : View
{
    public required Label Text { get; init; }

    public required Blips Blips { get; init; }
}

public sealed class WaitingViewMediator : Mediator<WaitingView>
{
    public override void OnEnabled() => View.Blips.Run();

    public override void OnDisabled() => View.Blips.Stop();
}
