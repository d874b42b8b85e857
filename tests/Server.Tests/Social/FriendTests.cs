/*
 * Follows two guests, in different salons, through friendship and what depends on it: news of
 * where a friend is, daily gifts, invitations and blocking. The test framework makes a new
 * instance for each test, so each has its own server and starts with the two as strangers. Peers
 * act through requests, and the tests read the commands that arrive at the other side or ask the
 * server for a profile. Several tests reconnect a peer or restart the server, to see which state
 * outlives that.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Social;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Social;

public sealed class FriendTests : IDisposable
{
    /// <summary>
    /// Small limits, within a test's reach: two friends at most, and four requests at once, after
    /// which one more is allowed every ten seconds.
    /// </summary>
    private readonly TestServer _server =
        new(new SocialSettings { MaxFriends = 2, FriendRequests = new(PerSecond: 0.1, Burst: 4) });
    private readonly Peer _ada;
    private readonly Peer _can;

    public FriendTests() => (_ada, _can) = (_server.Guest("tarnelo"), _server.Guest("pindoru"));

    /// <summary>
    /// Asks the server anew at each use, so it can be read before and after a step.
    /// </summary>
    private bool AreFriends => _ada.ProfileOf(_can.Name).GetBool("isFriend");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_friendship_needs_a_request_that_is_really_pending()
    {
        // Two acceptances that must do nothing: one before any request, and one by the asker of
        // their own request.
        _can.AcceptFriendship(_ada.Name);
        _ada.AskFriendship(_can.Name);
        _ada.AcceptFriendship(_can.Name);
        Assert.False(AreFriends);
        // The asker sits in another salon, yet the receiver's client must know the user whom the
        // request names.
        Assert.NotNull(_can.Client.GetUserByName(_can.Last("$FR").GetString("senderId")));

        _can.AcceptFriendship(_ada.Name);
        Assert.Equal("pindoru", _ada.Last("$MF").GetObject("mf")!.GetObject(_can.Name)!.GetString("rg"));
        Assert.Equal([_ada.Name], _can.Last("$MF").GetObject("mf")!.Keys);

        _ada.EndFriendship(_can.Name);
        Assert.Equal(_ada.Name, _can.Last("$MF").GetString("name"));
        // The request was used up by the first acceptance and cannot bring the friendship back.
        _can.AcceptFriendship(_ada.Name);
        Assert.False(AreFriends);
    }

    [Fact]
    public void A_refusal_silences_the_asker_until_the_next_login_and_two_who_ask_each_other_are_friends()
    {
        _ada.AskFriendship(_can.Name);
        _can.RefuseFriendship(_ada.Name);
        _ada.AskFriendship(_can.Name);
        Assert.Single(_can.All("$FR"));

        // A new login of the one who refused lifts the silence. The next request then arrives, and
        // asking back counts as accepting it.
        _can.Reconnect();
        _ada.AskFriendship(_can.Name);
        _can.AskFriendship(_ada.Name);
        Assert.True(AreFriends);
    }

    [Fact]
    public void Requests_are_bounded_by_a_rate_and_by_the_length_of_the_list()
    {
        for (var i = 0; i < 6; i++)
            _ada.AskFriendship(_can.Name);
        // The burst of 4 lets through four of the six, as the clock is not moved in between.
        Assert.Equal(4, _can.All("$FR").Count);

        _can.Befriend(_server.Guest());
        _can.Befriend(_server.Guest());
        // A request from Ada is still pending, but two friends already fill the list.
        _can.AcceptFriendship(_ada.Name);
        Assert.False(AreFriends);
    }

    [Fact]
    public void Friends_and_nobody_else_hear_where_a_user_is()
    {
        var stranger = _server.Guest("pindoru");
        _ada.Befriend(_can);

        var table = _can.CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
        _can.Send("$SUS", new() { ["invitation"] = 0 });
        // Gives two pieces of news, going offline and coming back. With the table before them,
        // that makes the three expected below.
        _can.Reconnect();

        var news = _ada.All("$FSI");
        // The default of 1 makes a missing value fail, which a default of 0 would hide.
        Assert.Equal(0, news.Single(status => status.GetInt("type") == 2).GetInt("invitation", 1));
        Assert.Equal(
            [(true, "pindoru", table), (false, "", ""), (true, "", "")],
            news.Where(status => status.GetInt("type") == 1)
                .Select(status => (status.GetBool("online"), status.GetString("rg"), status.GetString("rn"))));
        // The stranger shares the salon with the user, and still hears nothing.
        Assert.False(stranger.Has("$FSI"));
    }

    [Fact]
    public void The_daily_gift_is_paid_once_a_day_and_only_between_friends()
    {
        var before = _can.Chips;
        _ada.SendDailyGift(_can.Name);
        Assert.Equal(before, _can.Chips);

        _ada.Befriend(_can);
        _ada.SendDailyGift(_can.Name);
        // A second gift, a renewed friendship and a restart are all tried as ways to a second
        // payment on the same day. The balance must still have grown by only 500.
        _ada.SendDailyGift(_can.Name);
        _ada.EndFriendship(_can.Name);
        _ada.Befriend(_can);
        _server.Restart();
        _ada.Reconnect();
        _ada.SendDailyGift(_can.Name);
        Assert.True(_ada.Ask("$FFS").GetObject(_can.Name)!.GetBool("isSendVQ"));
        // Read from the server's account, because this peer has not reconnected since the restart.
        Assert.Equal(before + 500, _server.Account(_can.Id).Chips);

        // Only 12 hours pass and the gift is paid again, so a day is not 24 hours counted from the
        // last gift.
        _ada.StayAway(TimeSpan.FromHours(12));
        _ada.SendDailyGift(_can.Name);
        Assert.Equal(before + 1_000, _server.Account(_can.Id).Chips);
    }

    [Fact]
    public void Nothing_from_a_blocked_user_arrives_even_after_a_restart()
    {
        var stranger = _server.Guest();
        _ada.Befriend(_can);
        _can.Block(_ada.Name);
        _can.Block(stranger.Name);
        _server.Restart();
        Array.ForEach([_ada, _can, stranger], peer => peer.Reconnect());
        _ada.EnterSalon("tarnelo");
        _ada.CreateTable(TableActions.TwoSeats);

        // Tries five ways to reach the user and returns the commands that came of them. Clearing
        // first means that the second round is not mixed with the first.
        List<string> Pester()
        {
            _can.Clear();
            _ada.Send(new PrivateMessageRequest("Selam", _can.Id));
            _ada.Nudge(_can.Name);
            _ada.SendDailyGift(_can.Name);
            _ada.Send("$IMF", new() { ["id"] = _can.Name });
            stranger.AskFriendship(_can.Name);
            return _can.Commands;
        }

        Pester();
        // Looks at all events, because a private message arrives as an event of its own and not
        // among the commands.
        Assert.Empty(_can.Events);
        // The blocked side sees 2 and the blocking side sees 1.
        Assert.Equal((2, 1), (_ada.ProfileOf(_can.Name).GetInt("blockType"), _can.ProfileOf(_ada.Name).GetInt("blockType")));

        _can.Block(_ada.Name, blocks: false);
        _can.Block(stranger.Name, blocks: false);
        // One command for each way but the private message, in the order tried. The gift and the
        // invitation need a friend, so the block has not ended the friendship.
        Assert.Equal(["$V", "$GM", "$SM", "$FR"], Pester());
        Assert.Single(_can.All<PrivateMessageEvent>());
    }

    [Fact]
    public void Only_a_friend_is_invited_and_may_then_enter_a_closed_table()
    {
        var table = _ada.CreateTable(TableActions.TwoSeats with { IsInvitationOnly = true, SpectatorLimit = 0 });
        var invitation = new KeyValueObject { ["id"] = _can.Name };
        _ada.Send("$IMF", invitation);
        Assert.False(_can.Has("$SM"));

        _ada.Befriend(_can);
        _ada.Send("$IMF", invitation);
        var toast = _can.Last("$SM");
        Assert.Equal((2, 10, _ada.ScreenName), (toast.GetInt("code"), toast.GetInt("t"), toast.GetString("sn")));

        // The invitation carries both names, salon and table. It lets the friend watch although
        // the table's spectator limit is 0.
        _can.EnterSalon(toast.GetString("rg")!);
        _can.Watch(toast.GetString("rn")!);
        Assert.Equal(table, _can.Table?.Name);
    }
}
