namespace Zelvendo.Client.Social.Invitations;

/// <summary>
/// The time left for an answer: a bar that shrinks, and turns from green to red. The time stands still while the player
/// cannot see it, for an alert or the wait overlay lies over it.
/// </summary>
public sealed class AnswerBar : Box, IUpdatable
{
    public const float FullWidth = 386;

    const float Thickness = 12;

    Tween? timer;
    float seconds, left = 1;
    Action? expired;
    bool isHeld;

    public AnswerBar()
    {
        (Color, Radius, SizeDelta) = (Palette.Sand, Round, new(FullWidth, Thickness));
        TimerBarMask = Add(new Node { ClipsChildren = true }.At(Anchor.Left));
        TimerBar = TimerBarMask.Add(new Box { Radius = Round }.Sized(FullWidth, Thickness).At(Anchor.Left));
        Refill();
    }

    public Node TimerBarMask { get; }

    public Box TimerBar { get; }

    /// <summary>Whether the player can see what the bar counts for. Until it is told, it always can.</summary>
    public Func<bool> IsSeen { get; set; } = () => true;

    /// <summary>Runs down from full, in place of any earlier run.</summary>
    public void Run(float seconds, Action expired)
    {
        Stop();
        (this.seconds, this.expired) = (Math.Max(seconds, 0), expired);
        RunFrom(1);
    }

    public void Stop()
    {
        timer?.Kill();
        (timer, isHeld) = (null, false);
    }

    public void Refill()
    {
        Stop();
        Show(1);
    }

    public void Update()
    {
        if (timer is { IsRunning: true } && !IsSeen())
        {
            timer.Kill();
            (timer, isHeld) = (null, true);
        }
        else if (isHeld && IsSeen())
        {
            RunFrom(left);
        }
    }

    void RunFrom(float from)
    {
        isHeld = false;
        timer = Tween.Value(from, 0, seconds * from, Show).Eased(Ease.Linear).OwnedBy(this).OnComplete(() => expired?.Invoke());
    }

    void Show(float left)
    {
        this.left = left;
        TimerBarMask.SizeDelta = new(left * FullWidth, Thickness);
        TimerBar.Color = Color.Lerp(Palette.Cancel, Palette.Confirm, left);
    }
}
