/*
 * Plays the other users on the test server, one deed at a time. The constructor passes each of
 * them through Lively, whose listeners then answer invitations, votes and friend requests without
 * further calls. Each Stir draws one of them, has Present bring him back if he is gone, moves him
 * towards the user's salon, and runs a deed from the lists for his place. Stir and the listeners
 * share one Random, so the order in which events arrive also decides later draws.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;
using Zelvendo.Testing.Tables;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>The other players. They follow the client's user about, and chat, befriend, invite, play, come and go.</summary>
sealed class Crowd
{
    static readonly string[] Names = ["Derya", "Emre", "Abdurrahman_Gülmezer", "Nil", "Yonetici"];

    readonly TestServer server;
    readonly Random random;
    readonly Action<string> note;
    readonly List<Peer> people;
    /// <summary>
    /// Keyed by account id. The list of somebody who was replaced is kept, so HeardBy still answers
    /// for him.
    /// </summary>
    readonly Dictionary<string, List<string>> heard = [];

    public Crowd(TestServer server, Random random, Action<string> note)
    {
        (this.server, this.random, this.note) = (server, random, note);
        // Only the last name gets Root. The others try the same administrative deeds in Anywhere,
        // but without that privilege.
        people = [.. Names.Select(name => Lively(server.Person(name, privilegeId: name == Names[^1] ? Privileges.Root : 0)))];
    }

    /// <summary>The private lines that the one with this account id has received, if he is one of them.</summary>
    public IReadOnlyList<string>? HeardBy(string name) => heard.GetValueOrDefault(name);

    /// <summary>Lets one of them do one thing, mostly to the user with that account id.</summary>
    public void Stir(int hero)
    {
        server.Settle();
        if (Present(random.Next(people.Count)) is not { } peer)
            return;

        var (salon, table) = server.Read((OnlineUsers users) => (users.Find(hero)?.Salon?.Name, users.Find(hero)?.Table?.Name));
        // With the user in no salon the goal is TakingSeats.Tier, yet a peer already at a table
        // stays there, since the next condition needs a salon.
        var wanted = salon ?? TakingSeats.Tier;
        if (salon is not null && peer.Table is { } elsewhere && elsewhere.GroupId != salon)
            peer.Leave(elsewhere);
        if (peer.Table is null && peer.Salon?.Name != wanted)
            peer.EnterSalon(wanted);

        var deeds = peer.Table is null ? InSalon(peer, table) : AtTable(peer, hero);
        // Anywhere holds seven entries, the last of them drawn from seven rarer deeds when the
        // list is built. A given rare deed, such as a disconnection, therefore comes up in 1/2 ×
        // 1/7 × 1/7, or 1 in 98 stirs.
        var (what, deed) = random.Pick(random.OneIn(2) ? deeds : Anywhere(peer, hero));
        // Noted before the deed runs, so that the record names it even if it throws.
        note($"{peer.ScreenName} {what}");
        deed();
        peer.Clear();
    }

    (string, Action)[] Anywhere(Peer peer, int hero) =>
    [
        ("talks", () => Say(peer)),
        ("whispers", () => peer.Send(new PrivateMessageRequest(HostileServer.Tag, hero, new()))),
        ("nudges", () => peer.Nudge($"{hero}")),
        ("visits", () => peer.Send(Codes.GetUserInfo, new() { ["userName"] = $"{hero}" })),
        ("asks for friendship", () => peer.AskFriendship($"{hero}")),
        ("sends the daily gift", () => peer.SendDailyGift($"{hero}")),
        random.Pick<(string, Action)>(
            ("ends the friendship", () => peer.EndFriendship($"{hero}")),
            ("blocks or unblocks", () => peer.Block($"{hero}", random.OneIn(4))),
            ("loses the connection", peer.Disconnect),
            ("announces", () => peer.Send(new AdminMessageRequest(HostileServer.Tag))),
            ("wipes the chat", () => peer.Send(Codes.ClearGroupChat)),
            ("promotes", () => peer.Send(Codes.AdminUpdatePrivilegeLevel, new() { ["name"] = "Nil", ["num"] = 9 })),
            ("makes the news", () => server.PostMarquee(peer.Id, HostileServer.Tag))),
    ];

    (string, Action)[] InSalon(Peer peer, string? herosTable)
    {
        // The user's own table comes first. Otherwise any open one will do, and the extra empty
        // name keeps Pick from an empty list, where Next(0) gives 0 and the index would throw.
        var table = herosTable ?? random.Pick([.. server.Tables().Select(open => open.Name), ""]);
        var options = random.Pick(TableActions.TwoSeats, TableActions.FourSeats) with
        {
            TurnSeconds = random.Pick(0, 15, 30),
            Stake = server.Read((Tiers tiers) => tiers.Find(peer.Salon?.Name)?.MinStake ?? 0),
            IsHandOpen = random.OneIn(2),
        };
        return
        [
            ("opens a table", () => peer.Send(Codes.CreateGameRoom, options.ToData())),
            ("joins", () => peer.JoinTable(table, random.Next(1, 5))),
            ("watches", () => peer.Watch(table)),
            ("plays now", () => peer.Send(Codes.PlayNow)),
        ];
    }

    (string, Action)[] AtTable(Peer peer, int hero) =>
    [
        ("leaves", () => peer.Leave(peer.Table)),
        ("invites", () => Invite(peer, hero)),
        ("invites twice", () =>
        {
            Invite(peer, hero);
            Invite(peer, hero);
        }),
        ("invites a friend", () => peer.Send(Codes.InviteMyFriend, new() { ["id"] = $"{hero}" })),
        ("calls robots", peer.CallRobots),
        ("sits down", () => peer.SitDown(random.Next(1, 5))),
        ("takes or ends a break", () => peer.Pause(random.OneIn(2))),
        ("kicks", () => peer.Kick(random.Pick(peer.Table!.UserList).Name)),
        ("gives a gift", () => peer.SendToTable(
            Codes.SendGiftUserToUser, new() { ["u"] = $"{hero}", ["p"] = "com.zelvendo.kavro.drink1" })),
        ("closes the table", () => peer.Send(Codes.RoomDeleteRequest, NameOfTable(peer))),
    ];

    static void Invite(Peer peer, int hero) =>
        peer.Send(new InviteUsersRequest([new(hero, $"{hero}")], 10, NameOfTable(peer)));

    /// <summary>
    /// Needs a peer at a table, which Stir checks before it builds the deeds of AtTable that lead
    /// here.
    /// </summary>
    static KeyValueObject NameOfTable(Peer peer) => new() { ["zoneName"] = "Kavro", ["roomName"] = peer.Table!.Name };

    static void Say(Peer peer)
    {
        if ((peer.Table ?? peer.Salon) is { } room)
            peer.Say(room, $"selam {HostileServer.Tag}");
    }

    /// <summary>Brings one back if need be. Somebody new takes the place of one who is banned, unless everybody is.</summary>
    Peer? Present(int index)
    {
        if (people[index].Client.MySelf is null)
            people[index].Reconnect();
        // Guest is called only if the reconnection failed. If the newcomer has no user either, the
        // place keeps its old holder, Stir does nothing this time, and a later draw tries again.
        if (people[index].Client.MySelf is null && server.Guest() is { Client.MySelf: not null } newcomer)
            people[index] = Lively(newcomer);
        return people[index].Client.MySelf is null ? null : people[index];
    }

    /// <summary>
    /// Call it once for each peer: a second call would add the listeners again and replace the list
    /// of lines heard so far.
    /// </summary>
    Peer Lively(Peer peer)
    {
        server.SetChips(peer.Id, 50_000_000);
        peer.PlayByItself();
        var lines = heard[peer.Name] = [];
        peer.Client.AddEventListener<PrivateMessageEvent>(line => lines.Add(line.Message));
        peer.On(Codes.FriendRequest, asked => peer.AcceptFriendship(asked.GetString("senderId", "")));
        peer.On(Codes.KickUser, vote => peer.Vote(vote.GetString("kicked", ""), agrees: true));
        peer.On(Codes.GameFinished, result =>
        {
            if (peer.Table is { } table)
                peer.Leave(table);
        });
        peer.Client.AddEventListener<InvitationEvent>(invited => peer.Send(
            new InvitationReplyRequest(invited.Invitation, random.Pick(InvitationReply.ACCEPT, InvitationReply.REFUSE))));
        return peer;
    }
}
