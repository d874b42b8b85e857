/*
 * Follows a logged-in user through tiers, salons and tables, and checks which requests the room
 * service sends in each place. Some tests push server messages, while others call the service and
 * run the game until the rig's server has answered. Pending moves between rooms are kept in static
 * members of ZRManager, which the tests set and read directly. SitAtTable brings the user to a
 * real table where a test needs one.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rooms;
using Room = Zelvendo.Protocol.Client.Room;

namespace Zelvendo.Client.Tests.Session;

public sealed class RoomServiceTests : IDisposable
{
    readonly SessionRig rig = SessionRig.LoggedIn();

    IRoomService Rooms => rig.Get<IRoomService>();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Tiers_are_updated_in_place_and_sorted_with_quick_play_first_then_the_busiest()
    {
        // The leading space in the range is deliberate input, and the stakes must still parse to
        // 100 and 5000.
        static KeyValueObject Tier(int users) => new() { ["userCount"] = users, ["bet_range"] = " 100 - 5000" };
        var (tarnelo, count) = (Rooms.GetRoom("tarnelo")!, Rooms.Rooms.Length);
        RoomVO[] announced = [];
        rig.Get<GameServerRoomsUpdatedSignal>().AddListener(tiers => announced = tiers);

        rig.Push("$GL", new() { ["tarnelo"] = Tier(10), ["seriSalon"] = Tier(2), ["new"] = Tier(40) });

        // seriSalon leads with merely 2 users because it is the quick play tier. The others follow
        // by user count, 40 before 10.
        Assert.Equal(["seriSalon", "new", "tarnelo"], announced[..3].Select(tier => tier.Name));
        Assert.Equal(count + 1, announced.Length);
        // The known tier object is updated rather than replaced, so references that other code
        // holds see the new values.
        Assert.Same(tarnelo, announced[2]);
        Assert.True(tarnelo.TryGetStakes(out var lowest, out var highest));
        Assert.Equal((100, 5000), (lowest, highest));
    }

    [Fact]
    public void Quick_play_and_creation_wait_for_the_salon_and_go_out_at_once_inside_it()
    {
        var settings = new KeyValueObject { ["point"] = 1000 };
        Rooms.CreateGame(settings);
        Rooms.PlayNow("nowhere");
        Rooms.PlayNow("seriSalon");
        // Three calls made outside a salon produce a single request and leave no wish behind.
        Assert.Equal(["$PNR {}"], rig.TakeRequests());
        Assert.Null(Rooms.JoinAndPlayInfo);

        Rooms.CreateGame("tarnelo", settings);
        Assert.Empty(rig.TakeRequests());
        // Creating a game in a salon the user has not entered sends nothing yet. The tier and the
        // very same settings object are remembered until the salon is joined.
        Assert.True(Rooms.JoinAndPlayInfo is { RoomName: "tarnelo", PlayNow: false } wish && wish.Settings == settings);
        // Clearing the wish keeps the arrival in the salon from acting on it, so the requests
        // checked further down come from the direct calls.
        Rooms.JoinAndPlayInfo = null;
        rig.Game.Run(0.2f);
        Assert.Equal(("tarnelo", "tarnelo"), (Rooms.CurrentRoom?.Name, ZRManager.joinedGroup));

        Rooms.PlayNow("tarnelo");
        Rooms.CreateGame("tarnelo", settings);
        Assert.Equal(["$PN {}", "$CGR {point: 1000}"], rig.TakeRequests());

        Rooms.UnsubscribeRoom("tarnelo");
        rig.Game.Run(0.2f);
        // After leaving the salon the lobby becomes the current room again and the joined group is
        // empty.
        Assert.Equal(("lobby", ""), (Rooms.CurrentRoom?.Name, ZRManager.joinedGroup));
    }

    [Fact]
    public void Table_requests_go_out_only_where_they_make_sense()
    {
        Rooms.PauseGame(true);
        Rooms.StartGame();
        Rooms.JoinGame("Masa3", -1);
        Rooms.JoinGame("Masa3", 3);
        // Pausing and starting send nothing without a table. Slot -1 stands for watching, so that
        // request carries no slotId, while slot 3 asks for that seat.
        Assert.Equal(
            ["$JR {roomId: Masa3, isSpectator: true}", "$JR {roomId: Masa3, isSpectator: false, slotId: 3}"], rig.TakeRequests());

        SitAtTable();
        Rooms.JoinGame("Masa4", 1);
        Rooms.PlayNow();
        Rooms.LeaveRoom("Masa3");
        Rooms.StartGame();
        Rooms.PauseGame(true);
        // At a table, joining another, quick play and leaving the table through LeaveRoom are
        // ignored. Starting and pausing go out addressed to Masa3, with slot 2 taken from the
        // user's own seat.
        Assert.Equal(["$SG {slotId: 2} Masa3", "$GP {isPause: true} Masa3"], rig.TakeRequests());

        // Emptying the slot at the server takes the user's seat away while the table stays
        // current, so StartGame has no slot to send and stays silent.
        rig.AtServer(me => me.Table!.SetVariables(new() { ["slot2"] = new KeyValueObject() }));
        Rooms.StartGame();
        Assert.Empty(rig.TakeRequests());
        Rooms.LeaveGame();
        rig.Game.RunUntil(() => Rooms.CurrentGame is null);
    }

    [Fact]
    public void A_pending_move_leaves_the_table_and_the_tier_then_enters_the_next_and_asks_to_watch()
    {
        SitAtTable();
        (ZRManager.joinedGameRoom, ZRManager.nextRoomGroup, ZRManager.nextRoomName) = (Rooms.CurrentGame, "seriSalon", "SSA7");

        ZRManager.next();
        // The target name is emptied when the move is complete, which makes it the signal to wait
        // for.
        rig.Game.RunUntil(() => ZRManager.nextRoomName == "");

        Assert.Equal(["$JR {roomId: SSA7, isSpectator: true}"], rig.TakeRequests());
        // Both Masa3 and tarnelo have been left, and the lobby stays joined throughout as the base
        // of the new salon.
        Assert.Equal(["lobby", "seriSalon"], Rooms.JoinedRooms.Select(room => room.Name));
    }

    [Theory]
    [InlineData(true, "Masa3", true)]
    [InlineData(true, "SSA3", true)]
    [InlineData(false, "tarnelo", true)]
    [InlineData(false, "lobby", false)]
    public void A_left_room_advances_the_move_unless_it_is_the_lobby(bool table, string name, bool advances)
    {
        (ZRManager.joinedGameRoom, ZRManager.nextRoomGroup) = (table ? new Room(9, name, isGame: true) : null, "tarnelo");

        rig.Push("$LRI", new() { ["ig"] = table, ["rn"] = name });

        // The joined table is cleared in all four cases. Leaving a table or a salon also uses up
        // the pending group, but leaving the lobby must not, or the move would be lost.
        Assert.Equal((null, advances ? "" : "tarnelo"), (ZRManager.joinedGameRoom, ZRManager.nextRoomGroup));
    }

    /// <summary>
    /// Accepting lifts the silence at once and a plain refusal lifts it on expiry. A refusal with
    /// block set outlasts both the expiry and a lost connection.
    /// </summary>
    [Theory]
    [InlineData(InvitationReply.ACCEPT, true, false, true)]
    [InlineData(InvitationReply.REFUSE, false, true, true)]
    [InlineData(InvitationReply.REFUSE, true, true, false)]
    public void Only_a_declined_inviter_stays_silenced(InvitationReply reply, bool block, bool expires, bool mayInviteAgain)
    {
        var inviter = new User(77, "77");
        Rooms.AddToInviteBlocked(inviter);
        // Adding the same inviter twice must not require two removals.
        Rooms.AddToInviteBlocked(inviter);
        Assert.False(Rooms.CanInvite(inviter));

        Rooms.InviteReply(new(1, inviter, 10, new()), reply, block);
        if (expires)
            Rooms.RemoveFromInviteBlocked(inviter);
        rig.DropConnection();

        Assert.Equal(mayInviteAgain, Rooms.CanInvite(inviter));
    }

    void SitAtTable()
    {
        Rooms.SubscribeRoom("tarnelo");
        // The server side below reads the user's salon, so the join has to be complete before a
        // table can be created in its group.
        rig.Game.RunUntil(() => Rooms.CurrentRoom is { Name: "tarnelo", IsJoined: true });
        rig.AtServer(me =>
        {
            var directory = rig.Server.Get<RoomDirectory>();
            // Slot 2 names the user before the join, so the user arrives already seated; the
            // slotId expected from StartGame relies on this.
            var seats = new KeyValueObject { ["slot2"] = new KeyValueObject { ["userName"] = me.Name } };
            directory.Join(directory.CreateTable("Masa3", me.Salon!.Group, seats: 4, seats), me);
        });
        // Confirms that the client has learned of the table, since callers go on to use
        // CurrentGame straight away.
        Assert.Equal("Masa3", Rooms.CurrentGame?.Name);
    }
}
