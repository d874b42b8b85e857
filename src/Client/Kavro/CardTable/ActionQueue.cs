namespace Zelvendo.Client.Kavro.CardTable;

/// <summary>Shows the steps of a game one after another, however fast the server reports them.</summary>
sealed class ActionQueue
{
    readonly Queue<(Func<float> Run, double NotBefore)> steps = new();
    double busyUntil;

    /// <summary>Whether every step has run and the last has had its time.</summary>
    internal bool IsAtRest => steps.Count == 0 && Stage.Current.Time >= busyUntil;

    /// <summary>Adds a step that starts an animation and returns the seconds for which it holds the queue.</summary>
    /// <param name="delay">The least time from now until it starts. Later steps wait too, so that the order is kept.</param>
    public void Animate(Func<float> step, float delay = 0) => steps.Enqueue((step, Stage.Current.Time + delay));

    /// <summary>Adds a step that takes no time.</summary>
    public void Do(Action step) => Animate(() =>
    {
        step();
        return 0;
    });

    /// <summary>Starts the next step, if due. One that throws is logged, and the queue goes on.</summary>
    public void Update()
    {
        var now = Stage.Current.Time;
        if (now < busyUntil || !steps.TryPeek(out var next) || now < next.NotBefore)
            return;

        Guard.Run(this, static queue => queue.busyUntil = Stage.Current.Time + queue.steps.Dequeue().Run());
    }
}
