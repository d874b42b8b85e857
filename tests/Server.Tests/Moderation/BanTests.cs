using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Moderation;

public sealed class BanTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ban_drops_the_user_outlasts_a_crash_and_ends_on_time(bool byAddress)
    {
        var (root, player, neighbour) = (_server.Staff(Privileges.Root), _server.Guest(), _server.Guest());

        root.Ban(player.Id, minutes: 60, byAddress);
        root.Ban(player.Id, minutes: 1, byAddress);

        Assert.Equal(DisconnectReasons.Ban, player.Last<ConnectionLostEvent>().Reason);
        Assert.Equal((true, !byAddress), (root.Client.IsConnected, neighbour.Client.IsConnected));
        _server.Crash();
        _server.Time.Advance(TimeSpan.FromMinutes(60) - TimeSpan.FromSeconds(1));
        _server.Start();
        Assert.Equal((true, byAddress, false), (player.IsKeptOut(), neighbour.IsKeptOut(), root.IsKeptOut()));
        Assert.Equal("You are banned until 15.01.2030 13:00 UTC: Küfür", player.Last<LoginErrorEvent>().Message);
        _server.AdvanceSeconds(1);
        Assert.False(player.IsKeptOut() || neighbour.IsKeptOut());
    }

    [Fact]
    public void An_address_ban_spares_the_giver_s_equals_and_superiors_whose_address_stays_unlisted()
    {
        var (giver, equal, root) = (_server.Staff(5), _server.Staff(5), _server.Staff(Privileges.Root));
        var (junior, player) = (_server.Staff(4), _server.Guest());

        var listed = giver.Ask("$SIU", new() { ["name"] = player.ScreenName }).GetStringArray("userList");
        Assert.Equal([giver.ScreenName, junior.ScreenName, player.ScreenName], listed!);
        giver.Ban(player.Id, minutes: 60, byAddress: true);

        Assert.Equal([true, true, true, false], new[] { giver, equal, root, junior }.Select(peer => peer.Client.IsConnected));
        Assert.Equal([false, false, false, true], new[] { giver, equal, root, junior }.Select(peer => peer.IsKeptOut()));
        Assert.True(_server.Connect().IsKeptOut());
    }

    [Fact]
    public void An_address_ban_is_lifted_through_its_account_even_after_that_has_moved()
    {
        var (root, player, neighbour) = (_server.Staff(Privileges.Root), _server.Guest(), _server.Guest());
        root.Ban(player.Id, minutes: 60, byAddress: true);
        _server.Run((Database database) =>
            database.Execute("UPDATE accounts SET last_address = '192.0.2.7' WHERE id = @Id", new { player.Id }));

        root.Ban(player.Id, minutes: 0);
        Assert.Equal("There is no such ban to lift.", root.SystemMessages[^1]);
        Assert.True(neighbour.IsKeptOut());

        root.Ban(player.Id, minutes: 0, byAddress: true);
        Assert.False(neighbour.IsKeptOut());
    }

    [Fact]
    public void Lifting_one_moderator_s_bans_leaves_another_s_and_the_history_outlasts_a_restart()
    {
        var (root, moderator) = (_server.Staff(Privileges.Root), _server.Staff(4));
        var (once, twice) = (_server.Guest(), _server.Guest());
        var (name, giver, lifter) = (twice.ScreenName, moderator.ScreenName, root.ScreenName);
        moderator.Ban(once.Id, minutes: 60);
        moderator.Ban(twice.Id, minutes: 60);
        _server.AdvanceSeconds(60);
        root.Ban(twice.Id, minutes: 60);
        _server.AdvanceSeconds(60);

        root.Send("$RBU", new() { ["name"] = giver });
        _server.Restart();
        root.Reconnect();

        Assert.Equal((false, true), (once.IsKeptOut(), twice.IsKeptOut()));
        Assert.Equal(
            "{isOnline: False, isBanned: True, ip: 127.0.0.1, banList: ["
            + $"{{isBan: True, name: {giver}, date: 15.01.2030 12:00 UTC}}, "
            + $"{{isBan: True, name: {lifter}, date: 15.01.2030 12:01 UTC}}, "
            + $"{{isBan: False, name: {lifter}, date: 15.01.2030 12:02 UTC}}]}}",
            root.Ask("$GUCS", new() { ["name"] = name }).ToString(),
            ignoreCase: true);
    }

    [Theory]
    [InlineData(2, 60, "x")]
    [InlineData(1, -5, "")]
    [InlineData(1, 0, "x")]
    [InlineData(1, null, "")]
    public void A_malformed_request_neither_bans_nor_lifts(int mode, int? minutes, string reason)
    {
        var (root, free, banned) = (_server.Staff(Privileges.Root), _server.Guest(), _server.Guest());
        root.Ban(banned.Id, minutes: int.MaxValue);

        foreach (var id in new[] { free.Name, banned.Name })
        {
            var duration = minutes is { } given ? given : KeyValue.Null;
            root.Send("$BUFS", new() { ["banId"] = id, ["banMode"] = mode, ["duration"] = duration, ["reason"] = reason });
        }

        Assert.Equal((true, true), (free.Client.IsConnected, banned.IsKeptOut()));
    }
}
