/*
 * Checks the ways to a table: quick play, a table of one's own, a seat, a spectator's place and an
 * invitation, up to the moment the stakes are paid. Most tests send a request as a Peer and
 * compare what the peer is told with the server's tables and accounts. Sitting down costs nothing
 * but needs one and a half times the stake; the chips are taken when the game starts, after the
 * countdown or on the word of every player.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

public class EntryTests : TableTest
{
    [Fact]
    public void Quick_play_opens_a_table_where_robots_sit_down_and_the_game_starts_unasked()
    {
        var first = Server.Guest();
        first.EnterSalon(first.Ask("$PNR").GetString("rn")!);
        var second = Server.Guest(first.Salon!.Name);
        first.Send("$PN");
        // The second player comes just before the three seconds are up and does not start them
        // again: the robots arrive 0.1 seconds later.
        Server.AdvanceSeconds(2.9);
        second.Send("$PN");

        var room = second.Table!;
        var settings = room.Variables.GetObject("settings")!;
        Assert.Equal(("SSA1", 2, 2), (room.Name, second.Seat(), room.UserCount));
        Assert.Equal([4, 30, 51, Stake], new[] { "type", "timer", "gs", "point" }.Select(key => settings.GetInt(key)));

        Server.AdvanceSeconds(0.1);
        Assert.Equal([3, 4], room.Variables.GetIntArray("rl")!);
        Assert.Contains("_R", room.GetUserByName(room.Variables.GetObject("slot4")!.GetString("userName"))!.Name);
        Assert.Equal(5, first.Last("$SGT").GetInt("t"));

        // The countdown of 5 seconds has run out by then, and the game begins without a word from
        // anyone.
        Server.AdvanceSeconds(6);
        Assert.True(first.Last("$SFC").GetBool("FRS"));
        Assert.Equal((Start - Stake, 400, true), (first.Chips, room.Variables.GetInt("CKP"), room.Variables.GetBool("$GS")));
    }

    [Fact]
    public void Quick_play_passes_over_tables_that_are_running_private_or_too_dear()
    {
        Deal("HR");
        Guest().CreateTable(TwoSeats with { IsInvitationOnly = true });
        var dear = Guest().CreateTable(TwoSeats with { Stake = 5_000 });
        var (poor, rich, broke) = (Guest(), Guest(), Guest());
        // One chip short in both cases: a stake of 5,000 asks for 7,500, and the lowest stake of
        // 1,000 for 1,500.
        Server.SetChips(poor.Id, 7_499);
        Server.SetChips(broke.Id, 1_499);

        rich.Send("$PN");
        // The running and the private table are passed over, and the dear one is taken by whoever
        // can afford it.
        Assert.Equal(dear, rich.Table!.Name);
        rich.Leave(rich.Table);
        poor.Send("$PN");
        // The dear table has a free seat again, but this player lacks the chips for it and gets a
        // new table instead.
        Assert.StartsWith("SSA", poor.Table!.Name);

        broke.Send("$PN");
        broke.Send("$PNR");
        Assert.Equal(Enumerable.Repeat("You need at least 1.500 chips to play.", 2), broke.SystemMessages);
        Assert.Null(broke.Table);
    }

    [Fact]
    public void A_new_table_shows_in_the_salon_with_its_settings_and_goes_with_its_last_player()
    {
        var (owner, bystander) = (Guest(), Guest());
        var name = owner.CreateTable(TwoSeats with { SpectatorLimit = 0, HasRobots = false, IsHandOpen = true });

        var variables = bystander.Client.GetRoomByName(name)!.Variables;
        Assert.Matches("^[A-Za-z]+[0-9]+$", name);
        // Compares the whole text, so the names, the order and the types of the settings are fixed
        // here as the client receives them.
        Assert.Equal(
            "{point: 1000, type: 2, timer: 30, gs: 51, isCanak: true, isSpectator: 1, "
            + "boolArr: {cb1: true, cb2: true, cb3: true, cb4: false, cb5: false}, sc: 0, sa: false, swrb: false}",
            variables["settings"].ToString());
        Assert.Equal(
            $"{{slotId: 1, userName: {owner.Name}, Gender: m, point: 20000, ispause: false}}", variables["slot1"].ToString());
        Assert.Equal("{slotId: 2}", variables["slot2"].ToString());

        // The table was made without robots, so even its owner's call leaves the seat empty.
        owner.CallRobots();
        Assert.Null(Table.Occupants[1]);

        owner.Leave(owner.Table);
        Assert.Null(bystander.Client.GetRoomByName(name));
        Assert.NotNull(owner.Salon);
        Assert.Empty(Server.Tables());
    }

    [Theory]
    [InlineData("type", 3)]
    [InlineData("type", "2")]
    [InlineData("point", 999)]
    [InlineData("point", 5_001)]
    [InlineData("point", 5_000)]
    [InlineData("timer", 1)]
    [InlineData("gs", 0)]
    [InlineData("sc", -1)]
    [InlineData("boolArr", null)]
    public void A_table_with_wrong_settings_or_beyond_its_owners_means_is_refused(string key, object? value)
    {
        var owner = Guest();
        // Enough for the stake of 1,000 in the unspoiled settings. A stake of 5,000 would need
        // 7,500, so that case fails on the owner's means.
        Server.SetChips(owner.Id, 7_499);
        // Starts from valid settings and spoils a single key, so that the refusal can only come
        // from that one.
        var data = TwoSeats.ToData();
        // An int goes in as a number and anything else as a string, which makes "2" a value of the
        // wrong type rather than a wrong number.
        data[key] = value is int number ? number : (KeyValue)(value as string);

        owner.Send("$CGR", data);

        Assert.Single(owner.SystemMessages);
        Assert.Empty(Server.Tables());
    }

    [Theory]
    [InlineData("taken", "This seat is not free.")]
    [InlineData("no such seat", "This seat is not free.")]
    [InlineData("no such table", "This table is no longer open.")]
    [InlineData("poor", "You need at least 3.000 chips to play.")]
    [InlineData("uninvited", "Only invited players can sit at this table.")]
    [InlineData("elsewhere", "You are at a table already.")]
    [InlineData("watching", "This table has no room for spectators.")]
    public void A_refused_join_gets_the_error_and_the_reason_and_changes_nothing(string obstacle, string reason)
    {
        var options = TwoSeats with { Stake = 2_000, SpectatorLimit = 1, IsInvitationOnly = obstacle == "uninvited" };
        var table = Guest().CreateTable(options);
        // Takes the only spectator's place, which is what refuses the "watching" case.
        Spectator();
        var peer = Guest();
        // A stake of 2,000 needs exactly 3,000, so only the "poor" peer is stopped by chips and
        // the others by their own obstacle.
        Server.SetChips(peer.Id, obstacle == "poor" ? 2_999 : 3_000);
        var ownTable = obstacle == "elsewhere" ? peer.CreateTable(TwoSeats) : null;
        // Seat 1 is the owner's and a table for two has no seat 3; in the remaining cases the free
        // seat 2 is asked for, so the seat is not to blame.
        var seat = obstacle switch { "taken" => 1, "no such seat" => 3, _ => 2 };

        if (obstacle == "watching")
            peer.Watch(table);
        else
            peer.JoinTable(obstacle == "no such table" ? Salon : table, seat);

        Assert.Single(peer.All<RoomJoinErrorEvent>());
        Assert.Equal([reason], peer.SystemMessages);
        // Whoever sat at a table of his own is still there, and the others are nowhere.
        Assert.Equal(ownTable, peer.Table?.Name);
        Assert.Null(Server.Table(table).Occupants[1]);
    }

    [Fact]
    public void Only_the_staff_watch_a_closed_table_and_only_they_reach_the_staffs_tables()
    {
        var table = Guest().CreateTable(TwoSeats with { SpectatorLimit = 0 });
        var (stranger, moderator, host) = (Guest(), Guest(), Server.Guest());
        Server.SetPrivilege(moderator.Id, Privileges.LowestOperator);
        Server.SetPrivilege(host.Id, Privileges.Root);
        // The table made from this salon is the staff's, and a stranger who knows its name still
        // cannot join it.
        host.EnterSalon("adminVendo");

        stranger.Watch(table);
        stranger.JoinTable(host.CreateTable(TwoSeats), seat: 2);
        moderator.Watch(table);

        Assert.Null(stranger.Table);
        Assert.Equal(table, moderator.Table?.Name);
    }

    [Fact]
    public void The_owners_invitation_seats_the_invitee_even_at_a_private_table()
    {
        var (owner, friend, stranger) = (Guest(), Guest(), Guest());
        var table = owner.CreateTable(FourSeats with { IsInvitationOnly = true });

        Invite(owner, friend);
        friend.Send(new InvitationReplyRequest(friend.Last<InvitationEvent>().Invitation, InvitationReply.ACCEPT));
        // The friend sits at the table but does not own it, so this invitation must not reach
        // anyone.
        Invite(friend, stranger);

        Assert.Equal((table, 2), (friend.Table?.Name, friend.Seat()));
        Assert.Empty(stranger.All<InvitationEvent>());

        // The invitation names its table in the parameters, so the friend can try to invite to a
        // table that is not his.
        void Invite(Peer inviter, Peer invitee) =>
            inviter.Send(new InviteUsersRequest([inviter.Client.GetUserById(invitee.Id)!], 10, new() { ["roomName"] = table }));
    }

    [Fact]
    public void A_game_starts_on_the_word_of_every_player_and_the_countdown_ends_when_one_leaves()
    {
        var players = Seat("HH");
        var spectator = Spectator();
        Assert.Equal(5, spectator.Last("$SGT").GetInt("t"));

        players[1].Ready();
        // Neither a ready player nor a spectator can give the word for seat 1 by sending its
        // number.
        players[1].SendToTable("$SG", new() { ["slotId"] = 1 });
        spectator.SendToTable("$SG", new() { ["slotId"] = 1 });
        Assert.Null(Table.Game);

        // One player alone cannot start a game: the countdown drops to 0, and 30 seconds later
        // there is still none. The table passes to seat 2.
        players[0].Leave(players[0].Table);
        Server.AdvanceSeconds(30);
        Assert.Equal((0, 2), (players[1].Last("$SGT").GetInt("t"), players[1].Table!.Variables.GetInt("rosi")));
        Assert.Null(Table.Game);

        // A spectator's call brings no robots, so seat 1 is still free to sit down on.
        spectator.CallRobots();
        spectator.SitDown(1);
        spectator.Ready();
        Assert.Null(Table.Game);
        players[1].Ready();
        Assert.Equal([spectator.Name, players[1].Name], Table.Occupants);
        // The player who left before the start keeps everything; the two who played have each paid
        // one stake.
        Assert.Equal([Start, Start - Stake, Start - Stake], players.Append(spectator).Select(ChipsOf));
    }

    [Fact]
    public void A_player_who_can_no_longer_pay_is_taken_off_and_nobody_pays()
    {
        var players = Seat("HH");
        // Lowered after sitting down, so the check on taking a seat has passed and only the one at
        // the start can notice.
        Server.SetChips(players[1].Id, Stake - 1);

        Server.AdvanceSeconds(10);

        Assert.Null(Table.Game);
        Assert.Null(players[1].Table);
        Assert.Single(players[1].SystemMessages);
        // The check comes before any payment, so the other player's chips are untouched as well.
        Assert.Equal([Start, Stake - 1], players.Select(ChipsOf));
    }
}
