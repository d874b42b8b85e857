namespace Zelvendo.Bench.Client;

/// <summary>A frame's own work through a whole four-seat game: the first of the process, with nothing warmed up.</summary>
static class GameUpdates
{
    public static double[] Measure(Effort effort)
    {
        var (work, allocated, compiling) = (new Timings(), new Timings("KB"), 0);
        using var client = new WindowedGame { DrawEvery = effort.Of(full: 4, brief: 200) };
        client.SitDown();
        client.Watch(client.PlayToTheEnd, frame =>
        {
            work.Add(frame.Work);
            allocated.Add(frame.AllocatedBytes / Report.Kilobyte);
            compiling += frame.Compiled > 0 ? 1 : 0;
        });
        Report.Detail("a frame's work in a game", work);
        Report.Detail("allocated in a frame", allocated);
        Report.Detail("frames that compiled code", compiling);
        return [work.P99];
    }
}
