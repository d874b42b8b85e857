/*
 * Tests the salon screen: its list of tables and seats, the ways to sit down, watch or delete, and
 * the moves into and out of the salon. Peers on the test server open, join and leave tables, and
 * the client must follow in its rows. Where the server refuses something, AssertExplained checks
 * that the reason is shown, the right screen is back and the wait overlay is gone. Tier names the
 * salon in which the peers and, by default, the player meet.
 */
using Zelvendo.Client.Kavro.Dialogs;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Salon.Tables;
using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Protocol;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;
using static Zelvendo.Testing.Tables.TableActions;
using TierSettings = Zelvendo.Server.Rooms.TierSettings;

namespace Zelvendo.Client.Tests.Salon;

public sealed class SalonTests
{
    /// <summary>
    /// The same long name is used for the seated player and for the expected seat text, so a row
    /// that shortened the text itself would fail.
    /// </summary>
    const string LongName = "MuhammedMustafaKemal";

    [Theory]
    [InlineData("tr", 1280, 800, "")]
    [InlineData("en", 1280, 800, "")]
    [InlineData("tr", 1024, 768, "-4x3")]
    [InlineData("tr", 1870, 800, "-21x9")]
    public void The_salon_shows_its_tables_with_their_seats(string language, int width, int height, string suffix)
    {
        using var game = new TestGame(language, size: new(width, height));
        var (server, salon) = (game.Server, game.EnterSalon());
        Assert.True(salon.NoTablesNotice.IsShown);
        Assert.False(salon.AdminButton.IsShown);
        Assert.Equal("1.000 – 5.000", salon.StakesText.Text);
        game.SavePicture($"{nameof(RoomView)}-empty{suffix}");

        var (derya, rich) = (server.Person("Derya", Tier, "f"), server.Person(LongName, Tier));
        server.SetChips(rich.Id, 2_000_000_000);
        server.MakeVip(rich.Id);
        var pairs = derya.CreateTable(FourSeats with { Stake = 2_500 });
        // Seats are numbered from 1, clockwise from the top, so 4 is the left one and 3 the bottom
        // one.
        rich.JoinTable(pairs, seat: 4);
        server.Person("Kerem", Tier).JoinTable(pairs, seat: 3);
        var singles = server.Person("Işıl", Tier, "f", Privileges.LowestOperator).CreateTable(TwoSeats);
        foreach (var name in (string[])["Çağrı", "Ömer", "Zeynep"])
            server.Person(name, Tier).CreateTable(FourSeats);
        server.MakeVip(server.Person("Şebnem", Tier, "f").Id);
        server.Person("Yönetici", Tier, privilegeId: Privileges.Root);
        game.SavePicture(nameof(RoomView) + suffix);

        var (first, second) = (game.TableRow(pairs), game.TableRow(singles));
        Assert.Equal((_("Eşli"), "2.5K"), (first.CooperativeText.Text, first.ChipsText.Text));
        // Derya opened the table and sits at the top. Seat 2, on the right, was left free and so
        // offers itself with the label for sitting down.
        Assert.Equal(["Derya", _("OTUR"), "Kerem", LongName], Seats(first));
        Assert.Equal(_("Tekli"), second.CooperativeText.Text);
        // A two-seat table has only the top and the bottom seat; the nulls stand for the sides,
        // which show no text.
        Assert.Equal(["Işıl", null, _("OTUR"), null], Seats(second));
        Assert.False(first.DeleteButton.IsShown || salon.NoTablesNotice.IsShown);
    }

    [Fact]
    public void Tables_stand_in_the_order_of_their_numbers_as_they_come_and_go()
    {
        using var game = new TestGame();
        // Eleven tables bring in numbers of two digits, where sorting by text would put 10 before
        // 2.
        var owners = Enumerable.Range(0, 11).Select(_ => game.Server.Guest(Tier)).ToList();
        owners.ForEach(owner => owner.CreateTable(TwoSeats));
        game.EnterSalon();

        // Two owners leave and so close their tables, then one of them opens another. Its row has
        // to go where its number belongs, not simply to the end.
        owners[2].Leave(owners[2].Table);
        owners[4].Leave(owners[4].Table);
        owners[4].CreateTable(TwoSeats);
        game.Step();

        // The expected numbers come from the server and are sorted as integers before they are
        // turned into text.
        Assert.Equal(
            game.Server.Tables().Select(table => GameRoomHelper.NumberInName(table.Name)).Order().Select(number => $"{number}"),
            game.FindAll<RoomListItemView>().Select(row => row.NoText.Text));
    }

    [Fact]
    public void A_robots_seat_is_offered_and_a_click_takes_it()
    {
        using var game = new TestGame();
        var owner = game.Server.Guest(Tier);
        var table = owner.CreateTable(FourSeats);
        owner.CallRobots();
        game.EnterSalon();

        game.Click(game.TableRow(table).SeatLeft.SitButton);

        game.Find<IngameView>();
        // Occupants counts from 0, so index 3 is the fourth seat clockwise, the left one that was
        // clicked. The player has replaced the robot there.
        Assert.Equal(game.Me.Name, game.Server.Table().Occupants[3]);
        Assert.False(game.Shows<LoadingView>() || game.Shows<RoomView>());
    }

    /// <summary>
    /// A limit of 0 closes the table to spectators. A guest is then refused, while an operator of
    /// the lowest rank gets in.
    /// </summary>
    [Theory]
    [InlineData(10, Privileges.Guest, true)]
    [InlineData(0, Privileges.Guest, false)]
    [InlineData(0, Privileges.LowestOperator, true)]
    public void Only_the_staff_may_watch_a_table_that_is_closed_to_spectators(int spectators, int privilegeId, bool watches)
    {
        using var game = new TestGame();
        var table = game.Server.Guest(Tier).CreateTable(TwoSeats with { SpectatorLimit = spectators });
        game.SignInAs(privilegeId);
        game.EnterSalon();

        game.Click(game.TableRow(table).SpectateButton);

        // Waits for the outcome the case expects: the table screen for those let in, the refusal
        // for the others.
        game.RunUntil(() => watches ? game.Shows<IngameView>() : game.Reads("Bu masa izleyicilere kapalıdır."));
        Assert.Equal(watches, game.Get<IRoomService>().CurrentGame is not null);
        Assert.False(game.Shows<LoadingView>());
    }

    [Fact]
    public void Root_deletes_a_table_after_confirming()
    {
        using var game = new TestGame();
        var table = game.Server.Guest(Tier).CreateTable(TwoSeats);
        game.SignInAs(Privileges.Root);
        var salon = game.EnterSalon();
        Assert.True(salon.AdminButton.IsShown);

        // Answering no must leave the table alone, so its row can still be found for the second
        // attempt. The alert has to be gone before the row is clicked again.
        game.Click(game.TableRow(table).DeleteButton);
        game.Click("HAYIR");
        game.WaitUntilGone<AlertView>();
        game.Click(game.TableRow(table).DeleteButton);
        game.Click("EVET");

        game.WaitUntilGone<RoomListItemView>();
        Assert.Empty(game.Server.Tables());
        Assert.True(salon.NoTablesNotice.IsShown);
    }

    [Theory]
    [InlineData("too few chips", "Oynamak için en az")]
    [InlineData("invitation only", "yalnızca davetliler")]
    [InlineData("seat taken", "Bu koltuk boş değil.")]
    [InlineData("table closed", "Bu masa artık açık değil.")]
    public void A_refused_seat_is_explained_and_lifts_the_wait_overlay(string obstacle, string message)
    {
        using var game = new TestGame();
        var (owner, rival) = (game.Server.Guest(Tier), game.Server.Guest(Tier));
        // The stake of 5,000 sets the price of the chips case: 7,499 is one short of one and a
        // half times as much.
        var table = owner.CreateTable(TwoSeats with { Stake = 5_000, IsInvitationOnly = obstacle == "invitation only" });
        game.EnterSalon();
        // Fetched before the obstacle arises, because the row may change or vanish as soon as the
        // client hears of it.
        var seat = game.TableRow(table).SeatBottom.SitButton;

        // The client has not heard of any of this when the button is pressed.
        if (obstacle == "too few chips")
            game.Server.SetChips(game.AccountId, 7_499);
        if (obstacle == "seat taken")
            rival.JoinTable(table, seat: 2);
        if (obstacle == "table closed")
            owner.Leave(owner.Table);
        // Called directly, so the press reaches the button without first looking for it on the
        // screen.
        seat.OnClick(default);

        AssertExplained<RoomView>(game, message);
    }

    [Fact]
    public void The_salons_own_buttons_open_a_table_and_play_now_for_whoever_can_pay()
    {
        using var game = new TestGame();
        var salon = game.EnterSalon();
        // One chip below the 1,500 that the message names. With exactly 1,500 the same button must
        // lead to a table, so the limit itself is enough.
        game.Server.SetChips(game.AccountId, 1_499);

        game.Click(salon.PlayNowButton);
        AssertExplained<RoomView>(game, "en az 1.500 VQ");
        // The alert has to be closed before the salon's button is clicked a second time.
        game.Click(game.Find<AlertView>().ButtonContainer.Children[0]);
        game.Server.SetChips(game.AccountId, 1_500);
        game.Click(salon.PlayNowButton);
        game.LeaveTable();

        game.Click(salon.CreateGameButton);
        game.Find<CreateGameView>();
    }

    [Theory]
    [InlineData(Tier, "Bu salon dolu.")]
    [InlineData("selvino", "Bu salona girmek için en az")]
    public void A_refused_salon_is_explained_once_and_lifts_the_wait_overlay(string tier, string message)
    {
        // With room for one person, the guest below fills the salon named by Tier. The other case
        // picks a different salon and is refused for lack of chips.
        using var server = new TestServer(new TierSettings { SalonCapacity = 1 });
        using var game = new TestGame(server: server);
        server.Guest(Tier);

        game.PickTier(tier);

        AssertExplained<HomeView>(game, message);
        // Another 20 seconds must bring no second alert, for example from a wait that runs out
        // after the refusal was already shown.
        game.Skip(TimeSpan.FromSeconds(20));
        Assert.Single(game.FindAll<AlertView>());
    }

    [Fact]
    public void A_watched_table_that_closes_leads_back_to_the_salon_with_its_users()
    {
        using var game = new TestGame();
        var owner = game.Server.Guest(Tier);
        var table = owner.CreateTable(TwoSeats);
        var salon = game.EnterSalon();
        var users = game.Find<RoomUserListView>();
        game.Click(game.TableRow(table).SpectateButton);
        game.Find<IngameView>();

        // The owner was alone at the table, so his leaving closes it under the spectator.
        owner.Leave(owner.Table);

        AssertExplained<RoomView>(game, "masa kapandı");
        // The list of users must hang in the salon's container again after the visit to the table.
        // It still shows two people, as the owner left only his table and not the salon.
        Assert.Equal(salon.UserListContainer, users.Parent);
        Assert.Equal(2, game.FindAll<RoomUserListItemView>().Count);
        Assert.True(salon.NoTablesNotice.IsShown);
    }

    [Fact]
    public void Going_back_leaves_the_salon_and_takes_its_panels_along()
    {
        using var game = new TestGame();
        var (leaver, stayer) = (game.Server.Guest(Tier), game.Server.Guest(Tier));
        var salon = game.EnterSalon();
        // One guest goes before the player does, so the list that remains on the server must hold
        // the stayer alone.
        leaver.Leave(leaver.Salon);

        game.Click(salon.BackButton);

        game.Home();
        game.Step();
        Assert.Single(stayer.Salon!.UserList);
        Assert.False(game.Shows<LoadingView>() || game.Views.Has<RoomView>());
        Assert.False(game.Views.Has<RoomUserListView>() || game.Views.Has<RadioView>());
    }

    /// <summary>
    /// All three conditions must hold at the same moment, so a message that appears while the
    /// overlay is still up does not pass.
    /// </summary>
    static void AssertExplained<TScreen>(TestGame game, string message) =>
        game.RunUntil(() => game.Reads(message) && game.Shows<TScreen>() && !game.Shows<LoadingView>(), limit: 1, message);

    /// <summary>What the seats read, clockwise from the top; null for one that is not there.</summary>
    static IEnumerable<string?> Seats(RoomListItemView row) => new[] { row.SeatTop, row.SeatRight, row.SeatBottom, row.SeatLeft }
        .Select(seat => new[] { seat.NameText, seat.SitText }.SingleOrDefault(text => text.IsShown)?.Text);
}
