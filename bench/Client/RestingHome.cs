namespace Zelvendo.Bench.Client;

/// <summary>
/// The processor time of the whole program while its home screen rests, signed in, the wheel closed and the pointer still,
/// over that of the bare loop drawing flat out for as long.
/// </summary>
static class RestingHome
{

    public static double[] Measure(Effort effort)
    {
        var seconds = effort.Of(full: 10, brief: 1);
        using var client = new WindowedGame();
        client.Game.Stage.Input.MovePointer(new(2, 2));

        // The first seconds of a screen still paint its pictures and compile its code on other threads.
        client.RunInRealTime(effort.Of(full: 5, brief: 1));
        var (home, drawn) = client.RunInRealTime(seconds);
        var floor = FloorTime(seconds);
        Report.Detail(
            "the resting home screen", $"{home.TotalSeconds / seconds:0.###} cores, {drawn} frames drawn in {seconds} s");
        Report.Detail("the bare loop", $"{floor.TotalSeconds / seconds:0.###} cores");
        return [home / floor];
    }

    static TimeSpan FloorTime(int seconds)
    {
        using var bare = ChildProcess.Floor("cards-for", $"{seconds}");
        bare.ReadLine();
        return TimeSpan.FromTicks(long.Parse(bare.ReadLine()));
    }
}
