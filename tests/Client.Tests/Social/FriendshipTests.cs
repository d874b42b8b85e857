/*
 * Plays one long friendship as a single scenario: request, whereabouts, gifts, block, chat, nudge
 * and removal. The order matters, because later steps check what earlier ones left behind. The
 * server restarts twice, first to show that friendship, gifts and block are stored, then to show
 * that the removal is. The helpers act for Ece or on her profile through the shared field, and
 * messages are checked on both her side and the client's.
 */
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Friends;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Social;

/// <summary>A friendship from its first request to its end, with the server restarted while it lasts.</summary>
public sealed class FriendshipTests : SocialTest
{
    /// <summary>
    /// The other player. It is assigned at the start of the test and has to be set before
    /// BefriendFromProfile, ChatAndNudge or Write is called.
    /// </summary>
    Peer ece = null!;

    [Fact]
    public void Two_players_befriend_gift_chat_block_and_part_and_the_server_keeps_it_through_a_restart()
    {
        Start();
        ece = Player("Ece");
        EnterSalon();
        BefriendFromProfile();

        var table = ece.CreateTable(TableActions.TwoSeats);
        var row = OpenFriends().Single();
        // The row may be built before news of the table arrives, so its text and button are
        // awaited, not checked at once.
        Game.RunUntil(() => row.WhereaboutsText.Text == _("{0}, masa {1}", "Tarnelo", 1) && row.GoButton.Interactable);
        Assert.True(row.Online.IsShown);
        Game.Click(Game.Find<FriendsView>().CloseButton);
        Game.WaitUntilGone<FriendsView>();
        Game.CreateTable(TableActions.TwoSeats);
        // Whereabouts travel the other way too: Ece is told the salon and the name of the table
        // the client has just made.
        Assert.Equal(
            ("tarnelo", Game.Get<IRoomService>().CurrentGame?.Name),
            (ece.Last("$FSI").GetString("rg"), ece.Last("$FSI").GetString("rn")));
        Game.LeaveTable();
        row = OpenFriends().Single();
        Game.Click(row.SendButton);
        Game.Step();
        Assert.Equal(("20500", "1"), ($"{ece.Chips}", ece.Last("$GM").GetString("urc")));
        // This gift is left unopened and the block below is left standing, so that both have to
        // outlast the restart.
        ece.SendDailyGift(Me);
        ece.Leave(ece.Table);
        Game.Click(Game.Find<FriendsView>().CloseButton);
        var profile = OpenProfile(ece);
        Game.Click(profile.BlockButton);
        Game.AnswerAlert("EVET");
        Game.RunUntil(() => profile.BlockButton.Text == "Engeli Aç");

        Server.Restart();
        var home = Game.SignIn();
        // The restart dropped Ece as well. She has to be back in the salon before her profile can
        // be opened from there.
        ece.Reconnect();
        ece.EnterSalon(Tier);
        Game.RunUntil(() => home.GiftButton is { IsShown: true, Text.Text: "1" });
        Game.Click(home.GiftButton.Button);
        Game.RunUntil(() => Game.Reads("Ece size 500 VQ gönderdi."));
        Game.Click(Game.Find<MessageBoxView>().BackButton);
        Game.Click(home.FriendsButton);
        row = Game.Find<FriendsListItemView>();
        Game.RunUntil(() => row.Online.IsShown);
        // The gift sent before the restart still counts for today.
        Assert.False(row.SendButton.Interactable);
        Game.Click(Game.Find<FriendsView>().CloseButton);
        Game.WaitUntilGone<FriendsView>();

        EnterSalon();
        profile = OpenProfile(ece);
        Assert.Equal(("Arkadaşı Sil", "Engeli Aç"), (profile.AddFriendButton.Text, profile.BlockButton.Text));
        Game.Click(profile.ChatButton);
        var window = Game.Find<PrivateChatView>();
        Game.RunUntil(() => window.BlockButton.Text == "Engeli Aç");
        // Written while the block still holds. ChatAndNudge later checks that this line never
        // shows, not even after unblocking.
        Write("Duyuyor musun?");
        Game.Click(window.BlockButton);
        Game.RunUntil(() => window.BlockButton.Text == "Engelle");
        ChatAndNudge(window);

        Game.Click(window.CloseButton);
        // Leaves the salon in order to get back to the home screen, where the friends button is.
        Game.Get<IRoomService>().UnsubscribeRoom(Tier);
        Game.Click(Game.Home().FriendsButton);
        Game.Click(Game.Find<FriendsListItemView>().RemoveButton);
        Game.AnswerAlert("EVET");
        Game.RunUntil(() => Game.FindAll<FriendsListItemView>().Count == 0);
        Assert.Equal("remove", ece.Last("$MF").GetString("t"));

        Server.Restart();
        Game.SignIn();
        ece.Reconnect();
        // Asks both sides, since a friendship kept for only one of them would also be wrong.
        Assert.False(UserHelper.IsFriend(Game.Me, ece.Name) || ece.ProfileOf(Me).GetBool("isFriend"));
    }

    void BefriendFromProfile()
    {
        var profile = OpenProfile(ece);
        Game.Click(profile.AddFriendButton);
        // The request is confirmed with "EVET" and then acknowledged with "KAPAT". Ece's
        // acceptance brings another alert, which is closed the same way.
        Game.AnswerAlert("EVET");
        Game.AnswerAlert("KAPAT");
        Assert.Equal(Me, ece.Last("$FR").GetString("senderId"));
        ece.AcceptFriendship(Me);
        Game.AnswerAlert("KAPAT");
        Game.RunUntil(() => profile.AddFriendButton.Text == "Arkadaşı Sil");
        Assert.True(UserHelper.IsFriend(Game.Me, ece.Name));
        Game.Click(profile.CloseButton);
    }

    List<FriendsListItemView> OpenFriends()
    {
        Game.Views.Create<FriendsView>();
        // Makes sure a row is there before the list is taken, because FindAll can also return an
        // empty list.
        Game.Find<FriendsListItemView>();
        return Game.FindAll<FriendsListItemView>();
    }

    /// <summary>
    /// Expects the block to be lifted already; otherwise Ece's line would not appear in the window.
    /// </summary>
    void ChatAndNudge(PrivateChatView window)
    {
        Game.Type(window.ChatInputField, "Şimdi duyuyorum");
        Game.Click(window.SendButton);
        Game.Step();
        Write("Barıştık");
        Assert.True(Game.Reads("Barıştık") && !Game.Reads("Duyuyor musun?"));
        Assert.Equal(["Şimdi duyuyorum"], ece.All<PrivateMessageEvent>().Select(line => line.Message));

        // Worked out before the drag, so that the final comparison proves two things: the window
        // moved by (-80, 40), and the shaking ended where it was dropped.
        var place = window.Position + new Vector2(-80, 40);
        Game.Drag(window.MoveButton, new(-80, 40));
        ece.Nudge(Me);
        Game.RunUntil(() => window.Position != place);
        Game.Run(1.2f);
        Assert.Equal(place, window.Position);
        Game.Click(window.VibrationButton);
        Game.Step();
        Assert.True(ece.Has("$V"));
    }

    /// <summary>
    /// Sends as Ece, not as the client, and steps once so that the line can arrive.
    /// </summary>
    void Write(string line)
    {
        ece.Send(new PrivateMessageRequest(line, Game.AccountId));
        Game.Step();
    }
}
