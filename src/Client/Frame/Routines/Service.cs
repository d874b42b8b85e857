namespace Zelvendo.Client.Frame.Routines;

/// <summary>Runs routines for objects that are not nodes. They end with the context's root object.</summary>
public interface IRoutineRunnerService
{
    /// <summary>Runs the first step before it returns, and the others as they fall due.</summary>
    Routine StartCoroutine(IEnumerable<Wait> method);

    void StopCoroutine(Routine? routine);

    void StopAllCoroutines();
}

public sealed class Service : IRoutineRunnerService
{
    [Inject] public required ContextView ContextView { get; init; }

    /// <summary>The node that owns the routines, so that destroying it stops them all.</summary>
    Node? behaviour;

    public Routine StartCoroutine(IEnumerable<Wait> method)
    {
        if (behaviour is not { IsDestroyed: false })
            behaviour = ContextView.Add<Node>(new Node().Named("RoutineRunnerBehaviour"));
        return behaviour.StartRoutine(method);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => behaviour?.Destroy();
}
