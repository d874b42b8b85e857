/*
 * Drives salons and tables through guests of a test server and checks what the clients involved
 * are told. Most tests bring in a few peers, clear what the setting up has sent, act once and then
 * compare the events or the client's own picture of rooms and users. Where no request is at hand
 * for a step, it is done on the server through Run with its RoomDirectory. Peers placed in another
 * salon, or in none, show that news does not spread too far.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Rooms;

public sealed class RoomTests
{
    [Fact]
    public void The_tier_list_gives_stakes_entry_and_head_counts()
    {
        using var server = new TestServer();
        // This guest and the one who asks make the userCount of 2 below.
        server.Guest("tarnelo");

        var tiers = server.Guest("tarnelo").Ask("$GL");

        Assert.Equal(
            ["seriSalon", "tarnelo", "pindoru", "selvino", "murvela", "kardino", "bolveti", "zelvendo", "adminVendo"],
            tiers.Keys);
        Assert.Equal(
            "{indexNo: 1, min_entery: 1500, title: Tarnelo, bet_range: 1000-5000, userCount: 2}", tiers["tarnelo"].ToString());
    }

    /// <summary>
    /// The limit is inclusive: 1500 chips open tarnelo and 1499 do not. Chips do not replace rank,
    /// as adminVendo refuses 20,000 chips at privilege 2 but admits privilege 4 with none. An
    /// unknown tier is refused in the same way as a forbidden one.
    /// </summary>
    [Theory]
    [InlineData("tarnelo", 1500, 0, true)]
    [InlineData("tarnelo", 1499, 0, false)]
    [InlineData("zelvendo", 20_000, 3, false)]
    [InlineData("adminVendo", 20_000, 2, false)]
    [InlineData("adminVendo", 0, 4, true)]
    [InlineData("nowhere", 20_000, 3, false)]
    public void A_tier_is_entered_with_enough_chips_or_rank_and_no_other_way(string tier, int chips, int privilege, bool enters)
    {
        using var server = new TestServer();
        var peer = server.Guest();
        server.SetChips(peer.Id, chips);
        server.SetPrivilege(peer.Id, privilege);
        // The changes of chips and privilege may have been announced too. Without this, the exact
        // list of commands below could hold more than the answers to the two requests.
        peer.Clear();

        peer.Send(new SubscribeRoomGroupRequest(tier));
        peer.Send(new JoinRoomRequest(tier));

        Assert.Equal(enters ? tier : null, peer.Salon?.Name);
        Assert.Equal(enters ? [] : ["$RSF", "$SM", "$SM"], peer.Commands);
        Assert.Equal(enters ? 0 : 1, peer.All<RoomJoinErrorEvent>().Count);
    }

    [Fact]
    public void Only_a_VIP_enters_a_full_salon_and_others_are_told_in_their_language()
    {
        using var server = new TestServer(new TierSettings { SalonCapacity = 1 });
        // Takes the only place, so that the next guests find the salon full.
        server.Guest("tarnelo");

        var turkish = server.Guest("tarnelo", language: "tr");
        Assert.StartsWith("Bu salon dolu.", Assert.Single(turkish.SystemMessages));
        Assert.StartsWith("This salon is full.", Assert.Single(server.Guest("tarnelo").SystemMessages));

        server.MakeVip(turkish.Id);
        turkish.EnterSalon("tarnelo");
        // Two users in a salon for one: the VIP is let in above the capacity and nobody is put
        // out.
        Assert.Equal(2, turkish.Salon!.UserCount);
    }

    [Fact]
    public void A_joined_salon_outlasts_its_subscription_and_leaving_is_the_exit_then_the_notice()
    {
        using var server = new TestServer();
        var (stayer, leaver) = (server.Guest("tarnelo"), server.Guest("tarnelo"));
        var salon = leaver.Salon!;
        Assert.Equal(leaver.ScreenName, stayer.Last<UserEnterRoomEvent>().User.Variables.GetString("screenName"));

        leaver.Send(new UnsubscribeRoomGroupRequest("tarnelo"));
        // The client still holds the very same room object, since being in the salon keeps it
        // known without the subscription.
        Assert.Same(salon, leaver.Client.GetRoomByName("tarnelo"));
        leaver.Clear();
        leaver.Leave(salon);
        // Asking to leave the lobby has no effect: the events below are only those of the salon,
        // and the lobby stays in the list.
        leaver.Leave(leaver.Client.GetRoomByName("lobby"));

        Assert.Equal(["userExitRoom", "extensionResponse"], leaver.Events.Select(received => received.Type));
        Assert.Equal("{ig: false, rn: tarnelo}", leaver.Last("$LRI").ToString());
        Assert.Equal(["lobby"], leaver.Client.RoomList.Select(room => room.Name));
        Assert.Equal([leaver.Me], leaver.Client.UserList);
        // Neither client keeps the other in its list once they share no salon.
        Assert.Equal([stayer.Me], stayer.Client.UserList);
    }

    [Fact]
    public void Joining_a_second_salon_leaves_the_first()
    {
        using var server = new TestServer();
        var peer = server.Guest("tarnelo");

        peer.EnterSalon("pindoru");

        Assert.Equal(["lobby", "pindoru"], peer.Client.JoinedRooms.Select(room => room.Name));
    }

    [Fact]
    public void Subscribers_see_a_table_come_fill_change_and_go_and_other_tiers_see_nothing()
    {
        using var server = new TestServer();
        var (player, onlooker, stranger) = (server.Guest("tarnelo"), server.Guest("tarnelo"), server.Guest("pindoru"));
        // Drops what came with the stranger's own arrival, so that the empty list at the end
        // speaks only of the table.
        stranger.Clear();

        server.Run((RoomDirectory rooms) =>
        {
            var table = rooms.CreateTable("Test7", rooms.Find("tarnelo")!.Group, seats: 2, new() { ["CKP"] = 1, ["gone"] = 1 });
            rooms.Join(table, server.Get<OnlineUsers>().Find(player.Id)!, asSpectator: true);
            // One variable of each kind: CKP gets the value that it has already, rosi is new, and
            // null removes gone. Only the last two count as changes, so the update names rosi and
            // gone but not CKP.
            table.SetVariables(new() { ["CKP"] = 1, ["rosi"] = 2, ["gone"] = KeyValue.Null });
        });

        var seen = onlooker.Last<RoomAddEvent>().Room;
        // The player joined as a spectator, hence 0 users and 1 spectator at a table for 2.
        Assert.Equal(("Test7", 2, 0, 1), (seen.Name, seen.MaxUsers, seen.UserCount, seen.SpectatorCount));
        Assert.Equal(["rosi", "gone"], Assert.Single(player.All<RoomVariablesUpdateEvent>()).ChangedNames);
        Assert.Equal("{CKP: 1, rosi: 2}", seen.Variables.ToString());
        Assert.Equal("Test7", onlooker.Client.GetUserByName(player.Name)!.Variables.GetString("roomName"));
        // Sitting at a table does not take the player out of the salon.
        Assert.NotNull(player.Salon);

        server.Run((RoomDirectory rooms) => rooms.Remove(rooms.Find("Test7")!));

        Assert.Same(seen, onlooker.Last<RoomRemoveEvent>().Room);
        // Here ig is true, for a table; on leaving a salon it is false.
        Assert.Equal("{ig: true, rn: Test7}", player.Last("$LRI").ToString());
        Assert.Equal("", player.Me.Variables.GetString("roomName"));
        Assert.Empty(stranger.Events);
    }

    [Fact]
    public void A_users_variables_reach_the_salon_but_whom_the_user_blocks_stays_private()
    {
        using var server = new TestServer();
        var (owner, neighbour, stranger) = (server.Guest("tarnelo"), server.Guest("tarnelo"), server.Guest());

        server.SetChips(owner.Id, 7_000);
        owner.Block(stranger.Name);
        // Comes after both changes, and so learns of the owner from the state given on entry,
        // where the neighbour learned from an update. Both ways must keep "bln" out.
        var latecomer = server.Guest("tarnelo");

        // Single also proves that the block sent the neighbour no update, not even one without a
        // value.
        Assert.Equal(["point"], Assert.Single(neighbour.All<UserVariablesUpdateEvent>()).ChangedNames);
        Assert.Empty(stranger.All<UserVariablesUpdateEvent>());
        Assert.True(owner.Me.Variables.ContainsKey("bln"));
        Assert.All([neighbour, latecomer], peer =>
        {
            var seen = peer.Client.GetUserByName(owner.Name)!.Variables;
            Assert.Equal((7_000, false), (seen.GetInt("point"), seen.ContainsKey("bln")));
        });
    }
}
