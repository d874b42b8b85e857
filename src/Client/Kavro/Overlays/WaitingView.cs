namespace Zelvendo.Client.Kavro.Overlays;

/// <summary>The banner that says that a game is about to start.</summary>
public sealed class WaitingView : View
{
    public required Label Text { get; init; }

    public required Box[] Blips { get; init; }
}

/// <summary>Lights the blips one after another, dims them in the same order, and then runs it all backwards.</summary>
public sealed class WaitingViewMediator : Mediator<WaitingView>
{
    const float StepSeconds = 0.3f, Dim = 0.2f;

    public override void OnEnabled()
    {
        var steps = 2 * View.Blips.Length;
        Light(0);
        Tween.Value(0, steps, steps * StepSeconds, Light).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true).OwnedBy(View);
    }

    public override void OnDisabled() => View.KillTweens();

    void Light(float step)
    {
        var blips = View.Blips;
        for (var i = 0; i < blips.Length; i++)
            blips[i].Alpha = float.Lerp(Dim, 1, Math.Clamp(step - i, 0, 1) - Math.Clamp(step - i - blips.Length, 0, 1));
    }
}
