/*
 * Turns the user's room actions into server requests and holds the tiers, the pending action and
 * the inviters to be ignored. RoomMembership tracks the joined rooms, and the current salon and
 * table are read from it. Playing or creating a table in a tier sends the request directly when
 * its salon is joined; otherwise EnterTierFor stores the action in JoinAndPlayInfo and subscribes
 * the tier, and the action waits there. A lost connection clears the rooms, the tiers and the
 * pending action.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Connection;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;
using Keys = Zelvendo.Protocol.TableMessageKeys;

namespace Zelvendo.Client.Session.Rooms;

public sealed class RoomService : IRoomService, IInitializable
{
    private const int InvitationSeconds = 10;
    private const string InvitedRoomKey = RoomKeys.Table;

    private readonly TierList _tiers = new();

    /// <summary>Inviters whose invitation waits for the player's answer: one at a time each.</summary>
    private readonly HashSet<string> _waitingInviters = [];

    /// <summary>Inviters whom the player declined, not heard again in this run.</summary>
    private readonly HashSet<string> _refusedInviters = [];

    /// <summary>
    /// Null until Initialize has run; reading JoinedRooms, CurrentRoom or CurrentGame before that
    /// throws.
    /// </summary>
    private RoomMembership _membership = null!;

    [Inject] public required InjectionBinder InjectionBinder { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerRoomsUpdatedSignal GameServerRoomsUpdated { get; init; }
    [Inject] public required GameServerJoinRoomStartedSignal GameServerJoinRoomStarted { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    public IReadOnlyList<Room> JoinedRooms => _membership.Rooms;

    public Room? CurrentRoom => _membership.NewestSalon;

    public Room? CurrentGame => _membership.NewestTable;

    public RoomVO[] Rooms => _tiers.Sorted();

    public JoinAndPlayVO? JoinAndPlayInfo { get; set; }

    public void Initialize()
    {
        _membership = InjectionBinder.Create<RoomMembership>();
        GameServerConnectionLost.AddListener((_, _) => Reset());
        // RoomMembership reaches TierLeftWith through this static reference when the user leaves a
        // table.
        ZRManager.RoomService = this;
    }

    /// <summary>
    /// Compares ids, not references, so another Room object for the same room counts as joined.
    /// </summary>
    public bool IsJoined(Room? room) => room is not null && JoinedRooms.Any(joined => joined.Id == room.Id);

    /// <summary>
    /// A pending action decides first, whatever group the table is in. Without one, a table of the
    /// quick-play tier gives its own group, and any other table gives null.
    /// </summary>
    public string? TierLeftWith(Room table) => JoinAndPlayInfo?.RoomName
        ?? (table is { IsGame: true, GroupId: RoomVO.NAME_SERI_SALON } ? table.GroupId : null);

    public void RequestRooms() => GameServerService.SendExtension(Codes.GroupList);

    public void SetRooms(RoomVO[] list)
    {
        _tiers.Merge(list);
        // Sends the merged and sorted tiers, not the list received, so listeners also get known
        // tiers that this list lacks.
        GameServerRoomsUpdated.Dispatch(Rooms);
    }

    public RoomVO? GetRoom(string? name) => _tiers.Find(name);

    public void SubscribeRoom(string name) => GameServerService.Send(new SubscribeRoomGroupRequest(name));

    public void UnsubscribeRoom(string name) => GameServerService.Send(new UnsubscribeRoomGroupRequest(name));

    public void JoinRoom(string name)
    {
        // Dispatched before the request goes out, so listeners know of the attempt before any
        // answer can come.
        GameServerJoinRoomStarted.Dispatch(name);
        GameServerService.Send(new JoinRoomRequest(name));
    }

    /// <summary>
    /// Falls back to the joined list for a room that the client does not find by name. When neither
    /// knows it, null is passed on and nothing is sent.
    /// </summary>
    public void LeaveRoom(string name) => LeaveRoom(KnownRoom(name) ?? JoinedRooms.FirstOrDefault(room => room.Name == name));

    public void LeaveRoom(Room? room)
    {
        if (room is { IsGame: false })
            GameServerService.Send(new LeaveRoomRequest(room));
    }

    public void CreateGame(KeyValueObject settings)
    {
        // The pattern fails for null as well as for the lobby, so a table is only requested from a
        // real salon.
        if (CurrentRoom is { Name: not RoomVO.NAME_LOBBY })
            GameServerService.SendExtension(Codes.CreateGameRoom, settings);
    }

    public void CreateGame(string id, KeyValueObject settings)
    {
        if (GetRoom(id) is { } tier)
            CreateGame(tier, settings);
    }

    /// <summary>
    /// The salon may be unknown to the client; null then counts as not joined, and the tier is
    /// subscribed first.
    /// </summary>
    public void CreateGame(RoomVO vo, KeyValueObject settings) => CreateGameIn(vo.Name, KnownRoom(vo.Name), settings);

    public void CreateGame(Room? room, KeyValueObject? settings)
    {
        if (room is not null && settings is not null)
            CreateGameIn(room.Name, room, settings);
    }

    public void JoinGame(Room? room, int slot)
    {
        if (room is { IsGame: true })
            JoinGame(room.Name, slot);
    }

    public void JoinGame(string id, int slot)
    {
        // One table at a time: while the user plays or watches somewhere, the call is dropped and
        // no start signal is sent.
        if (CurrentGame is not null)
            return;

        // Slot 3 sends watches false and seat 3; slot 0 sends watches true and no seat entry.
        var request = new KeyValueObject { [Keys.Table] = id, [Keys.Watches] = slot < 1 };
        if (slot >= 1)
            request[Keys.Seat] = slot;
        GameServerJoinRoomStarted.Dispatch(id);
        GameServerService.SendExtension(Codes.JoinRoom, request);
    }

    public void SpectatorToPlayer(int slot) =>
        GameServerService.SendExtension(Codes.SpectatorToPlayer, new() { [Keys.Seat] = slot });

    public void LeaveGame(Room? room)
    {
        if (room is { IsGame: true })
            GameServerService.Send(new LeaveRoomRequest(room));
    }

    public void LeaveGame(string id) => LeaveGame(KnownRoom(id));

    public void LeaveGame() => LeaveGame(CurrentGame);

    public void PlayNow()
    {
        if (CurrentGame is null)
            GameServerService.SendExtension(Codes.PlayNow);
    }

    public void PlayNow(string id)
    {
        if (GetRoom(id) is { } tier)
            PlayNow(tier, control: true);
    }

    public void PlayNow(RoomVO vo, bool control)
    {
        // With control, the quick-play tier is asked for directly: no salon is needed and
        // JoinAndPlayInfo stays as it is. Without control, that tier goes the usual way through
        // its salon.
        if (control && vo.Name == RoomVO.NAME_SERI_SALON)
            GameServerService.SendExtension(Codes.PlayNowRequest);
        else
            PlayNowIn(vo.Name, KnownRoom(vo.Name));
    }

    public void PlayNow(Room? room)
    {
        if (room is not null)
            PlayNowIn(room.Name, room);
    }

    /// <summary>
    /// Both sets hold user names. A waiting name is taken out again by RemoveFromInviteBlocked or a
    /// lost connection, while nothing removes a refused one.
    /// </summary>
    public bool CanInvite(User user) => !_waitingInviters.Contains(user.Name) && !HasRefused(user.Name);

    private bool HasRefused(string inviter) => _refusedInviters.Contains(inviter);

    public void AddToInviteBlocked(User user) => _waitingInviters.Add(user.Name);

    public void RemoveFromInviteBlocked(User user) => _waitingInviters.Remove(user.Name);

    /// <summary>
    /// The table's name travels in the invitation's parameters, where InviteReply reads it under
    /// the same key.
    /// </summary>
    public void InviteToGame(Room game, User user) =>
        GameServerService.Send(new InviteUsersRequest([user], InvitationSeconds, new() { [InvitedRoomKey] = game.Name }));

    public void InviteReply(Invitation invitation, InvitationReply reply, bool block)
    {
        RemoveFromInviteBlocked(invitation.Inviter);
        // Only a refusal with block silences the inviter; accepting with block set adds nothing.
        // The wait has already ended above for either reply.
        if (reply == InvitationReply.REFUSE && block)
            _refusedInviters.Add(invitation.Inviter.Name);

        var table = invitation.Params.GetString(InvitedRoomKey);
        GameServerService.Send(new InvitationReplyRequest(invitation, reply, new() { [InvitedRoomKey] = table }));
    }

    public void PauseGame(bool status) => PauseGame(status, CurrentGame);

    public void PauseGame(bool status, Room? game)
    {
        // The table is passed along as the room that the request concerns; without a table nothing
        // is sent.
        if (game is not null)
            GameServerService.SendExtension(Codes.GamePauseOrPlay, new() { [Keys.IsPause] = status }, game);
    }

    public void StartGame() => StartGame(CurrentGame);

    public void StartGame(Room? game)
    {
        // SlotOf gives 1 to 4 for a seated user, and 0 for a spectator, a null table or a missing
        // user, so seat 2 sends 2 and 0 sends nothing.
        if (GameRoomHelper.SlotOf(game, GameServerService.Me) is > 0 and var seat)
            GameServerService.SendExtension(Codes.StartGame, new() { [Keys.Seat] = seat }, game);
    }

    public void KickUser(User user) => KickUser(user.Name);

    public void KickUser(string id) => GameServerService.SendExtension(Codes.KickUserFromGame, new() { [Keys.Player] = id });

    public void VoteKick(User user, bool response) => VoteKick(user.Name, response);

    public void VoteKick(string id, bool response) =>
        GameServerService.SendExtension(Codes.KickUser, new() { [Keys.Agrees] = response, [Keys.Player] = id });

    private Room? KnownRoom(string name) => GameServerService.Client.GetRoomByName(name);

    private void CreateGameIn(string tier, Room? salon, KeyValueObject settings)
    {
        if (IsJoined(salon))
            CreateGame(settings);
        else
            EnterTierFor(new() { RoomName = tier, Settings = settings });
    }

    private void PlayNowIn(string tier, Room? salon)
    {
        // A joined salon needs no waiting, so the request goes out now, subject to the check in
        // PlayNow that the user is at no table.
        if (IsJoined(salon))
            PlayNow();
        else
            EnterTierFor(new() { RoomName = tier, PlayNow = true });
    }

    private void EnterTierFor(JoinAndPlayVO action)
    {
        // Stored before the subscription is requested, so the action is in place when the answer
        // arrives. There is one slot: a second call replaces an action still waiting.
        JoinAndPlayInfo = action;
        SubscribeRoom(action.RoomName);
    }

    private void Reset()
    {
        _membership.Clear();
        _tiers.Clear();
        // A leftover action would also make TierLeftWith name its tier for tables of the next
        // session.
        JoinAndPlayInfo = null;

        // The toast that showed them is gone with every other screen, and the server lets them expire.
        _waitingInviters.Clear();
    }
}
