/*
 * Plays hands, sets up tables and asks for profiles, friends and tiers on a test server, then
 * compares what the client's types read from each message with the state the server holds. Peers
 * act as the players and keep the messages they receive, so a test can fetch the last or all of
 * one command. The server must have settled, or its clock moved on, before the two sides are
 * compared. The card naming test sends no message and compares the two numberings directly.
 */
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Session;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Protocol;
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;
using static Zelvendo.Protocol.GameServerExtensionCommands;
using Card = Zelvendo.Client.Frame.Cards.Card;
using ServerCard = Zelvendo.Server.Rules.Card;

namespace Zelvendo.Client.Tests.Session;

/// <summary>
/// What the server writes, the client's readers take, through the real codec, as the server holds it: the same cards, seats and
/// marks of a hand, the same chips, and the same table options and seats.
/// </summary>
public sealed class WireWordsTests : IDisposable
{
    /// <summary>
    /// Must agree with TableActions.TwoSeats: the parsers take it as the table's size and the count
    /// of refills is derived from it.
    /// </summary>
    const int Seats = 2;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_card_message_of_a_hand_reads_on_the_client_as_the_server_wrote_it()
    {
        var (first, second) = (server.Guest("tarnelo"), server.Guest("tarnelo"));
        var table = first.CreateTable(TableActions.TwoSeats);
        second.JoinTable(table, 2);
        var spectator = server.Guest("tarnelo");
        spectator.Watch(table);
        var players = new[] { first.PlayByItself(), second.PlayByItself() };
        // Holds both players back, so the hand stops after the first deal and can be compared
        // before a card is played.
        Array.ForEach(players, player => player.Plays = false);
        first.Ready();
        second.Ready();
        server.AdvanceSeconds(3.4);
        var dealt = server.Table().Hand;

        // Out of turn: the table refuses, and tells what the hand still holds.
        second.Play(dealt[2].Held[0]);
        server.Settle();
        Assert.True(HeldCards(second, KavroExtensionCommands.CardMoveNotAccepted) is { } kept && KavroRules.IsHand(kept));
        Assert.Equal(Numbers(dealt[2].Held), HeldCards(second, KavroExtensionCommands.CardMoveNotAccepted));

        // Seat 0 marks the spectator, who holds no cards.
        foreach (var (peer, seat) in new[] { (first, 1), (second, 2), (spectator, 0) })
        {
            var deal = GameDetailsVO.Parse(peer.Last(KavroExtensionCommands.SetFirstCards), Seats);
            Assert.NotNull(deal);
            // A player reads the four cards of the own seat; the spectator gets four zeros in
            // their place.
            Assert.Equal(seat > 0 ? Numbers(dealt[seat].Held) : [0, 0, 0, 0], deal.OwnCards);
            // Two hands of four, and the 3 and 1 cards that no hand receives, leave 40 of the 52.
            // Seat 1 is next to move.
            Assert.Equal((52 - 2 * 4 - 3 - 1, 1), (deal.RemainingCards, deal.NextSlot));
            Assert.Equal(dealt.BottomCard!.Value.Number, deal.LastCard);
        }

        Array.ForEach(players, player => player.Plays = true);
        Hand? over = null;
        // The condition stores the hand on each pass, so the finished hand stays at hand for the
        // checks below whatever the table does next. Without a game it yields null and the wait
        // goes on.
        server.RunUntil(() => (over = server.Table().Game?.Hand) is { IsOver: true });

        var plays = spectator.All(KavroExtensionCommands.PlayedCard).Select(data => CardPlayedVO.Parse(data, Seats)).ToList();
        Assert.All(plays, Assert.NotNull);
        // 48 cards pass through the hands. Counting distinct numbers shows that each of them was
        // played, even if a message came twice.
        Assert.Equal(52 - 3 - 1, plays.Select(play => play!.Card).Distinct().Count());
        // While the hand runs, each play names the seat to move next. The last one carries the end
        // mark and no seat.
        Assert.All(plays[..^1], play => Assert.True(play!.Deal != CardPlayedVO.EndOfHand && play.NextSlot is 1 or 2));
        Assert.Equal((CardPlayedVO.EndOfHand, IngameModel.NoSlot), (plays[^1]!.Deal, plays[^1]!.NextSlot));

        // Each refill deals four cards to each seat; a spectator sees their backs.
        foreach (var (peer, isPlayer) in new[] { (first, true), (spectator, false) })
        {
            var refills = peer.All(KavroExtensionCommands.TurnCards).Select(data => data.GetIntArray("myc")!).ToList();
            // 52 / 4 / 2 is 6 in whole numbers, the deals of a hand. The first came as
            // SetFirstCards, which leaves 5 refills.
            Assert.Equal(52 / 4 / Seats - 1, refills.Count);
            Assert.All(refills, cards => Assert.True(KavroRules.IsHand(cards) && cards.Length == 4));
            Assert.All(refills, cards => Assert.Equal(isPlayer, cards.All(KavroRules.IsCard)));
        }

        // The hidden cards are told to the side that took first, so the message is looked for at
        // that player: seat 1 is the odd side.
        var taker = over!.FirstTaker == Side.Odd ? first : second;
        var hidden = taker.Last(KavroExtensionCommands.MiddleCards).GetIntArray("mc")!;
        Assert.Equal(Numbers(over.Hidden), hidden);
        Assert.True(hidden.Length >= KavroRules.HiddenCount && KavroRules.AreCards(hidden));
        // Not every hand need send this message, so the winner is compared only if it came.
        if (spectator.Has(KavroExtensionCommands.LastCardWinner))
            Assert.Equal(over.LastTaker, spectator.Last(KavroExtensionCommands.LastCardWinner).GetInt("slotId"));
    }

    [Fact]
    public void The_chips_and_a_table_s_options_and_seats_read_on_the_client_as_the_server_wrote_them()
    {
        var owner = server.Guest("tarnelo");
        var table = owner.CreateTable(
            TableActions.TwoSeats with { TurnSeconds = 15, Target = 101, IsHandOpen = true, HasRobots = false });
        var guest = server.Guest("tarnelo");
        guest.JoinTable(table, 2);
        owner.Ready();
        guest.Ready();
        server.AdvanceSeconds(3.4);
        // Leaves seat 2 paused, so that the seat's mark and the table's state have something to
        // show: the table then reads as started and paused at once.
        guest.Pause();
        server.Settle();
        // Read once the game is under way. The same figure must then appear in the seat, the
        // user's variable, the profile and the leaderboard, which reach the client by separate
        // messages.
        var chips = server.Account(owner.Id).Chips;

        var (room, settings) = (owner.Table, GameRoomHelper.Settings(owner.Table)!);
        Assert.Equal((2, 1_000, 15, 101), (settings.Type, settings.Points, settings.Timer, settings.Score));
        // The options map crosswise: HasRobots = false is read as BotsActive = false, and
        // IsHandOpen as HandOpenToSpectators.
        Assert.True(settings is { HandOpenToSpectators: true, BotsActive: false, GeneralChat: true, HasCanak: true });
        var seats = new[] { GameRoomHelper.Seat(room, 1)!, GameRoomHelper.Seat(room, 2)! };
        Assert.Equal([(owner.Name, false), (guest.Name, true)], seats.Select(seat => (seat.UserId, seat.IsPaused)));
        Assert.Equal((chips, 1, 2), (seats[0].Points, GameRoomHelper.OwnerSlot(room), GameRoomHelper.TakenSeatCount(room)));
        Assert.Equal((true, GameServerGameState.Paused), (GameRoomHelper.IsStarted(room), GameRoomHelper.State(room)));
        Assert.Equal(chips, UserHelper.Points(owner.Me));
        var profile = owner.Ask(GameServerExtensionCommands.GetUserInfo, new() { ["userName"] = owner.Name });
        Assert.Equal(chips, new UserProfileVO(profile).Point);
        var rows = owner.Ask(GameServerExtensionCommands.TopPlayers).Records()
            .Select(row => new LeaderboardItemHelper { Data = row.Record });
        Assert.Equal(chips, rows.Single(row => row.Id == owner.Name).Points);
    }

    [Fact]
    public void A_profile_reads_on_the_client_as_the_server_holds_the_account()
    {
        var (reader, owner) = (server.Guest("tarnelo"), server.Guest("tarnelo"));
        // Written straight to the account, each figure different, so that a reader which mixes up
        // two keys cannot pass.
        server.Update(owner.Id, "played_games = 7, won_games = 4, pots_broken = 2, highest_pot = 3300, level_points = 65");
        server.Update(owner.Id, "gems = 9");
        server.MakeVip(owner.Id);
        reader.Befriend(owner);
        // Blocking does not end the friendship: the profile below is both a friend's and a blocked
        // user's.
        reader.Block(owner.Name);
        server.Settle();
        var account = server.Account(owner.Id);

        var profile = new UserProfileVO(reader.ProfileOf(owner.Name));
        Assert.Equal((owner.Name, account.ScreenName), (profile.UserId, profile.ScreenName));
        Assert.Equal((account.Chips, 9), (profile.Point, profile.Gem));
        Assert.Equal((7, 4, 2, 3300), (profile.PlayedGames, profile.WonGames, profile.CanakCount, profile.HighestCanak));
        // 65 level points are in the fourth level, which runs from 60 to 100.
        Assert.Equal((4, 60L), (profile.Level, profile.CurruntLevelPoint));
        Assert.Equal((65L, 100L), (profile.MyLevelPoint, profile.NextLevelPoint));
        Assert.True(profile is { IsVip: true, IsFriend: true, FriendsCount: 1, IsBlocked: true, IsBlockedMe: false });
        // The same block seen from the other side: the owner did not block the reader, but is
        // blocked.
        Assert.True(new UserProfileVO(owner.ProfileOf(reader.Name)) is { IsBlocked: false, IsBlockedMe: true, IsVip: false });
        // The reader looked once. The owner's look at the own profile is not in the count, which
        // arrives as text.
        Assert.Equal("1", new UserProfileVO(owner.ProfileOf(owner.Name)).WhoLookCount);

        // An unknown name is still answered, with the name that was asked beside the error.
        var missing = reader.ProfileOf("nobody");
        Assert.Equal("nobody", new UserProfileVO(missing).UserId);
        Assert.False(string.IsNullOrEmpty(missing.GetString(ProfileKeys.Error)));
    }

    [Fact]
    public void A_friend_s_record_reads_on_the_client_as_the_server_holds_the_friend()
    {
        var (reader, friend) = (server.Guest("tarnelo"), server.Guest("tarnelo"));
        reader.Befriend(friend);
        // The gift, the switched-off invitations and the new table each set one value that is
        // checked below: IsSendVQ, Invitation 0 and RoomName. IsVisible was left alone and stays
        // 1.
        reader.SendDailyGift(friend.Name);
        friend.SwitchOff(UserSettingsHelper.INVITATION);
        var table = friend.CreateTable(TableActions.TwoSeats);
        server.Settle();
        var account = server.Account(friend.Id);

        var records = reader.Ask(FacebookFriendsStatus).Records().ToList();
        var record = new FriendHelper { Data = Assert.Single(records, row => row.Key == friend.Name).Record };
        Assert.Equal((friend.Name, account.ScreenName, account.Gender), (record.Id, record.ScreenName, record.Gender));
        Assert.Equal((Server.Accounts.Account.PhotoFor(account.Gender), account.Chips), (record.Photo, record.Points));
        Assert.Equal((true, "tarnelo", table), (record.IsOnline, record.RoomGroup, record.RoomName));
        Assert.Equal((true, false, 0, 1), (record.IsSendVQ, record.IsFacebookFriend, record.Invitation, record.IsVisible));

        var row = reader.Ask(TopPlayers).Records().Select(row => new LeaderboardItemHelper { Data = row.Record })
            .Single(row => row.Id == friend.Name);
        Assert.Equal((account.ScreenName, record.Photo), (row.ScreenName, row.Photo));
    }

    [Fact]
    public void The_tiers_read_on_the_client_as_the_server_holds_them()
    {
        var peer = server.Guest("tarnelo");
        var tiers = server.Get<Zelvendo.Server.Rooms.Tiers>().All;

        var read = peer.Ask(GroupList).Records().Select(row => RoomVO.Parse(row.Key, row.Record)).ToList();
        Assert.Equal(
            tiers.Select((tier, index) => (tier.Name, index, tier.Title, tier.MinEntry, tier.Salon.Users.Count)),
            read.Select(tier => (tier.Name, tier.Index, tier.Title, tier.MinEntry, tier.UserCount)));
        // Pairs the tiers by position, which is sound because the names were just found equal in
        // the same order. Stakes are read through TryGetStakes, which must also report success.
        Assert.All(read.Zip(tiers), pair => Assert.True(
            pair.First.TryGetStakes(out var low, out var high) && (low, high) == (pair.Second.MinStake, pair.Second.MaxStake)));
        Assert.Contains(read, tier => tier.Name == RoomVO.NAME_SERI_SALON);
    }

    [Fact]
    public void The_two_sides_name_each_of_the_52_cards_alike()
    {
        // Position gives the meaning: suit 1 is S and rank 1 is A, and ten is written T so that
        // each name has two characters.
        const string Suits = "SHDC", Ranks = "A23456789TJQK";
        Assert.Equal(Enumerable.Range(1, 52), Deck.Ordered.Select(card => card.Number));
        for (var number = 1; number <= 52; number++)
        {
            var (client, named) = (new Card(number), new ServerCard(number).ToString());
            Assert.Equal(named, $"{Ranks[client.Rank - 1]}{Suits[(int)client.Suit - 1]}");
            // The way back: suit and rank must give the same number again, or a card would change
            // on its way through the client.
            Assert.Equal(number, Card.GetValue(client.Suit, client.Rank));
            Assert.Equal(ServerCard.Parse(named).Rank, client.Rank);
        }
    }

    static int[] Numbers(IEnumerable<ServerCard> cards) => [.. cards.Select(card => card.Number)];

    /// <summary>
    /// Null if the message has no "myc" entry.
    /// </summary>
    static int[]? HeldCards(Peer peer, string command) => peer.Last(command).GetIntArray("myc");
}
