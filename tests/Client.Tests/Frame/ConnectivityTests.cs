/*
 * Checks the internet status service, both when asked directly and when its own timer runs. The
 * constructor collects announced changes in a list, and Run moves the clock.
 */
using Zelvendo.Client.Frame.Connectivity;

namespace Zelvendo.Client.Tests.Frame;

public sealed class ConnectivityTests : FrameFixture
{
    readonly List<InternetStatus> changes = [];
    readonly IInternetStatusService service;

    public ConnectivityTests()
    {
        Configure(InternetStatusConfig.Configure);
        Binder.Get<InternetStatusChangedSignal>().AddListener(changes.Add);
        service = Binder.Get<IInternetStatusService>();
    }

    [Fact]
    public void Checks_answer_at_once_and_only_the_first_announces_a_change()
    {
        Assert.Equal(InternetStatus.Reachable, Outcome(service.Check()));
        Assert.Equal(InternetStatus.Reachable, Outcome(service.Check()));
        Assert.Equal([InternetStatus.Reachable], changes);
    }

    [Fact]
    public void The_timer_tests_after_a_second_then_every_minute_until_it_is_killed()
    {
        Run(0.9f);
        Assert.Empty(changes);
        Run(0.2f);
        Assert.Equal(InternetStatus.Reachable, service.Status);

        // Planting the opposite status makes the next timed test visible, because that test turns
        // it back. It comes between 60.1 and 62.1 seconds after the start.
        service.SetStatus(InternetStatus.NotReachable);
        Run(59);
        Assert.Equal(InternetStatus.NotReachable, service.Status);
        Run(2);
        Assert.Equal(InternetStatus.Reachable, service.Status);

        service.KillService();
        service.SetStatus(InternetStatus.NotReachable);
        // Longer than a whole minute, so a timer still alive would have reset the status.
        Run(70);
        Assert.Equal(InternetStatus.NotReachable, service.Status);
    }
}
