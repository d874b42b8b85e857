using Zelvendo.Client.Frame;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Engine.Injection;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Chat;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// Follows what the player's social life leaves behind, after every frame: every invitation that reached the client is shown
/// or dropped as its own record of what arrived and what the player answered says; the topmost alert is the newest; a shop buys
/// for
/// a friend only when the friend's profile opened it; every own private line was delivered or is marked as not; and no
/// profile is awaited for longer than its time.
/// </summary>
sealed class SocialLedger
{
    /// <summary>For a line to reach its partner, or an alert to fade, on a line that is not stalled.</summary>
    const float DeliverySeconds = 5, GraceSeconds = 1.5f;

    readonly TestGame game;
    readonly Func<string, IReadOnlyList<string>?> heardBy;
    readonly Func<bool> isStalled;
    readonly int maxLineLength;
    /// <summary>The invitations that the player should have before him, on show or waiting their turn, oldest first.</summary>
    readonly List<Invitation> queued = [];

    /// <summary>What arrived since the last frame, with whether it should wait for an answer.</summary>
    readonly List<(Invitation Invitation, bool IsHeard)> arrived = [];

    /// <summary>The inviters whose invitation the player declined with the button. They are not heard again at a table.</summary>
    readonly HashSet<string> declined = [];
    readonly List<AlertView> alerts = [];
    readonly Dictionary<PurchaseView, (string Recipient, bool FromProfile)> shops = [];
    readonly Dictionary<PrivateChatMessageVO, double> ownLines = [];
    readonly Dictionary<string, double> awaitedSince = [];
    readonly Dictionary<string, double> wrongSince = [];
    double lastStalled = double.NegativeInfinity;
    float? hiddenWidth;
    Invitation? hiddenToast, onShow;

    /// <param name="heardBy">The private lines that the other player with this account id has received, if it is one of
    /// them.</param>
    public SocialLedger(TestGame game, Func<string, IReadOnlyList<string>?> heardBy, Func<bool> isStalled)
    {
        (this.game, this.heardBy, this.isStalled) = (game, heardBy, isStalled);
        maxLineLength = game.Server.Get<Zelvendo.Server.Core.Limits>().MaxChatLength;
        game.Get<GameServerInvitationSignal>().AddListener((invitation, raised) => OnInvitation(invitation));
        game.Get<ViewCreatedSignal>().AddListener(OnViewCreated);
    }

    double Now => game.Stage.Time;

    IRoomService Rooms => game.Get<IRoomService>();

    public void Check()
    {
        if (isStalled())
            lastStalled = Now;
        var toast = game.Views.GetOnly<InviteRequestView>();
        CheckArrivals(toast);
        CheckInvitations(toast);
        CheckAlerts();
        CheckShops();
        CheckLines();
        CheckProfiles();
    }

    /// <summary>
    /// Only a player in a salon and at no table hears, of a table that exists, and only from an inviter whose last invitation
    /// has been answered and was not declined.
    /// </summary>
    void OnInvitation(Invitation invitation)
    {
        var name = invitation.Inviter.Name;
        var isFree = Rooms is { CurrentRoom.Name: not RoomVO.NAME_LOBBY, CurrentGame: null };
        var toast = game.Views.GetOnly<InviteRequestView>();
        var waits = queued.Exists(earlier => earlier.Inviter.Name == name && IsHeld(toast, earlier));
        var isHeard = isFree && invitation.Params.GetBool("isSuccess") && !waits && !declined.Contains(name);
        arrived.Add((invitation, isHeard));
        if (isHeard)
            queued.Add(invitation);
    }

    void OnViewCreated(View view)
    {
        if (view is AlertView alert)
            alerts.Add(alert);
        if (view is InviteRequestView toast)
            toast.DeclineButton.Clicked += () => declined.Add(onShow?.Inviter.Name ?? "");
        if (view is PurchaseView shop)
            shops[shop] = (ZRManager.purchaseUserId, game.Views.Has<ProfileView>());
    }

    void CheckArrivals(InviteRequestView? toast)
    {
        foreach (var (invitation, isHeard) in arrived)
        {
            var isHeld = IsHeld(toast, invitation);
            var name = invitation.Inviter.Name;
            Assert.False(isHeld && !isHeard, $"The invitation of {name} waits for an answer, although he was to be held back.");
            Assert.True(isHeld || !isHeard || IsGone(invitation), $"The invitation of {name} was not heard.");
        }

        arrived.Clear();
    }

    /// <summary>
    /// An invitation ends when it leaves the toast: answered, run out, or dropped with the rest when the toast closes. One that
    /// leaves the queue unseen while its toast stays may only be one whose inviter or table is gone.
    /// </summary>
    void CheckInvitations(InviteRequestView? toast)
    {
        foreach (var invitation in queued.ToList())
        {
            if (toast?.Current == invitation)
                continue;

            if (toast?.Queue.Contains(invitation) != true)
            {
                queued.Remove(invitation);
                if (invitation != onShow)
                    Assert.True(
                        toast is null || IsGone(invitation), $"The invitation of {invitation.Inviter.Name} was dropped unseen.");
            }
        }

        onShow = toast?.Current;

        // Its time runs only while it can be seen: from one frame to the next that it is hidden, its bar stays as it was.
        var hidden = toast is { Current: not null } && !toast.AnswerBar.IsSeen()
            ? toast.AnswerBar.TimerBarMask.SizeDelta.X
            : (float?)null;
        if (hidden is { } width && hiddenWidth is { } before && hiddenToast == toast?.Current)
            Assert.True(width >= before - 0.5f, $"An invitation that cannot be seen runs out, from {before} to {width}.");
        (hiddenWidth, hiddenToast) = (hidden, toast?.Current);
    }

    static bool IsHeld(InviteRequestView? toast, Invitation invitation) =>
        toast is not null && (toast.Current == invitation || toast.Queue.Contains(invitation));

    bool IsGone(Invitation invitation)
    {
        var client = game.Get<IGameServerService>().Client;
        return client.GetUserByName(invitation.Inviter.Name) is null
            || client.GetRoomByName(invitation.Params.GetString("roomName")) is null;
    }

    void CheckAlerts()
    {
        alerts.RemoveAll(alert => alert.IsDestroyed);
        if (alerts is not [.., var newest] || !newest.IsStarted)
            return;

        var onTop = game.Stage.Input.HitTest(newest.ScreenRect.Center)?.Closest<AlertView>();
        Expect(onTop is null || onTop == newest, $"the alert \"{onTop?.Text.Text}\" lies over the newer \"{newest.Text.Text}\"");
    }

    void CheckShops()
    {
        foreach (var (shop, (recipient, fromProfile)) in shops.ToList())
        {
            if (shop.IsDestroyed)
            {
                shops.Remove(shop);
                continue;
            }

            Assert.True(recipient == "" || fromProfile, $"A shop buys for {recipient}, whose profile did not open it.");
            if (shop.IsStarted)
                Assert.Equal(recipient != "", shop.Other.Active);
        }
    }

    /// <summary>Lines of the last few seconds, or of a line that stalled since, may still be on their way.</summary>
    void CheckLines()
    {
        var chat = game.Get<IChatService>();
        var session = game.Get<IGameServerService>();
        var lines = chat.GetPrivateChats().Values
            .SelectMany(conversation => conversation.Messages.Select(line => (Partner: conversation.Id, Line: line)))
            .Where(sent => session.IsItMe(sent.Line.User) && sent.Line.Data?.ContainsKey("fontType") == true)
            .ToList();
        foreach (var gone in ownLines.Keys.Except(lines.Select(sent => sent.Line)).ToList())
            ownLines.Remove(gone);
        foreach (var (_, line) in lines)
            ownLines.TryAdd(line, Now);

        // The refusal of a line comes back on the line that stalls, so only an open line has had its say.
        if (Now - lastStalled < DeliverySeconds)
            return;

        foreach (var partner in lines.Select(sent => sent.Partner).Distinct())
        {
            if (heardBy(partner) is not { } heard)
                continue;

            var due = lines.Where(sent => sent.Partner == partner && sent.Line.Refusal is null
                && Now - ownLines[sent.Line] > DeliverySeconds).ToList();
            foreach (var text in due.Select(sent => ChatLines.Clean(sent.Line.Message, maxLineLength)).Distinct())
            {
                var (sent, arrived) = (
                    due.Count(line => ChatLines.Clean(line.Line.Message, maxLineLength) == text),
                    heard.Count(line => line == text));
                Expect(sent <= arrived, $"\"{text}\" to {partner} is shown as delivered, but did not arrive");
            }
        }
    }

    void CheckProfiles()
    {
        var awaited = ((UserProfileService)game.Get<IUserProfileService>()).Awaited.ToList();
        foreach (var gone in awaitedSince.Keys.Except(awaited).ToList())
            awaitedSince.Remove(gone);
        foreach (var id in awaited)
        {
            awaitedSince.TryAdd(id, Now);
            Assert.True(
                Now - awaitedSince[id] <= UserProfileService.AnswerSeconds + GraceSeconds,
                $"The profile of {id} has been awaited since {awaitedSince[id]:F1} s.");
        }
    }

    void Expect(bool isRight, string fault)
    {
        if (isRight)
            wrongSince.Remove(fault);
        else if (!wrongSince.TryAdd(fault, Now) && Now > wrongSince[fault] + GraceSeconds)
            Assert.Fail($"For {GraceSeconds} s now, {fault}.");
    }
}
