using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Moderation;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tests.Tables;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Moderation;

public sealed class ModerationTests : TableTest
{
    [Fact]
    public void A_silence_outlasts_a_restart_and_ends_on_time_counted_from_its_latest_change()
    {
        using var server = new TestServer(new ModerationSettings { SilenceLength = TimeSpan.FromMinutes(10) });
        var (moderator, early, late) = (server.Staff(4), server.Guest(), server.Guest());
        void Silence(Peer peer, MuteType type) => moderator.Send("$US", new() { ["userId"] = peer.Id, ["type"] = (int)type });
        Silence(early, MuteType.Room);
        Silence(late, MuteType.Room);
        server.Advance(TimeSpan.FromMinutes(5));
        Silence(late, MuteType.Everywhere);

        server.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal((0, 2), (early.Me.Variables.GetInt("isSilent"), late.Me.Variables.GetInt("isSilent")));

        server.Restart();
        late.Reconnect();
        server.AdvanceSeconds(299);
        Assert.Equal(2, late.Me.Variables.GetInt("isSilent"));
        server.AdvanceSeconds(1);
        Assert.Equal(0, late.Me.Variables.GetInt("isSilent"));

        moderator.Reconnect();
        Silence(late, MuteType.Room);
        server.Crash();
        server.Time.Advance(TimeSpan.FromHours(1));
        server.Start();
        Assert.Equal(MuteType.None, server.Account(late.Id).Silence);
    }

    [Fact]
    public void Topping_up_never_takes_chips_away()
    {
        var (root, rich) = (Server.Staff(Privileges.Root), Guest());
        Server.SetChips(rich.Id, 1_000_000);

        root.Send("$SUP", new() { ["userId"] = rich.Name });

        Assert.Equal(1_000_000, rich.Chips);
        Assert.Equal([$"{rich.ScreenName} already has 1.000.000 chips!"], root.SystemMessages);
    }

    [Fact]
    public void A_new_rank_is_pushed_and_holds_at_once_but_no_request_makes_a_root()
    {
        var (root, player, neighbour) = (Server.Staff(Privileges.Root), Guest(), Guest());
        void Give(int level) => root.Send("$GOP", new() { ["name"] = player.ScreenName, ["num"] = level });

        Array.ForEach([Privileges.Root, 2, 10, -1], Give);
        Assert.False(player.Has("$SUPL"));

        Give(6);
        Assert.Equal($"{{userId: {player.Name}, privilegeId: 6}}", neighbour.Last("$SUPL").ToString());
        Assert.NotEmpty(player.Ask("$GUCS", new() { ["name"] = neighbour.ScreenName }));

        Give(0);
        player.Send("$KUFS", new() { ["kickedId"] = neighbour.Name });
        Assert.Equal((0, true), (player.Last("$SUPL").GetInt("privilegeId", -1), neighbour.Client.IsConnected));
    }

    [Fact]
    public void Kicking_everybody_spares_root_and_sets_the_maintenance_mark()
    {
        var (root, senior, player) = (Server.Staff(Privileges.Root), Server.Staff(9), Guest());

        foreach (var isUpdate in new[] { true, false })
        {
            root.Send("$KAU", new() { ["isUpdate"] = isUpdate });

            Assert.Equal([true, false, false], new[] { root, senior, player }.Select(peer => peer.Client.IsConnected));
            Assert.Equal(DisconnectReasons.Kick, player.Last<ConnectionLostEvent>().Reason);
            player.Reconnect();
            Assert.Equal(isUpdate, player.Client.GetRoomByName("lobby")!.Variables.GetBool("isUpdate"));
        }
    }

    [Theory]
    [InlineData("ali", "Ali Alican Vali_1")]
    [InlineData("li_", "Vali_1")]
    [InlineData("%", "")]
    [InlineData(" ", "")]
    public void A_name_search_lists_the_closest_match_first_and_knows_no_wildcards(string text, string expected)
    {
        var root = Server.Staff(Privileges.Root);
        Array.ForEach(["Vali_1", "Alican", "Ali"], name => Server.CreatePortalAccount(name, "secret"));

        var found = root.Ask("$LSU", new() { ["name"] = text }).GetObjects("userList");

        Assert.Equal(expected, string.Join(' ', found.Select(account => account.GetString("name"))));
    }

    [Fact]
    public void A_vip_s_broken_pot_enters_the_marquee_list_and_is_told_to_everybody_once_when_approved()
    {
        var (root, elsewhere) = (Server.Staff(Privileges.Root), Server.Guest(language: "tr"));
        Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HR"));
        var vip = Seat("HR")[0];
        Server.MakeVip(vip.Id);
        vip.PlayByItself();
        Server.RunUntil(() => vip.Has("$GF"));

        var line = Assert.Single(root.Ask("$GTM").GetObjects("m"));
        Assert.Equal((vip.ScreenName, 0), (line.GetString("un"), line.GetInt("v")));
        Assert.Equal($"{vip.ScreenName} broke a pot of 200 chips!", line.GetString("m"));

        root.Send("$VTM", new() { ["id"] = line["id"] });
        root.Send("$VTM", new() { ["id"] = line["id"], ["s"] = 1 });
        root.Send("$VTM", new() { ["id"] = line["id"], ["s"] = 1 });
        Assert.Contains("çanağı", Assert.Single(elsewhere.SystemMessages));
    }
}
