/*
 * Tests the two free rewards, the wheel and the videos, against repeated, misordered and
 * interrupted requests. Turn plays a string of wheel commands, and Slices reads back what the
 * server drew, so that the expected balance can be worked out from Prizes although the draw is
 * random. Video claims are sent one by one, with the clock moved between them to pass the waits.
 * Balances start at 20,000 chips and 25 gems, and the assertions compare against those figures.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Economy;

public sealed class RewardTests : IDisposable
{
    private const string Wheel = "$VOF", Video = "$VVB";

    /// <summary>
    /// Indexed by the slice number in a roll's answer, so the order must match the server's wheel.
    /// A spin pays 1,000 chips on top of the entry: slice 1 brings 51,000.
    /// </summary>
    private static readonly int[] Prizes = [2000, 50000, 3000, 5000, 1000, 6000, 7000, 3000, 20000, 5000, 2000, 7500, 1000, 7500];

    /// <summary>
    /// Four videos leave one over after a series of three, which the tests below rely on.
    /// </summary>
    private readonly TestServer _server = new(new EconomySettings { VideosPerDay = 4 });

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// A roll counts only once roll_used follows, so "roll collect collect" pays nothing. An
    /// extra_roll sent before the first spin is used adds nothing, and repeating it later still
    /// gives only one more spin.
    /// </summary>
    [Theory]
    [InlineData("collect roll_used extra_roll collect", 0)]
    [InlineData("roll collect collect", 0)]
    [InlineData("roll roll roll_used roll_used collect collect roll roll_used collect", 1)]
    [InlineData("extra_roll roll roll_used collect roll roll_used collect", 1)]
    [InlineData("roll roll_used extra_roll extra_roll roll roll_used collect extra_roll roll roll_used collect", 2)]
    public void Only_spins_that_were_due_are_paid_and_each_once(string steps, int spins)
    {
        var player = _server.Guest();

        Turn(player, steps);

        var drawn = Slices(player).Where(slice => slice >= 0).ToList();
        // Rolling again before roll_used repeats the same slice, so the list may hold duplicates.
        // Taking the last ones counts a repeated draw once when one spin is due, and takes nothing
        // when none is.
        Assert.Equal(20_000 + drawn.TakeLast(spins).Sum(slice => Prizes[slice] + 1000), player.Chips);
    }

    [Fact]
    public void No_order_of_requests_wins_more_than_two_spins_a_period()
    {
        string[] steps = ["ask", "roll", "roll_used", "collect", "extra_roll"];
        // The fixed seed gives the same 200 steps per period on every run, so a failure can be
        // repeated.
        var (player, random) = (_server.Guest(), new Random(3));

        for (var period = 1; period <= 3; period++)
        {
            Turn(player, string.Join(' ', random.GetItems(steps, 200)));
            var payments = _server.Read((Database database) =>
                database.First<int>("SELECT COUNT(*) FROM ledger WHERE reason = 'wheel'"));
            // The ledger is never emptied between periods, so the count runs on: after the third
            // period it must lie between 3 and 6.
            Assert.InRange(payments, period, 2 * period);
            player.Disconnect();
            _server.Advance(TimeSpan.FromHours(8));
            player.Reconnect();
        }
    }

    [Fact]
    public void A_drawn_slice_outlasts_a_crash_and_an_uncollected_prize_is_paid_at_the_next_login()
    {
        var player = _server.Guest();
        Turn(player, "roll");
        _server.Crash();
        _server.Start();
        player.Reconnect();
        // After the crash, rolling again must give the stored slice and not a new draw.
        Turn(player, "roll roll roll roll_used");

        // This login pays the prize, so the collect that follows must add nothing.
        player.Reconnect();
        Turn(player, "collect");

        // 20,000 to start with, 1,000 for the spin and the prize. Single after Distinct fails if
        // any of the four rolls drew another slice.
        Assert.Equal(21_000 + Prizes[Assert.Single(Slices(player).Distinct())], player.Chips);
        // The fallback of -1 makes a missing "t" fail instead of passing as 0.
        Assert.Equal(0, Ask(player, Wheel).GetLong("t", -1));
    }

    /// <summary>"wait" lets the 30 seconds between two videos pass. A series is three gem videos, and the day has four.</summary>
    [Theory]
    [InlineData("z z z", 2_500, 0)]
    [InlineData("z g", 2_500, 0)]
    [InlineData("g z wait g g wait g", 0, 15)]
    [InlineData("g wait g wait g wait g", 0, 15)]
    [InlineData("g wait g wait g wait z", 2_500, 15)]
    [InlineData("z wait z wait z wait z wait z wait z", 10_000, 0)]
    [InlineData("x wait wait z", 2_500, 0)]
    public void No_repetition_or_order_of_claims_is_paid_twice(string steps, int chips, int gems)
    {
        // In "g z wait g g wait g" the z and the third g fall within a wait and are dropped. Three
        // gem videos remain, which complete one series for 15 gems.
        var player = _server.Guest();

        foreach (var step in steps.Split(' '))
        {
            if (step == "wait")
                _server.AdvanceSeconds(30);
            else
                player.Send(Video, new() { ["cmd"] = "wtv", ["t"] = step });
        }

        Assert.Equal((20_000 + chips, 25 + gems), (player.Chips, player.Gems));
    }

    [Fact]
    public void A_claim_is_refused_during_a_wait_without_a_kind_and_past_the_daily_limit()
    {
        var player = _server.Guest();
        Assert.False(Claim(player, "x"));
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal(left, Ask(player, Video).GetInt("lw"));
            // The tuple is evaluated from left to right: the first claim starts the wait, which
            // then refuses both kinds.
            Assert.Equal((true, false, false), (Claim(player, "g"), Claim(player, "g"), Claim(player, "z")));
            _server.AdvanceSeconds(30);
        }

        // The order matters, since a confirmed z would start a wait and g would then be refused
        // for that reason instead.
        Assert.Equal((false, true), (Claim(player, "g"), Claim(player, "z")));
        _server.AdvanceSeconds(30);
        Assert.False(Claim(player, "z"));
        Assert.Equal((22_500, 40), (player.Chips, player.Gems));

        var offer = Ask(player, Video);
        Assert.False(offer.GetBool("cw", fallback: true));
        // "wt" is a moment in Unix seconds, so the server's own clock is subtracted to get the
        // time to stay away.
        player.StayAway(DateTimeOffset.FromUnixTimeSeconds(offer.GetLong("wt")) - _server.Time.GetUtcNow());
        Assert.True(Claim(player, "g"));
    }

    private static void Turn(Peer player, string steps)
    {
        foreach (var step in steps.Split(' '))
            player.Send(Wheel, new() { ["cmd"] = step });
    }

    private static IEnumerable<int> Slices(Peer player) => player.All(Wheel)
        .Where(answer => answer.GetString("cmd") == "roll")
        .Select(answer => answer.GetObject("data")!.GetInt("i"));

    private static KeyValueObject Ask(Peer player, string command) =>
        player.Ask(command, new() { ["cmd"] = "ask" }).GetObject("data")!;

    /// <summary>Every claim is either confirmed or explained.</summary>
    private static bool Claim(Peer player, string kind)
    {
        // Clearing first makes the confirmation and the message count below belong to this claim
        // alone.
        player.Clear();
        player.Send(Video, new() { ["cmd"] = "wtv", ["t"] = kind });
        var isConfirmed = player.Has(GameServerExtensionCommands.WatchVideoCompleted);
        Assert.Equal(isConfirmed ? 0 : 1, player.SystemMessages.Count);
        return isConfirmed;
    }
}
