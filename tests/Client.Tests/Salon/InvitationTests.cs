/*
 * Plays salon and friend invitations through a whole client in TestGame, while server-side peers
 * act as the other people. Most tests seat an inviter with Host, bring the player into the salon,
 * send an invitation with Invite and then follow the toast, InviteRequestView, to an answer that
 * Replies reads back on the inviter's side. The toast shows one invitation and keeps later ones in
 * its Queue, so the order of the Invite calls decides who is shown first. Friends' invitations
 * travel by a separate command and have their own view, InviteMyFriendRequestView. Host must come
 * before Invite, which reads the name of the host's table.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;

namespace Zelvendo.Client.Tests.Salon;

public sealed class InvitationTests
{
    /// <summary>
    /// Goes into the requests that Invite sends, and is also what the client itself asks for in the
    /// first test. The timer checks are worked out from it: after 5 of the 10 seconds the bar must
    /// stand at half its width.
    /// </summary>
    const int AnswerSeconds = 10;

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_owner_invites_those_of_the_salon_who_are_free_and_willing_and_any_friend(string language)
    {
        // Of the people made here only three may be listed: Gizli is hidden, İsteksiz has switched
        // invitations off, Oturan already sits at his own table, and the friend is not in the
        // salon.
        using var game = new TestGame(language);
        var server = game.Server;
        var (derya, friend) = (server.Person("Derya", Tier, "f"), server.Person("Uzaktaki", gender: "f"));
        server.SetChips(server.Person("MuhammedMustafaKemal", Tier).Id, 2_000_000_000);
        server.Person("Çağrı", Tier);
        server.Hide(server.Person("Gizli", Tier));
        server.Person("İsteksiz", Tier).SwitchOff(UserSettingsHelper.INVITATION);
        Host(game, "Oturan");
        game.EnterSalon();
        game.Befriend(friend);
        game.CreateTable(TableActions.FourSeats);

        game.Click("Davet Et");
        var list = game.Find<InviteView>();
        var rows = game.FindAll<InviteUserItemView>();
        Assert.Equal(["Çağrı", "Derya", "MuhammedMustafaKemal"], rows.Select(row => row.UsernameText.Text));
        // Row 1 is Derya. The button is clicked twice, yet she must receive one invitation, which
        // Assert.Single checks below.
        game.Click(rows[1].InviteButton);
        game.Click(rows[1].InviteButton);
        game.SavePicture(nameof(InviteView));
        game.Click(list.FriendsButton);
        // The friends list holds only the befriended person, so Single also proves that nobody
        // from the salon is left in it.
        game.Click(game.FindAll<InviteUserItemView>().Single().InviteButton);
        game.Click(list.CloseButton);

        var invitation = Assert.Single(derya.All<InvitationEvent>()).Invitation;
        var table = game.Get<IRoomService>().CurrentGame!.Name;
        Assert.Equal((AnswerSeconds, table), (invitation.SecondsForAnswer, invitation.Params.GetString("roomName")));
        // A friend is reached by a system message that carries the table's name under "rn", not by
        // an InvitationEvent as Derya is.
        Assert.Equal(table, friend.Last(GameServerExtensionCommands.SystemMessage).GetString("rn"));
        Assert.False(game.Shows<InviteView>());
    }

    [Fact]
    public void The_salon_list_follows_who_comes_sits_down_and_goes_while_it_is_open()
    {
        using var game = new TestGame();
        var derya = game.Server.Person("Derya", Tier, "f");
        game.EnterSalon();
        game.CreateTable(TableActions.FourSeats);
        game.Click("Davet Et");
        // Reads the rows anew at each call, so RunUntil can poll it. The list patterns below check
        // the number and order of names as well as who is there.
        string[] Listed() => [.. game.FindAll<InviteUserItemView>().Select(row => row.UsernameText.Text)];
        Assert.Equal(["Derya"], Listed());

        var kerem = game.Server.Person("Kerem", Tier);
        game.RunUntil(() => Listed() is ["Derya", "Kerem"]);
        game.Click(game.FindAll<InviteUserItemView>()[1].InviteButton);
        // Opening a table seats Derya, so she is no longer free and her row must go, while Kerem's
        // moves up.
        derya.CreateTable(TableActions.TwoSeats);
        game.RunUntil(() => Listed() is ["Kerem"]);
        game.Server.Person("Ali", Tier);
        game.RunUntil(() => Listed() is ["Ali", "Kerem"]);
        // Kerem was invited when his row was second; since then it has moved to first and back to
        // second. His button must stay disabled through these moves, while Ali's, being new, can
        // be clicked.
        Assert.Equal([true, false], game.FindAll<InviteUserItemView>().Select(row => row.InviteButton.Interactable));
        kerem.Leave(kerem.Salon);

        game.RunUntil(() => Listed() is ["Ali"]);
        Assert.Single(kerem.All<InvitationEvent>());
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Accepting_takes_a_seat_and_drops_the_invitations_that_wait(string language)
    {
        using var game = new TestGame(language);
        var (first, second) = (Host(game, "MuhammedMustafaKemal"), Host(game, "Kerem"));
        game.EnterSalon();
        // The first invitation takes the toast and the second has to wait, so swapping these calls
        // would change which table the click on Accept leads to.
        Invite(game, first);
        Invite(game, second);
        var toast = game.Find<InviteRequestView>();
        game.SavePicture(nameof(InviteRequestView), settleSeconds: 3);
        Assert.Equal(_("Sizi {0} nolu masaya davet ediyor...", GameRoomHelper.No(first.Table)), toast.InfoText.Text);
        Assert.NotEmpty(toast.SettingsContainer.Children);

        game.Click(toast.AcceptButton);

        game.Find<IngameView>();
        Assert.Contains(game.Me.Name, game.Server.Table(first.Table!.Name).Occupants);
        // The waiting invitation is dropped without any reply, so its inviter gets neither a
        // refusal nor an expiry.
        Assert.Empty(Replies(second));
        Assert.False(game.Shows<InviteRequestView>() || game.Shows<LoadingView>());
    }

    [Fact]
    public void A_declined_inviter_is_not_heard_again_but_one_whose_invitation_expired_is()
    {
        using var game = new TestGame();
        var (declined, gone, expired) = (Host(game, "Derya"), Host(game, "Giden"), Host(game, "Kerem"));
        game.EnterSalon();
        Array.ForEach([declined, gone, expired], host => Invite(game, host));
        // Giden leaves his table while his invitation is waiting. The toast must pass over it, and
        // so the next name awaited below is Kerem's.
        gone.Leave(gone.Table);
        var toast = game.Find<InviteRequestView>();

        // So late that the time runs out during the fade: the refusal must still be the only answer.
        game.RunUntil(() => toast.AnswerBar.TimerBarMask.SizeDelta.X < AnswerBar.FullWidth * 0.02f);
        // At 2% of the bar about 0.2 of the 10 seconds are left. Derya must still get exactly one
        // REFUSE, not a second answer when the time runs out.
        game.Click(toast.DeclineButton);
        // Waiting for full opacity as well as for the name puts the start of the measured 5
        // seconds after the fade-in.
        game.RunUntil(() => toast is { UsernameText.Text: "Kerem", Alpha: 1 });
        game.Run(AnswerSeconds / 2f);
        Assert.Equal(AnswerBar.FullWidth / 2, toast.AnswerBar.TimerBarMask.SizeDelta.X, tolerance: 2);
        // About 5 seconds of the countdown remain, so a limit of 6 leaves roughly one for the
        // toast to go.
        game.WaitUntilGone<InviteRequestView>(limit: 6);

        Assert.Equal([InvitationReply.REFUSE], Replies(declined));
        // An invitation that runs out in front of the player is also answered with REFUSE, so the
        // reply alone does not tell the two inviters apart. The difference shows only when both
        // invite again.
        Assert.Equal([InvitationReply.REFUSE], Replies(expired));
        Assert.False(game.Shows<LoadingView>());
        // The declined inviter goes first on purpose. Were he heard, the toast would read "Derya"
        // with Kerem queued; "Kerem" with an empty queue proves both halves of the rule.
        Invite(game, declined);
        Invite(game, expired);
        toast = game.Find<InviteRequestView>();
        Assert.Equal(("Kerem", 0), (toast.UsernameText.Text, toast.Queue.Count));
    }

    [Theory]
    [InlineData("another accepted")]
    [InlineData("skipped")]
    [InlineData("connection lost")]
    public void An_invitation_that_ends_unanswered_lets_its_inviter_invite_again(string ending)
    {
        using var game = new TestGame();
        var (shown, waiting) = (Host(game, "Derya"), Host(game, "Kerem"));
        game.EnterSalon();
        Invite(game, shown);
        Invite(game, waiting);
        var toast = game.Find<InviteRequestView>();
        // Both invitations must have arrived, one on show and one queued, before an ending is
        // played; otherwise the second could come in after it and prove nothing.
        game.RunUntil(() => toast.Queue.Count == 1 && toast.UsernameText.Text == "Derya");
        switch (ending)
        {
            case "another accepted":
                game.Click(toast.AcceptButton);
                game.Find<IngameView>();
                // The player must be back in the salon with no current game before Kerem invites
                // again, since the new invitation is to be shown there.
                game.Get<IRoomService>().LeaveGame();
                game.RunUntil(() => game.Shows<RoomView>() && game.Get<IRoomService>().CurrentGame is null);
                break;
            case "skipped":
                // Kerem's queued invitation names the table he leaves here, so it is skipped once
                // Derya's is declined. He needs a new table because Invite takes the name from
                // host.Table.
                waiting.Leave(waiting.Table);
                waiting.CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
                game.Click(toast.DeclineButton);
                game.WaitUntilGone<InviteRequestView>();
                break;
            case "connection lost":
                // Losing the connection throws the player back to the home screen, and the salon
                // has to be entered again before an invitation can reach him there.
                game.Get<IGameServerService>().Client.Disconnect();
                game.RunUntil(() => game.Shows<HomeView>());
                game.EnterSalon();
                break;
        }

        Invite(game, waiting);

        // The pattern asks for exactly one toast, and it must be Kerem's. If the client still
        // counted his earlier invitation as open or declined, none would appear.
        game.RunUntil(() => game.FindAll<InviteRequestView>() is [{ UsernameText.Text: "Kerem" }], limit: 5);
    }

    [Fact]
    public void An_invitation_hidden_under_an_alert_waits_to_be_seen()
    {
        using var game = new TestGame();
        var host = Host(game, "Derya");
        game.EnterSalon();
        game.Get<ShowAlertSignal>().Dispatch(AlertVO.Notice(_("Masadan çıkarıldınız.")));
        Invite(game, host);
        var toast = game.Find<InviteRequestView>();

        // 15 seconds is past the 10 allowed for an answer. While the alert covers the toast the
        // countdown must not start, so there is no reply and the bar is still full.
        game.Run(AnswerSeconds * 1.5f);
        Assert.Empty(Replies(host));
        Assert.Equal(AnswerBar.FullWidth, toast.AnswerBar.TimerBarMask.SizeDelta.X, tolerance: 2);
        game.AnswerAlert();
        game.Run(AnswerSeconds / 2f);

        // Only the 5 seconds after the alert was answered count, which leaves half the bar.
        Assert.Equal(AnswerBar.FullWidth / 2, toast.AnswerBar.TimerBarMask.SizeDelta.X, tolerance: 8);
        game.Click(toast.AcceptButton);
        game.Find<IngameView>();
    }

    [Fact]
    public void An_inviter_who_asks_again_while_his_invitation_waits_is_not_queued_behind_it()
    {
        using var game = new TestGame();
        var (derya, kerem) = (Host(game, "Derya"), Host(game, "Kerem"));
        game.EnterSalon();

        // Derya asks three times, once before and once after Kerem. The queue leaves out the
        // invitation on show, so a repeat that was kept would appear in it beside Kerem's name.
        Array.ForEach([derya, derya, kerem, derya], host => Invite(game, host));
        var toast = game.Find<InviteRequestView>();
        game.Step();

        Assert.Equal("Derya", toast.UsernameText.Text);
        Assert.Equal([kerem.Name], toast.Queue.Select(invitation => invitation.Inviter.Name));
    }

    [Fact]
    public void A_friend_declined_at_a_table_is_heard_again_by_way_of_friendship_while_the_salon_stays_deaf_to_him()
    {
        using var game = new TestGame();
        var host = Host(game, "Derya");
        game.SignIn();
        game.Befriend(host);
        game.EnterSalon();
        Invite(game, host);
        game.Click(game.Find<InviteRequestView>().DeclineButton);
        game.WaitUntilGone<InviteRequestView>();

        // The second round shows that declining a friend's invitation does not silence the next
        // one, unlike a refusal in the salon.
        for (var time = 1; time <= 2; time++)
        {
            host.Send(GameServerExtensionCommands.InviteMyFriend, new() { ["id"] = game.Me.Name });
            var toast = game.Find<InviteMyFriendRequestView>();
            Assert.Equal(host.Table!.Name, toast.RoomName);
            game.Click(toast.DeclineButton);
            game.WaitUntilGone<InviteMyFriendRequestView>();
        }

        Invite(game, host);
        // Gives the salon invitation a second to arrive, so that the missing toast means it was
        // ignored and not merely late.
        game.Run(1);
        Assert.False(game.Shows<InviteRequestView>());
    }

    [Theory]
    [InlineData(InvitationReply.REFUSE)]
    [InlineData(InvitationReply.EXPIRED)]
    public void The_inviter_hears_nothing_of_an_invitation_declined_or_let_expire(InvitationReply reply)
    {
        using var game = new TestGame();
        var guest = game.Server.Person("Derya", Tier);
        game.EnterSalon();
        var table = game.CreateTable(TableActions.TwoSeats);
        var replies = new List<int>();
        game.Get<GameServerInvitationReplySignal>().AddListener((_, answer, _, _) => replies.Add(answer));
        game.Click("Davet Et");
        game.Click(game.Find<InviteUserItemView>().InviteButton);
        game.Click(game.Find<InviteView>().CloseButton);
        // The guest's reply below is built from the last invitation she received, so one must have
        // reached her first.
        game.RunUntil(() => guest.All<InvitationEvent>().Count == 1);
        if (reply == InvitationReply.REFUSE)
            guest.Send(new InvitationReplyRequest(guest.Last<InvitationEvent>().Invitation, reply));

        // In the EXPIRED case the guest sends nothing and the reply has to come by itself once the
        // time is up, hence the long limit.
        game.RunUntil(() => replies.Count == 1, limit: 60);

        Assert.Equal([(int)reply], replies);
        Assert.False(game.Shows<AlertView>() || game.Shows<LoadingView>());
        Assert.True(table.IsShown);
        game.Click("Davet Et");
        // Once the answer is in, the same person can be invited again, so the button in the
        // reopened list must be enabled.
        Assert.True(game.Find<InviteUserItemView>().InviteButton.Interactable);
    }

    [Theory]
    [InlineData("table closed", "Bu davet artık geçerli değil.")]
    [InlineData("table full", "Masada boş koltuk yok.")]
    [InlineData("too few chips", "Oynamak için en az")]
    public void An_invitation_that_can_no_longer_be_followed_says_why(string obstacle, string message)
    {
        using var game = new TestGame();
        var host = Host(game, "Derya");
        game.EnterSalon();
        Invite(game, host);
        var toast = game.Find<InviteRequestView>();
        // Each obstacle arises after the toast is up and before Accept is clicked, so the
        // invitation was good when it was shown.
        if (obstacle == "table closed")
            host.Leave(host.Table);
        if (obstacle == "table full")
            game.Server.Guest(Tier).JoinTable(host.Table!.Name, seat: 2);
        // 7,499 is one chip short of one and a half times the 5,000 stake that Host sets.
        if (obstacle == "too few chips")
            game.Server.SetChips(game.AccountId, 7_499);

        game.Click(toast.AcceptButton);

        game.RunUntil(() => game.Reads(message), limit: 1, message);
        Assert.True(game.Shows<RoomView>());
        Assert.False(game.Shows<LoadingView>());
    }

    /// <summary>
    /// The four cases start from the home screen, from the friend's own salon, from another salon,
    /// and from a table in that other salon.
    /// </summary>
    [Theory]
    [InlineData("tr", null, false)]
    [InlineData("en", Tier, false)]
    [InlineData("tr", "pindoru", false)]
    [InlineData("tr", "pindoru", true)]
    public void A_friends_invitation_leads_to_the_table_from_anywhere(string language, string? salon, bool atTable)
    {
        using var game = new TestGame(language);
        var friend = Host(game, "Derya");
        game.SignIn();
        game.Befriend(friend);
        if (salon is not null)
            game.EnterSalon(salon);
        if (atTable)
        {
            game.Click("Hemen Oyna");
            game.Find<IngameView>();
        }

        var rooms = game.Get<IRoomService>();
        // Null unless the player sits at a table. It is compared after one invitation was declined
        // and another left to lapse, neither of which may move him.
        var ownTable = rooms.CurrentGame;
        InviteMyFriendRequestView Ask()
        {
            friend.Send(GameServerExtensionCommands.InviteMyFriend, new() { ["id"] = game.Me.Name });
            return game.Find<InviteMyFriendRequestView>();
        }

        game.Click(Ask().DeclineButton);
        Assert.False(game.Shows<InviteMyFriendRequestView>());
        Assert.Equal("Derya", Ask().UsernameText.Text);
        game.SavePicture(nameof(InviteMyFriendRequestView));
        // Nobody answers the second invitation; its view must go away on its own.
        game.WaitUntilGone<InviteMyFriendRequestView>();
        Assert.Equal(ownTable, rooms.CurrentGame);
        game.Click(Ask().AcceptButton);

        // The player may have to leave a table and a salon on the way, so the test waits for both
        // the friend's table and the table screen.
        game.RunUntil(() => rooms.CurrentGame?.Name == friend.Table!.Name && game.Shows<IngameView>());
        Assert.False(game.Shows<LoadingView>());
    }

    /// <summary>
    /// Opens a two-seat table and takes one of its seats, which leaves one free for the player.
    /// </summary>
    static Peer Host(TestGame game, string name)
    {
        var host = game.Server.Person(name, Tier);
        host.CreateTable(TableActions.TwoSeats with { Stake = 5_000 });
        return host;
    }

    /// <summary>
    /// Sends the request from the host's side. The table's name is read at the moment of the call,
    /// so a host who has left his table cannot invite.
    /// </summary>
    static void Invite(TestGame game, Peer host) =>
        host.Send(new InviteUsersRequest([game.Me], AnswerSeconds, new() { ["roomName"] = host.Table!.Name }));

    static IEnumerable<InvitationReply> Replies(Peer host) => host.All<InvitationReplyEvent>().Select(reply => reply.Reply);
}
