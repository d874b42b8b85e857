using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Overlays;

/// <summary>The banner that says that a game is about to start.</summary>
public sealed class WaitingView : FeltView
{
    public required Label Text { get; init; }

    public required Blips Blips { get; init; }
}

public sealed class WaitingViewMediator : FeltMediator<WaitingView>
{
    public override void OnEnabled()
    {
        base.OnEnabled();
        View.Blips.Run();
    }

    public override void OnDisabled()
    {
        base.OnDisabled();
        View.Blips.Stop();
    }
}
