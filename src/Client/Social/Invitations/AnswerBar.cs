namespace Zelvendo.Client.Social.Invitations;

/// <summary>The time left for an answer: a bar that shrinks, and turns from green to red.</summary>
public sealed class AnswerBar : Box
{
    public const float FullWidth = 386;

    const float Thickness = 12;

    Tween? timer;

    public AnswerBar()
    {
        (Color, Radius, SizeDelta) = (Palette.Sand, Round, new(FullWidth, Thickness));
        TimerBarMask = Add(new Node { ClipsChildren = true }.At(Anchor.Left));
        TimerBar = TimerBarMask.Add(new Box { Radius = Round }.Sized(FullWidth, Thickness).At(Anchor.Left));
        Refill();
    }

    public Node TimerBarMask { get; }

    public Box TimerBar { get; }

    /// <summary>Runs down from full, in place of any earlier run.</summary>
    public void Run(float seconds, Action expired)
    {
        Stop();
        timer = Tween.Value(1, 0, Math.Max(seconds, 0), Show).Eased(Ease.Linear).OwnedBy(this).OnComplete(expired);
    }

    public void Stop() => timer?.Kill();

    public void Refill()
    {
        Stop();
        Show(1);
    }

    void Show(float left)
    {
        TimerBarMask.SizeDelta = new(left * FullWidth, Thickness);
        TimerBar.Color = Color.Lerp(Palette.Cancel, Palette.Confirm, left);
    }
}
