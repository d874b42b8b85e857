namespace Zelvendo.Bench.Client;

/// <summary>A frame's own work through a whole four-seat game: the first of the process, with nothing warmed up.</summary>
static class GameUpdates
{
    public static double[] Measure(Effort effort)
    {
        using var client = new WindowedGame { DrawEvery = effort.Of(full: 4, brief: 200) };
        client.SitDown();
        return [client.WatchWork(client.PlayToTheEnd, during: "a game").P99];
    }
}
