/*
 * Tests the fortune wheel and rewarded video services by pushing server answers to a logged-in
 * client. The services return promises that settle when a matching answer arrives, and they keep
 * that answer for later calls. The tests therefore compare both the delivered values and the
 * requests sent, as a missing request shows that the kept answer was used.
 */
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Protocol;

namespace Zelvendo.Client.Tests.Session;

public sealed class RewardServiceTests : IDisposable
{
    readonly SessionRig rig = SessionRig.LoggedIn();

    IFortuneWheelService Wheel => rig.Get<IFortuneWheelService>();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The wait is 28,800,000 ms, or eight hours, less the elapsed figure and the time since the
    /// answer. With 25,199,000 elapsed, 3,601 seconds remain and a moment later the display reads
    /// 01:00:00. With 28,797,000 and 2.5 seconds more, about half a second is left, which already
    /// counts as available.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "07:59:59")]
    [InlineData(0, 2.5f, "07:59:57")]
    [InlineData(25_199_000, 0, "01:00:00")]
    [InlineData(28_797_000, 2.5f, "")]
    [InlineData(28_800_000, 0, "")]
    public void The_wheel_counts_down_from_the_servers_figure(long elapsed, float secondsLater, string timeLeft)
    {
        Assert.True(Wheel.IsAvailable);

        Answer("$VOF", "ask", new() { ["t"] = elapsed });
        rig.Game.Run(secondsLater);

        Assert.Equal((timeLeft, timeLeft == ""), (Wheel.TimeLeft, Wheel.IsAvailable));
    }

    [Fact]
    public void A_rolled_slice_is_kept_until_it_is_collected()
    {
        var rolls = new List<(int, int)>();
        void Roll() => Wheel.Roll(force: false).Then(roll => rolls.Add(roll));
        Roll();
        Answer("$VOF", "roll", new() { ["i"] = 1 });
        Answer("$VOF", "roll_used");
        Roll();
        Assert.Equal(51_000, Wheel.TotalReward);

        Answer("$VOF", "collect");
        Roll();
        Answer("$VOF", "roll", new() { ["i"] = 14 });

        // The second Roll delivers slice 1 again from the kept answer. Collecting discards it, so
        // the third Roll has to ask the server and receives slice 14, which is worth nothing.
        Assert.Equal([(1, 50_000), (1, 50_000), (14, 0)], rolls);
        // There are two roll requests for three calls. The two ask requests come from the
        // roll_used and collect answers, after which the wheel state is fetched anew.
        Assert.Equal(["$VOF {cmd: roll}", "$VOF {cmd: ask}", "$VOF {cmd: ask}", "$VOF {cmd: roll}"], rig.TakeRequests());
    }

    [Fact]
    public void Answers_are_cached_until_the_connection_is_lost()
    {
        var videos = rig.Get<IRewardedVideoGameServerService>();
        var offer = videos.Ask(force: false);
        Answer("$VVB", "ask", new() { ["b"] = 500, ["gb"] = 2, ["wt"] = 1_900_000_000L, ["cw"] = true });
        Answer("$VOF", "ask", new() { ["t"] = 5L });
        Answer("$VOF", "roll", new() { ["i"] = 0 });
        // A call without force settles at once if an answer is kept. Otherwise it stays pending,
        // which is what happens after the connection is lost.
        bool[] Cached() =>
            [videos.Ask(force: false).IsSettled, Wheel.Ask(force: false).IsSettled, Wheel.Roll(force: false).IsSettled];
        (int, int, long, bool)? told = null;
        // The answer has arrived before this callback is attached, so a settled promise must still
        // deliver its value.
        offer.Then(state => told = (state.Reward, state.GemReward, state.WatchTime, state.CanWatch));
        videos.Collect("vq");
        videos.Collect("gem");

        Assert.Equal((500, 2, 1_900_000_000L, true), told);
        Assert.Equal([true, true, true], Cached());
        Assert.Equal(["$VVB {cmd: ask}", "$VVB {cmd: wtv, t: z}", "$VVB {cmd: wtv, t: g}"], rig.TakeRequests());
        rig.DropConnection();
        Assert.Equal([false, false, false], Cached());
    }

    /// <summary>
    /// Wraps the data in the envelope the services expect, with the command's name beside it;
    /// leaving the data out sends null.
    /// </summary>
    void Answer(string code, string name, KeyValueObject? data = null) =>
        rig.Push(code, new() { ["cmd"] = name, ["data"] = data });
}
