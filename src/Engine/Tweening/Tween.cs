using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Tweening;

/// <summary>
/// A change over time, or a call after a delay. It runs from the moment it is made, reads its start value when its delay
/// is over, and ends with its owner.
/// </summary>
public sealed class Tween
{
    /// <summary>For <see cref="Loops"/>: until the tween is killed.</summary>
    public const int Forever = -1;

    /// <summary>For <see cref="Stepped"/>: enough for an animation that only catches the eye while nothing else moves.</summary>
    public const float RestingSteps = 20;

    // Frame times are sums of fractions; without this a tween can miss its end by a rounding error and last a frame longer.
    const double Tolerance = 1e-6;

    readonly Func<Action<float>>? begin;
    readonly Tween[] parts;
    readonly bool inTurn;
    readonly float duration;
    Action<float>? apply;
    Action? started, looped, completed;
    Ease ease = Ease.OutQuad;
    float delay;
    double step;
    int loops = 1, loopsDone;
    bool yoyo, hasStarted, ended;

    Tween(Node? owner, float duration, Func<Action<float>>? begin, Tween[]? parts = null, bool inTurn = false)
    {
        (Owner, this.duration, this.begin, this.parts, this.inTurn) = (owner, Math.Max(duration, 0), begin, parts ?? [], inTurn);
        CreatedAt = Stage.Current.Time;
        foreach (var part in this.parts)
            part.IsPart = true;
        Stage.Current.Tweens.Add(this);
    }

    public Node? Owner { get; private set; }

    public bool IsRunning => !ended && Owner is not { IsDestroyed: true };

    internal double CreatedAt { get; }

    internal bool IsPart { get; private set; }

    double Length => delay + (loops == Forever ? double.PositiveInfinity : loops * (double)duration);

    /// <summary>The time that the finished loops took. A sequence with an endless part never finishes its first.</summary>
    double Played => loopsDone == 0 ? 0 : loopsDone * (double)duration;

    /// <summary>
    /// The general form: <paramref name="begin"/> reads the start values and returns what applies a progress of 0 to 1.
    /// </summary>
    public static Tween Of(Node? owner, float duration, Func<Action<float>> begin) => new(owner, duration, begin);

    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        Of(null, duration, () => t => set(float.Lerp(from, to, t)));

    /// <summary>A delayed call. With <see cref="Loops"/> it is made once a loop.</summary>
    public static Tween After(float seconds, Action action) => Wait(seconds).OnLoop(action);

    /// <summary>Calls <paramref name="action"/> every <paramref name="seconds"/>, the first time after one interval.</summary>
    public static Tween Every(float seconds, Action action) => After(seconds, action).Loops(Forever);

    /// <summary>A pause in a <see cref="Sequence"/>.</summary>
    public static Tween Wait(float seconds) => new(null, seconds, null);

    /// <summary>Runs freshly made tweens one after another. It belongs to the first of their owners.</summary>
    public static Tween Sequence(params Tween[] parts) =>
        new(OwnerOf(parts), (float)parts.Sum(part => part.Length), null, parts, true);

    /// <summary>Runs freshly made tweens side by side, and ends with the longest.</summary>
    public static Tween Together(params Tween[] parts) => new(OwnerOf(parts), (float)parts.Max(part => part.Length), null, parts);

    public Tween OwnedBy(Node owner)
    {
        Owner = owner;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times in all; with <paramref name="yoyo"/> a single tween runs every other loop backwards.
    /// </summary>
    public Tween Loops(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>
    /// Shows the change in at most <paramref name="perSecond"/> steps a second. An animation that runs without end on a still
    /// screen then has the window redrawn no more often than the eye needs, and not at every frame. Steps are taken at the
    /// same moments by all tweens, whenever each was made.
    /// </summary>
    public Tween Stepped(float perSecond)
    {
        step = 1 / (double)perSecond;
        return this;
    }

    /// <summary>Called when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnLoop(Action action)
    {
        looped += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween: where it is, or at its end with its callbacks when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && double.IsFinite(Length))
            Seek(double.PositiveInfinity);
        ended = true;
    }

    internal void Seek(double elapsed)
    {
        // The steps follow the stage's clock, so that all stepped tweens move in the same frames.
        if (step > 0 && double.IsFinite(elapsed))
            elapsed = Math.Floor((CreatedAt + elapsed) / step + Tolerance) * step - CreatedAt;

        var time = elapsed - delay + Tolerance;
        if (!IsRunning || time < 0)
            return;

        if (!hasStarted)
        {
            hasStarted = true;
            Guard.Run(started);
            apply ??= begin?.Invoke();
        }

        var due = duration > 0 ? Math.Floor(time / duration) : Math.Max(loops, loopsDone + 1);

        // An endless tween does not make up for the loops that it missed while the program stood still.
        if (loops == Forever && due > loopsDone + 2)
            loopsDone += (int)(due - loopsDone - 1) / 2 * 2;

        while (IsRunning && loopsDone < due)
            FinishLoop();
        if (IsRunning && duration > 0)
        {
            var intoLoop = Math.Max(time - Tolerance - Played, 0);
            Show((float)(intoLoop / duration), intoLoop);
        }
    }

    static Node? OwnerOf(Tween[] parts) => parts.Select(part => part.Owner).FirstOrDefault(owner => owner is not null);

    void FinishLoop()
    {
        Show(progress: 1, time: double.MaxValue);
        if (!IsRunning)
            return;

        // Ended before the callbacks run, so that one of them may kill this tween, or its owner's, without calling itself again.
        loopsDone++;
        var last = loopsDone == loops;
        ended = last;
        Guard.Run(looped);
        if (last)
            Guard.Run(completed);
        else
            RewindParts();
    }

    void RewindParts()
    {
        foreach (var part in parts)
        {
            (part.hasStarted, part.ended, part.loopsDone) = (false, false, 0);
            part.RewindParts();
        }
    }

    void Show(float progress, double time)
    {
        apply?.Invoke(ease.At(yoyo && loopsDone % 2 == 1 ? 1 - progress : progress));
        for (var i = 0; i < parts.Length && IsRunning; i++)
        {
            parts[i].Seek(time);
            time -= inTurn ? parts[i].Length : 0;
        }
    }
}
