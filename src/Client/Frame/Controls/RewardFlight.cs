using Zelvendo.Client.Frame.Helpers;

namespace Zelvendo.Client.Frame.Controls;

/// <summary>Copies of a chip or gem that swing, one after another, from a prize to the player's balance.</summary>
/// <param name="Seconds">How long each copy flies.</param>
/// <param name="FadeSeconds">For how much of the end of its flight it fades.</param>
public sealed record RewardFlight(float Seconds, float FadeSeconds)
{
    const float Interval = 0.05f;
    const int LeastSwing = 150, SwingLimit = 350;

    /// <summary>The number of copies can be the server's word.</summary>
    const int MostCopies = 100;

    /// <summary>Until the last of so many copies has landed.</summary>
    public float Duration(int count) => Seconds + Interval * (count - 1);

    /// <summary>Flies copies of a picture, above all else in its view, to a node or else to the view's top-left corner.</summary>
    public void Launch(Image original, int count, Node? target)
    {
        var view = original.Closest<View>()!;
        var start = view.PointOf(original);
        var end = target is null ? new(view.Rect.Min.X, view.Rect.Max.Y) : view.PointOf(target);
        var random = Stage.Current.Random;
        for (var i = 0; i < Math.Min(count, MostCopies); i++)
        {
            var copy = view.Add(new Image(original.Sprite) { SizeDelta = original.SizeDelta }.Hidden());
            var control = start + new Vector2(0, random.Next(LeastSwing, SwingLimit) * (random.Next(2) == 0 ? 1 : -1));
            copy.FadeTo(0, FadeSeconds).Delay(Seconds - FadeSeconds + Interval * i);
            Tween.Value(0, 1, Seconds, time => copy.Position = BezierCurve.Quadratic(time, start, end, control))
                .OwnedBy(copy)
                .Delay(Interval * i)
                .OnStart(() => copy.Active = true)
                .OnComplete(copy.Destroy);
        }
    }
}
