/*
 * Checks the ways between home, salons and tables: quick play, creating a table, invitations, lost
 * connections and maintenance. Most steps dispatch a client signal or let another player send a
 * request, then wait for the view or room that should follow. The tests also look at what must not
 * be left behind, such as a salon still entered, a pending join, an old invitation or a wait
 * overlay. Where it matters, the server's own state is read as well, because the client's views
 * could look right without it.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Navigation;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

public sealed class NavigationTests
{
    [Theory]
    [InlineData("from home")]
    [InlineData("back after a lost connection")]
    [InlineData("twice")]
    [InlineData("by a friend's invitation")]
    public void Leaving_a_quick_play_table_leaves_its_salon(string way)
    {
        using var game = new TestGame();
        var rooms = game.Get<IRoomService>();
        if (way == "by a friend's invitation")
        {
            var friend = game.Server.Person("Derya", RoomVO.NAME_SERI_SALON);
            game.SignIn();
            game.Befriend(friend);
            friend.Send(GameServerExtensionCommands.PlayNow);
            // The friend needs a table before inviting anybody to it, and gets one on the server
            // some time after the request.
            game.Server.RunUntil(() => friend.Table is not null);
            friend.Send(GameServerExtensionCommands.InviteMyFriend, new() { ["id"] = game.Me.Name });
            game.Click(game.Find<InviteMyFriendRequestView>().AcceptButton);
            game.Find<IngameView>();
        }
        else
        {
            game.QuickPlay();
        }

        if (way == "twice")
        {
            game.LeaveTable();
            game.Find<HomeView>();
            game.QuickPlay();
        }

        if (way == "back after a lost connection")
        {
            // Some seat must be active first, so that the connection is lost during a running
            // game. The client is then expected back at the table without a click.
            game.RunUntil(() => game.Get<IIngameModel>().ActivePosition != IngamePlayerPosition.None, limit: 60);
            game.Get<IGameServerService>().Client.Disconnect();
            game.RunUntil(() => !game.Shows<IngameView>());
            game.Find<IngameView>();
        }

        game.LeaveTable();

        game.Find<HomeView>();
        game.RunUntil(() => rooms.CurrentRoom?.Name == RoomVO.NAME_LOBBY, limit: 5);
        // The client's room and the server's record can change at different moments, so the server
        // is left to finish before its record is read.
        game.Server.Settle();
        Assert.Null(game.Server.Read((OnlineUsers online) => online.Find(game.AccountId)!.Salon));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Quick_play_deals_a_game_without_a_further_click_and_leaving_returns_home(string language)
    {
        using var game = new TestGame(language);
        var rooms = game.Get<IRoomService>();

        var table = game.QuickPlay();
        var overlay = game.Find<GameStartingView>();
        // Nothing can be clicked at first. The start button appears later and is left alone, so
        // the game that follows has started by itself.
        Assert.False(overlay.InviteButton.Active || overlay.StartWithBotButton.Active || overlay.StartNowButton.Active);

        game.RunUntil(() => overlay.StartNowButton.Active);
        game.SavePicture("GameStartingView-countdown");
        game.RunUntil(() => game.Get<IIngameModel>().ActivePosition == IngamePlayerPosition.Bottom);
        // The own seat comes first among the players, followed by three robots.
        Assert.Equal([false, true, true, true], table.Players.Select(seat => seat.IsBot));
        Assert.False(game.Shows<GameStartingView>());
        game.SavePicture(nameof(IngameView), settleSeconds: 10);

        // A second request while already seated must end in a message about the current table, not
        // at another one.
        game.Get<PlayNowSignal>().Dispatch(TakingSeats.Tier);
        game.RunUntil(() => game.Reads($"{rooms.CurrentRoom!.Name} 1"));
        game.Click("TAMAM");

        game.LeaveTable();
        game.Find<HomeView>();
        game.RunUntil(() => rooms.CurrentRoom?.Name == RoomVO.NAME_LOBBY);
        // No join may stay pending after the return home.
        Assert.Null(rooms.JoinAndPlayInfo);
        Assert.False(game.Shows<RadioView>());
    }

    /// <summary>
    /// Both ends of the range count: 1,000 and 5,000 pass, 999 and 5,001 do not. A stake of 2,000
    /// needs 2,000 plus half of it, so 3,000 chips are enough and 2,999 are not.
    /// </summary>
    [Theory]
    [InlineData(999, 20_000, "en az 1.000 en çok 5.000")]
    [InlineData(5_001, 20_000, "en az 1.000 en çok 5.000")]
    [InlineData(2_000, 2_999, "yeterli değil")]
    [InlineData(2_000, 3_000, null)]
    [InlineData(1_000, 20_000, null)]
    [InlineData(5_000, 20_000, null)]
    public void A_table_needs_a_stake_in_the_tiers_range_and_half_as_many_chips_again(int stake, int chips, string? refusal)
    {
        using var game = new TestGame();
        game.SignIn();
        game.Server.SetChips(game.AccountId, chips);
        // Lets the new balance reach the client before the table is asked for.
        game.Step();
        var dialogClosed = false;
        game.Get<DestroyCreateGameSignal>().AddListener(() => dialogClosed = true);

        game.Get<CreateGameSignal>().Dispatch(TakingSeats.Tier, (TableActions.TwoSeats with { Stake = stake }).ToData());

        game.RunUntil(() => refusal is null ? game.Shows<IngameView>() : game.Reads(refusal));
        // The dialog closes on success and stays open on a refusal, which leaves the player free
        // to correct the stake.
        Assert.Equal(refusal is null, dialogClosed);
        Assert.Equal(refusal is null ? 1 : 0, game.Server.Tables().Count);
        Assert.False(game.Shows<LoadingView>() || game.Shows<RoomView>());
    }

    [Fact]
    public void A_table_that_a_full_salon_refused_is_not_opened_at_the_next_visit()
    {
        using var server = new TestServer(new TierSettings { SalonCapacity = 1 });
        using var game = new TestGame(server: server);
        // With room for one, this guest fills the salon, and the table request below is refused.
        var occupant = server.Guest(TakingSeats.Tier);
        game.SignIn();
        game.Get<CreateGameSignal>().Dispatch(TakingSeats.Tier, TableActions.TwoSeats.ToData());
        game.Click("KAPAT");
        occupant.Send(new LogoutRequest());

        game.EnterSalon();
        // A second in the salon gives a request that was wrongly remembered the time to create its
        // table; checking at once could miss it.
        game.Run(1);

        Assert.Empty(server.Tables());
    }

    [Fact]
    public void An_invitation_leads_from_the_salon_to_a_table_and_leaving_it_back_to_the_salon()
    {
        using var game = new TestGame();
        game.SignIn();
        var (host, stranger) = (game.Person("Derya"), game.Person("Kerem"));
        host.CreateTable(TableActions.FourSeats);
        stranger.CreateTable(TableActions.FourSeats);
        // The request takes the user as the sender's own client knows them, and names the sender's
        // table, so the sender has to be at one and see the player.
        void Invite(Peer peer) => peer.Send(
            new InviteUsersRequest([peer.Client.GetUserByName(game.Me.Name)!], 10, new() { ["roomName"] = peer.Table!.Name }));
        game.Get<IRoomService>().SubscribeRoom(TakingSeats.Tier);
        game.Find<RoomView>();
        var radio = game.Find<RadioView>();

        Invite(host);
        game.Click(game.Find<InviteRequestView>().AcceptButton);
        Assert.Equal(host.Table!.Name, game.Find<IngameView>().Room!.Name);
        Assert.False(game.Shows<RoomView>());

        // Sent while the player sits at the first table and left unanswered, so that it can be
        // checked not to turn up back in the salon.
        Invite(stranger);
        game.LeaveTable();

        var salon = game.Find<RoomView>();
        Assert.True(game.Find<RoomUserListView>().IsWithin(salon));
        // The same radio view must have lasted through the visit to the table; a new one in its
        // place would fail this.
        Assert.Same(radio, game.Find<RadioView>());
        Assert.False(game.Shows<InviteRequestView>());
    }

    [Theory]
    [InlineData("tr", "Sistem çalışması yapılıyor.")]
    [InlineData("en", "Maintenance is under way.")]
    public void Who_signs_in_during_maintenance_is_told_so_until_it_is_over(string language, string notice)
    {
        using var game = new TestGame(language);
        var root = game.Server.Staff(Privileges.Root);
        root.Send("$KAU", new() { ["isUpdate"] = true });

        game.SignIn();
        var alert = game.Find<AlertView>();
        game.SavePicture("AlertView-maintenance");
        Assert.StartsWith(notice, alert.Text.Text);
        // With no buttons the notice can't be dismissed, and it goes when the server reports the
        // end of maintenance.
        Assert.False(alert.ButtonContainer.Active);

        root.Send("$KAU", new() { ["isUpdate"] = false });
        game.RunUntil(() => !game.Reads(notice));
    }

    [Fact]
    public void A_join_without_an_answer_lifts_the_wait_overlay_and_an_answered_one_stops_watching()
    {
        using var game = new TestGame();
        game.CreateTable(TableActions.TwoSeats);
        game.Views.ShowLoading();
        // The join made by CreateTable was answered. Had its watch gone on, it would have lifted
        // this overlay by now, as the wait is a second longer than the timeout.
        game.Run(JoinRoomStartedCommand.TimeoutSeconds + 1);
        Assert.True(game.Shows<LoadingView>());

        // No room answers to this name, so the watch runs to its timeout and has to remove the
        // overlay itself.
        game.Get<GameServerJoinRoomStartedSignal>().Dispatch("nowhere");

        game.WaitUntilGone<LoadingView>(limit: JoinRoomStartedCommand.TimeoutSeconds + 1);
    }
}
