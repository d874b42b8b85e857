/*
 * Checks what users can look up about themselves and others: profiles and their visitors, the
 * leaderboard and the inbox. Two guests, the second with Turkish as language, share a server whose
 * limits are set to 2, so that a third entry already shows what is cut off. Numbers such as counts
 * come back as strings in several answers, and are compared as such.
 */
using Zelvendo.Server.Social;
using Zelvendo.Server.Social.Messages;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Social;

public sealed class ProfileTests : IDisposable
{
    private readonly TestServer _server = new(new SocialSettings { MaxMessages = 2, TopPlayers = 2 });
    private readonly Peer _ada;
    private readonly Peer _can;

    public ProfileTests() => (_ada, _can) = (_server.Guest("tarnelo"), _server.Guest(language: "tr"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Visitors_are_counted_for_everybody_but_listed_only_for_a_vip()
    {
        var last = _server.Guest();
        // Four visits count as 2: Ada's look at her own profile is left out, and the second visit
        // by the same guest adds nothing. The seconds between them give the visits an order, and
        // the latest visitor is listed first.
        foreach (var visitor in (Peer[])[_ada, last, _can, last])
        {
            visitor.ProfileOf(_ada.Name);
            _server.AdvanceSeconds(1);
        }

        // Leaves one visitor offline and one online for the list below.
        last.Disconnect();
        Assert.Equal("2", _ada.ProfileOf(_ada.Name).GetString("wlc"));
        Assert.Empty(_ada.Ask("$WLMP").GetObjects("l"));
        Assert.False(_ada.Ask("$VS").GetBool("isVip"));

        _server.MakeVip(_ada.Id, days: 1);
        Assert.Equal("16.01.2030 12:00 UTC", _ada.Ask("$VS").GetString("end_date"));
        Assert.Equal(
            [(last.Name, false), (_can.Name, true)],
            _ada.Ask("$WLMP").GetObjects("l").Select(visitor => (visitor.GetString("looker_id"), visitor.GetBool("online"))));
    }

    [Fact]
    public void A_robot_at_the_table_has_a_profile_but_cannot_be_a_friend()
    {
        _ada.CreateTable(TableActions.TwoSeats);
        _ada.CallRobots();
        var robot = _ada.Table!.UserList.Single(user => user.Name != _ada.Name);

        Assert.Equal(robot.Variables.GetString("screenName"), _ada.ProfileOf(robot.Name).GetString("screenName"));
        _ada.AskFriendship(robot.Name);
        Assert.Contains("robot", _ada.SystemMessages[^1]);
    }

    [Fact]
    public void The_leaderboard_lists_the_richest_and_comes_again_after_a_table_only_if_it_has_changed()
    {
        var rich = _server.Guest();
        _server.SetChips(rich.Id, 90_000);
        Assert.Equal([rich.Name, _ada.Name], _ada.Ask("$TP").Keys);

        _ada.CreateTable(TableActions.TwoSeats);
        _ada.Leave(_ada.Table);
        // Still only the answer to the request above: leaving the table sent no new list, as the
        // top two were the same.
        Assert.Single(_ada.All("$TP"));

        _server.SetChips(_can.Id, 100_000);
        _ada.Leave(_ada.Salon);
        // With 100,000 and 90,000 at the top, Ada drops out of the two places.
        Assert.Equal([_can.Name, rich.Name], _ada.Last("$TP").Keys);
    }

    [Fact]
    public void A_user_reads_and_deletes_only_their_own_latest_messages()
    {
        foreach (var number in (int[])[1, 2, 3])
            _server.Run((Inbox inbox) => inbox.Post(_can.Id, new($"Mesaj {number}", $"Message {number}")));
        // Three were posted, but only the latest two are kept and counted.
        Assert.Equal("2", _can.Last("$GM").GetString("urc"));

        var list = _can.Ask("$GM", new() { ["t"] = 2 });
        Assert.Equal(["Mesaj 3", "Mesaj 2"], list.GetObjects("l").Select(line => line.GetString("message")));
        // Listing the messages has marked them as read: urc falls to 0, while udc still counts
        // both.
        Assert.Equal(("0", "2"), (list.GetString("urc"), list.GetString("udc")));

        var newest = list.GetObjects("l").First().GetInt("id");
        Assert.Empty(_ada.Ask("$GM", new() { ["t"] = 2 }).GetObjects("l"));
        // Somebody else's id deletes nothing, so the owner's count is still 2; the same request
        // from the owner brings it to 1.
        _ada.Send("$GM", new() { ["t"] = 3, ["id"] = newest });
        Assert.Equal("2", _can.Ask("$GM", new() { ["t"] = 1 }).GetString("udc"));
        Assert.Equal("1", _can.Ask("$GM", new() { ["t"] = 3, ["id"] = newest }).GetString("udc"));
    }
}
