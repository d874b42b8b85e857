namespace Zelvendo.Client.Theme;

/// <summary>Waiting dots. While running, they light up one by one, dim one by one, and do the same backwards.</summary>
public sealed class Blips : Node
{
    const float StepSeconds = 0.3f, Dim = 0.2f;

    public Blips(int count, float size, Color color)
    {
        Layout = new RowLayout(Gap: size * 0.7f);
        for (var i = 0; i < count; i++)
            Add(new Box { Color = color, Radius = Box.Round }.Sized(size));
    }

    public void Run()
    {
        Light(0);
        var steps = 2 * Children.Count;
        Tween.Value(0, steps, steps * StepSeconds, Light).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true)
            .Stepped(Tween.RestingSteps).OwnedBy(this);
    }

    public void Stop() => this.KillTweens();

    void Light(float step)
    {
        var count = Children.Count;
        for (var i = 0; i < count; i++)
            Children[i].Alpha = float.Lerp(Dim, 1, Math.Clamp(step - i, 0, 1) - Math.Clamp(step - count - i, 0, 1));
    }
}
