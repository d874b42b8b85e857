/*
 * Runs a routine that marks the internet reachable, first after 1 second and then, unless
 * SetStatus changes the delay, every 60. The timer and Check both go through Test, which sets the
 * status before it resolves the waiting promises.
 */
using Zelvendo.Client.Frame.Routines;

namespace Zelvendo.Client.Frame.Connectivity;

/// <summary>Sends nothing and always finds the internet reachable: the game may well run on a server in this process.</summary>
public sealed class Service : IInternetStatusService, IInitializable, IDisposable
{
    public const float IntervalTestStart = 1;
    public const float IntervalTestReachable = 60;
    public const float IntervalTestNotReachable = 5;

    readonly List<Promise<InternetStatus>> promises = [];
    float currentDelay;
    Routine? routine;
    bool testRunning;

    [Inject] public required InternetStatusChangedSignal InternetStatusChanged { get; init; }
    [Inject] public required IRoutineRunnerService RoutineRunnerService { get; init; }

    public InternetStatus Status { get; private set; }

    public void Initialize() => InitService();

    public void Dispose() => KillService();

    public void InitService() => routine ??= RoutineRunnerService.StartCoroutine(TestRegularly());

    public void KillService()
    {
        // Clearing the field lets InitService start a new routine, which begins again with the
        // 1-second delay.
        RoutineRunnerService.StopCoroutine(routine);
        routine = null;
    }

    public Promise<InternetStatus> Check()
    {
        var promise = new Promise<InternetStatus>();
        promises.Add(promise);
        Test();
        return promise;
    }

    public void SetStatus(InternetStatus status)
    {
        if (status == Status)
            return;

        Status = status;
        // The routine reads this delay only when it begins a wait, so NotReachable set during a
        // 60-second wait shortens the following one to 5, not the current one.
        currentDelay = status switch
        {
            InternetStatus.Reachable => IntervalTestReachable,
            InternetStatus.NotReachable => IntervalTestNotReachable,
            _ => currentDelay,
        };
        InternetStatusChanged.Dispatch(status);
    }

    IEnumerable<Wait> TestRegularly()
    {
        currentDelay = IntervalTestStart;
        while (true)
        {
            yield return Wait.Seconds(currentDelay);
            Test();
        }
    }

    void Test()
    {
        // A listener or promise handler may call Check while a test runs. Its promise still joins
        // the list: added before the copy below, it is resolved in this round; added later, it
        // waits for the next test.
        if (testRunning)
            return;

        testRunning = true;
        SetStatus(InternetStatus.Reachable);
        var waiting = promises.ToList();
        promises.Clear();
        waiting.ForEach(promise => promise.Resolve(InternetStatus.Reachable));
        testRunning = false;
    }
}
