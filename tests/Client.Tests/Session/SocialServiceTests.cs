/*
 * Drives the client's friends, profile, chat and moderation services against a test server, and
 * checks both the state they show and the requests they send. Each test starts from a guest login
 * whose requests are already cleared. A test plays the server's part through Push, which sends a
 * command to the own user and steps the game, then reads the effect from a service, a signal or
 * the open alerts. TakeRequests empties the record as it reads it, so it must be called once,
 * after the actions it is to prove.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Friends;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Injection;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Session;

public sealed class SocialServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no friend, pending profile or refusal carries
    /// over. The language matters: expected texts such as "sent a nudge." depend on it.
    /// </summary>
    readonly SessionRig rig = SessionRig.LoggedIn("en");

    IFriendsService Friends => rig.Get<IFriendsService>();

    IChatService Chat => rig.Get<IChatService>();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_friend_table_follows_the_pushes_and_never_reaches_the_next_account()
    {
        // One friend's row, keyed by id under "mf", with the kind of change in "t".
        static KeyValueObject Listing(string kind, string id, int chips) => new()
        {
            ["t"] = kind,
            ["mf"] = new KeyValueObject { [id] = new KeyValueObject { ["userId"] = id, ["point"] = chips } },
        };
        Assert.NotNull(ZRManager.myFriends);
        var changed = new List<string>();
        rig.Get<UserBlockedSignal>().AddListener((id, _) => changed.Add(id));

        rig.Push("$MF", Listing("list", "7", 100));
        rig.Push("$MF", Listing("add", "8", 200));
        // Adding a friend who is already listed changes nothing: 8 keeps its 200 chips and no
        // signal fires.
        rig.Push("$MF", Listing("add", "8", 999));
        rig.Push("$MF", new() { ["t"] = "remove", ["name"] = "7" });
        rig.Push("$MF", Listing("add", "9", 300));
        // Type 1 carries the room and online state, type 2 the invitation setting. Each touches
        // only the row it names and leaves its chips alone.
        rig.Push("$FSI", new() { ["type"] = 1, ["name"] = "8", ["rg"] = "tarnelo", ["rn"] = "Masa3", ["online"] = true });
        rig.Push("$FSI", new() { ["type"] = 2, ["name"] = "9", ["invitation"] = 1, ["isVisible"] = 0 });

        // The whole list raises no signal; the first add of 8, the removal of 7 and the add of 9
        // raise one each.
        Assert.Equal(["8", "7", "9"], changed);
        Assert.Equal(
            [("8", 200, "Masa3", true, 0), ("9", 300, null, false, 1)],
            Friends.GetFriends().Select(row => (row.Id, row.Points, row.RoomName, row.IsOnline, row.Invitation)));
        Assert.True(UserHelper.IsFriend(null, "8"));

        // UserHelper.IsFriend is a static lookup, so it is checked beside the service: rows left
        // from the first login would make 8 a friend of the next account.
        rig.LogOut();
        rig.LogInAsGuest();
        Assert.Empty(Friends.GetFriends());
        Assert.False(UserHelper.IsFriend(null, "8"));
    }

    [Fact]
    public void A_friend_request_prompts_once_with_an_escaped_name_and_not_after_a_refusal()
    {
        var (pest, friend) = (rig.Meet("<size=900>Pest").User, rig.Meet().User);
        void Request(string sender)
        {
            rig.Push("$FR", new() { ["senderId"] = sender });
            rig.Game.Run(1);
        }

        // The repeat comes while the first prompt is still open and the third sender is not known
        // to the client, so one alert is left.
        Request(pest.Name);
        Request(pest.Name);
        Request("unknown");
        Assert.Equal(["<size=900>Pest sent you a friend request."], rig.Alerts);
        rig.Game.AnswerAlert("RED ET");
        Request(pest.Name);
        Assert.Empty(rig.Alerts);
        Request(friend.Name);
        rig.Game.AnswerAlert("KABUL ET");

        // A refusal travels as "block" and an acceptance as "add". Two answers in all show that
        // the ignored requests sent nothing.
        Assert.Equal(
            [
                $"$FR {{status: response, receiverId: {pest.Name}, type: block, n: true}}",
                $"$FR {{status: response, receiverId: {friend.Name}, type: add, n: true}}",
            ],
            rig.TakeRequests());
    }

    [Fact]
    public void Callers_who_wait_for_one_profile_share_one_request()
    {
        var profiles = rig.Get<IUserProfileService>();
        var served = new List<string>();
        profiles.Get("7").Then(profile =>
        {
            served.Add($"first {profile.MyLevelPoint}");
            profiles.Get("7").Then(_ => served.Add("third"));
        });
        profiles.Get("7").Then(profile => served.Add($"second {profile.IsBlocked} {profile.IsBlockedMe}"));

        // An answer about another user must not settle those who wait for 7.
        rig.Push("$GUI", new() { ["userId"] = "8" });
        Assert.Empty(served);
        rig.Push("$GUI", new() { ["userId"] = "7", ["blockType"] = 3, ["ld"] = new KeyValueObject { ["mlp"] = 12L } });
        // The answer served the two waiting callers and the one who asked from inside a callback,
        // but it is not kept: this call sends the second request.
        profiles.Get("7");

        Assert.Equal(["first 12", "second True False", "third"], served);
        Assert.Equal(["$GUI {userName: 7}", "$GUI {userName: 7}"], rig.TakeRequests());
    }

    [Fact]
    public void A_profile_that_is_refused_or_never_answered_is_not_awaited_for_good()
    {
        var profiles = rig.Get<IUserProfileService>();
        var failures = new List<string>();
        profiles.Get("7").Catch(error => failures.Add(error.Message));
        // Outlasts the time allowed for an answer, so the first promise fails with the general
        // message. Each failure clears the wait, and the next Get asks again.
        rig.Game.Run(UserProfileService.AnswerSeconds + 1);
        profiles.Get("7").Catch(error => failures.Add(error.Message));
        rig.Push("$GUI", new() { ["userId"] = "7", ["error"] = "Gitti." });
        profiles.Get("7");

        Assert.Equal([_("Profil bilgileri alınamadı."), "Gitti."], failures);
        Assert.Equal(
            ["$GUI {userName: 7}", "$GUI {userName: 7}", "$GUI {userName: 7}"],
            rig.TakeRequests().Where(request => request.StartsWith("$GUI", StringComparison.Ordinal)));
    }

    [Fact]
    public void Both_sides_lines_join_one_conversation_and_only_a_VIP_writes_in_style()
    {
        var other = rig.Meet().User;
        var partners = new List<User>();
        rig.Get<PrivateMessageSignal>().AddListener((partner, _) => partners.Add(partner));
        void Receive()
        {
            rig.Get<GameServerPrivateMessageSignal>().Dispatch(other, "reply", null, new ClientEvent("privateMessage"));
            rig.Push("$V", new() { ["sender"] = other.Name });
        }

        rig.Session.Settings!.Color = "#FF0000";
        // An unknown name gives None and leaves no line. The colour is set already, but without
        // VIP the line stays black.
        Assert.Equal((ChatSendResult.Sent, ChatSendResult.None), (Chat.Send(other.Name, "plain"), Chat.Send("unknown", "lost")));
        rig.Me.Variables["isVip"] = true;
        Chat.Send(other, "red");
        Chat.SendVibration(other);
        Receive();
        // With private chat off, neither the reply nor the nudge is added, so the conversation
        // ends at five lines.
        rig.Session.Settings.PrivateChat = 0;
        Receive();

        Assert.Equal(
            [(true, "plain", "#000000"), (true, "red", "#FF0000"), (true, "sent a nudge.", null), (false, "reply", ""),
                (false, "sent a nudge.", "")],
            Chat.GetPrivateChat(other)!.Messages.Select(line => (line.User.IsItMe, line.Message, line.Color)));
        Assert.Equal(Enumerable.Repeat(other, 5), partners);
    }

    [Fact]
    public void Moderation_requests_carry_their_keys_and_one_answer_serves_all_who_wait_for_its_kind()
    {
        var (admin, moderator) = (rig.Get<IAdminService>(), rig.Get<IProfileAdminService>());
        moderator.Mute(new User(1, "1234"), MuteType.Room);
        // Sends nothing: only the first mute appears among the requests below.
        moderator.Mute(new User(-1, "Ali_R"), MuteType.Room);
        moderator.Ban("12", 0, "", ip: true);
        moderator.Ban(new User(1, "12"), 60, "spam", ip: false);
        Assert.Equal(
            [
                "$US {userId: 1234, type: 1}",
                "$BUFS {banId: 12, banMode: 0, duration: 0, reason: }",
                "$BUFS {banId: 12, banMode: 1, duration: 60, reason: spam}",
            ],
            rig.TakeRequests());

        Promise<KeyValueObject>[] asked = [admin.GetUserDetails("a"), admin.GetUserDetails("b"), admin.ListUsersWithSameIP("a")];
        // The answer names no user, so both detail look-ups settle on it, while the address
        // look-up waits for another command.
        rig.Push("$GUCS");
        Assert.Equal([true, true, false], asked.Select(promise => promise.IsSettled));
    }
}
