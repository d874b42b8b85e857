/*
 * Covers the friends window and what hangs on it: following a friend to a table, daily gifts, the
 * message box and the leaderboard. The tests click through the client while peers made by Friend
 * or Player act as the other people, and both sides are checked. What a peer does reaches the
 * client only as the game runs, so a Step or RunUntil stands between an action and its check. Chip
 * totals follow from a starting balance of 20,000 and gifts of 500.
 */
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Friends;
using Zelvendo.Client.Social.Leaderboard;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Social;

public sealed class FriendsTests : SocialTest
{
    /// <summary>
    /// Looks the rows up on each read. A test that needs to keep its indexes while rows come and go
    /// stores the list in a local instead.
    /// </summary>
    List<FriendsListItemView> Rows => Game.FindAll<FriendsListItemView>();

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Friends_are_listed_by_the_turkish_alphabet_with_where_they_are(string language)
    {
        var home = Start(language);
        Game.Click(home.FriendsButton);
        var popup = Game.Find<FriendsView>();
        Game.SavePicture($"{nameof(FriendsView)}-empty");
        Assert.True(popup.Scroller.EmptyLabel.IsShown && !popup.InviteButton.IsShown);

        // Friends are added out of order on purpose. By character code "Ç" would come after even
        // the lower-case "z", but the Turkish alphabet puts it between C and D.
        var (zeynep, cagri) = (Friend("zeynep", gender: "f"), Friend("Çağrı", salon: null));
        Friend("Deniz", "pindoru", "f");
        Friend(Company.LongName).Disconnect();
        Game.Step();
        var rows = Rows;
        Assert.Equal([Company.LongName, "Çağrı", "Deniz", "zeynep"], rows.Select(row => row.NameText.Text));

        // With this table the four rows cover four states: offline, online outside a salon, in a
        // salon and at a table.
        zeynep.CreateTable(TableActions.TwoSeats);
        Game.Click(rows[1].SendButton);
        Game.SavePicture(nameof(FriendsView));
        Assert.Equal(
            [_("Çevrimdışı"), _("Çevrimiçi"), "Pindoru", _("{0}, masa {1}", "Tarnelo", 1)],
            rows.Select(row => row.WhereaboutsText.Text));
        // Going needs a friend who is in a salon or at a table. A gift can go to an offline friend
        // too; only Çağrı's button is off, because his gift was sent just above.
        Assert.Equal([false, false, true, true], rows.Select(row => row.GoButton.Interactable));
        Assert.Equal([true, false, true, true], rows.Select(row => row.SendButton.Interactable));
        Assert.Equal(20_500, cagri.Chips);

        // This player is not a VIP, so going to the friend asks a question first, and "Evet" leads
        // to the shop instead of the table.
        Game.Click(rows[3].GoButton);
        Game.AnswerAlert("Evet");
        Game.Click(Game.Find<PurchaseView>().BackButton);
        // Ends one friendship from each side, the first by the client and the second by the
        // friend. Both must take a row away, which leaves two of four.
        Game.Click(rows[3].RemoveButton);
        Game.AnswerAlert("EVET");
        cagri.EndFriendship(Me);
        Game.RunUntil(() => Rows.Count == 2);
        Assert.Equal("remove", zeynep.Last("$MF").GetString("t"));
    }

    [Theory]
    [InlineData("home", "pindoru")]
    [InlineData("home", "seriSalon")]
    [InlineData("table", "pindoru")]
    [InlineData("table", Tier)]
    [InlineData("quick play", "pindoru")]
    [InlineData("quick play in the salon", "pindoru")]
    public void A_vip_follows_a_friend_to_their_table(string from, string friendsTier)
    {
        Start();
        Server.MakeVip(Game.AccountId);
        var table = Friend("Ece", friendsTier).CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
        // "home" matches no branch and stays where Start left the player. The others begin at a
        // table, which the client has to leave before it can join the friend's.
        if (from == "table")
            Game.CreateTable(TableActions.TwoSeats);
        else if (from == "quick play")
            Game.QuickPlay();
        else if (from == "quick play in the salon")
            PlayNowInSalon();

        // Opened directly instead of through the home screen's button, so that the same step works
        // from a table as well.
        Game.Views.Create<FriendsView>();
        Game.Click(Game.Find<FriendsListItemView>().GoButton);

        var rooms = Game.Get<IRoomService>();
        // The view alone proves nothing, since a player who starts at a table already shows one;
        // the table's name has to match too.
        Game.RunUntil(() => rooms.CurrentGame?.Name == table && Game.Shows<IngameView>());
        // Lets two more seconds pass, so that the checks below would catch a late loading screen
        // or a fall back to another room.
        Game.Run(2);
        Assert.Equal((table, friendsTier), (rooms.CurrentGame?.Name, rooms.CurrentRoom?.Name));
        Assert.False(Game.Shows<FriendsView>() || Game.Shows<LoadingView>());
        Assert.True(Game.Shows<IngameView>() && Game.Reads("Ece"));
    }

    [Fact]
    public void A_vip_keeps_up_with_a_friend_who_changes_tier_by_way_of_the_home_screen()
    {
        Start();
        Server.MakeVip(Game.AccountId);
        // Starts outside any salon because the loop has her enter a different tier on each pass.
        var ece = Friend("Ece", salon: null);
        foreach (var tier in (string[])[Tier, "pindoru"])
        {
            ece.EnterSalon(tier);
            var table = ece.CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
            Game.Click(Game.Home().FriendsButton);
            Game.Click(Game.Find<FriendsListItemView>().GoButton);
            Game.Find<IngameView>();
            Assert.Equal(table, Game.Get<IRoomService>().CurrentGame?.Name);

            // Both leave table and salon before the next pass: the friend so that she can enter
            // the other tier, the client so that Game.Home is reachable again.
            Game.LeaveTable();
            ece.Leave(ece.Table);
            ece.Leave(ece.Salon);
            Game.Click(Game.Find<RoomView>().BackButton);
            Assert.True(Game.Home().LobbyContainer.Interactable);
        }
    }

    [Fact]
    public void A_gift_can_be_sent_again_after_midnight_without_a_new_login()
    {
        var server = new TestServer();
        // Moves the clock to 30 seconds before midnight UTC. At 10:00:00, for example, it advances
        // 24 h - 10 h - 30 s = 13:59:30 and lands on 23:59:30. This comes before the sign-in, so
        // the login belongs to the day that is about to end.
        server.Time.Advance(TimeSpan.FromDays(1) - server.Time.GetUtcNow().TimeOfDay - TimeSpan.FromSeconds(30));
        Game = new(server: server);
        var home = Game.SignIn();
        var ece = Friend("Ece");
        Game.Click(home.FriendsButton);
        Game.Click(Game.Find<FriendsListItemView>().SendButton);
        Assert.False(Rows[0].SendButton.Interactable);

        // The button must come back by itself in the open window. The pattern also demands exactly
        // one row, so it is false while the list is empty.
        Game.RunUntil(() => Rows is [{ SendButton.Interactable: true }], limit: 30);
        Game.Click(Rows[0].SendButton);
        Game.Step();

        // Two gifts of 500 on top of 20,000; a second gift refused by the server would leave
        // 20,500.
        Assert.Equal(21_000, ece.Chips);
    }

    [Fact]
    public void A_player_from_the_social_network_is_offered_its_invitation()
    {
        var home = Start();
        // Set before the friends window opens. For an ordinary login the invite button is hidden,
        // as the test of the list checks.
        Game.Get<ILoginService>().Info!.IsFacebook = true;
        Friend(Company.LongName);
        Game.Click(home.FriendsButton);
        Game.SavePicture($"{nameof(FriendsView)}-invite");

        Game.Click(Game.Find<FriendsView>().InviteButton);
        Game.Find<ShareView>();
        Assert.True(Game.Reads("Haydi Kavro oynamaya"));
    }

    [Fact]
    public void Friends_gifts_and_messages_survive_a_restart_of_the_server()
    {
        Start();
        var ece = Friend("Ece");
        ece.SendDailyGift(Me);
        Game.Click(Game.Home().FriendsButton);
        Game.Click(Game.Find<FriendsListItemView>().SendButton);

        Server.Restart();
        // The restart cuts the connection and the window goes with it. Waiting for that keeps the
        // next sign-in from running against the old session.
        Game.WaitUntilGone<FriendsView>();
        Game.Click(Game.SignIn().FriendsButton);
        Assert.False(Game.Find<FriendsListItemView>().Online.IsShown);

        // Restarts the client as well, so that the badge and the spent gift can only come from
        // what the server stored.
        Game.Restart();
        var home = Game.SignIn();
        Game.RunUntil(() => home.GiftButton is { IsShown: true, Text.Text: "1" });
        Game.Click(home.FriendsButton);
        var row = Game.Find<FriendsListItemView>();
        Assert.False(row.SendButton.Interactable);
        ece.Reconnect();
        Game.RunUntil(() => row.Online.IsShown);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Gifts_show_in_the_badge_and_in_the_message_box_until_they_are_deleted(string language)
    {
        var home = Start(language);
        var badge = home.GiftButton;
        // Created directly because the badge, the usual way in, is hidden while there are no
        // gifts.
        var empty = Game.Views.Create<MessageBoxView>()!;
        Game.SavePicture($"{nameof(MessageBoxView)}-empty");
        Game.Click(empty.Overlay);
        Assert.False(badge.IsShown);

        foreach (var name in (string[])["Ece", Company.LongName, "Kerem"])
            Friend(name).SendDailyGift(Me);
        Game.RunUntil(() => badge is { IsShown: true, Text.Text: "3" });
        Game.SavePicture(nameof(GiftButtonView));

        Game.Click(badge.Button);
        Game.Click(Game.Find<MessageBoxItemView>().DeleteButton);
        Game.SavePicture(nameof(MessageBoxView));
        // A deleted message stays in the open box, faded to 0.2, and is gone only when the box is
        // opened again.
        Assert.Equal([1, 1, 0.2f], Game.FindAll<MessageBoxItemView>().Select(row => row.Alpha));
        Assert.True(Game.Reads(language == "tr" ? "Kerem size 500 VQ gönderdi." : "Kerem sent you 500 chips."));

        Game.Click(Game.Find<MessageBoxView>().BackButton);
        Game.Click(badge.Button);
        Game.Find<MessageBoxItemView>();
        Assert.False(Game.Reads("Ece"));
        Game.FindAll<MessageBoxItemView>().ForEach(row => Game.Click(row.DeleteButton));
        Game.RunUntil(() => !badge.IsShown);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_leaderboard_ranks_everybody_and_the_friends_by_chips(string language)
    {
        LeaderboardView Open()
        {
            Game.Click(Game.Home().LeaderboardButton);
            return Game.Find<LeaderboardView>();
        }

        // Reads the rows anew whenever it is enumerated and joins rank, name and points into one
        // string, such as "2 Kerem 1.23M".
        IEnumerable<string> Ranking() =>
            Game.FindAll<LeaderboardListItemView>()
                .Select(row => $"{row.OrderText.Text} {row.NameText.Text} {row.PointsText.Text}");

        Start(language);
        Game.Click(Open().FriendsButton);
        Game.SavePicture($"{nameof(LeaderboardView)}-empty");
        Assert.Empty(Ranking());

        // The balances exercise each way of writing points: 999 stays as it is, 480,000 becomes
        // 480.0K, 1,234,567 becomes 1.23M and 2,000,000,000 becomes 2.00B.
        Friend("Ece", salon: null, "f", chips: 999);
        Friend("Kerem", chips: 1_234_567);
        Player(Company.LongName, chips: 2_000_000_000);
        // Gives 480,000, 366,500, 253,000 and 139,500, so Işıl comes third behind the two
        // millionaires.
        foreach (var (index, name) in ((string[])["Işıl", "Derya", "Selin", "Nazlı"]).Index())
            Player(name, gender: "f", chips: 480_000 - index * 113_500);
        Game.Restart();
        Game.SignIn();

        var board = Open();
        Game.SavePicture(nameof(LeaderboardView));
        Assert.Equal([$"1 {Company.LongName} 2.00B", "2 Kerem 1.23M", "3 Işıl 480.0K"], Ranking().Take(3));
        Game.Click(board.FriendsButton);
        // Places are counted again among friends, so Kerem moves from 2 to 1. The player's own
        // name is not in this list.
        Assert.Equal(["1 Kerem 1.23M", "2 Ece 999"], Ranking());
        Game.Click(board.CloseButton);
        Game.WaitUntilGone<LeaderboardView>();
    }

    /// <summary>
    /// Starts a quick game from inside the salon and returns only once the table is on screen.
    /// </summary>
    void PlayNowInSalon()
    {
        EnterSalon();
        Game.Click("Hemen Oyna");
        Game.Find<IngameView>();
    }
}
