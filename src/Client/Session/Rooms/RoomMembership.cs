/*
 * Keeps the list of rooms that the user is in, built from the session's join, enter, subscribe,
 * exit, remove and unsubscribe signals. When the server confirms that a room was left, it also
 * lets ZRManager take the next step of a pending move. The exit handler works out whether the tier
 * goes with the table, and the later notice reads that flag, so the exit must be heard before the
 * notice.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Rooms;

/// <summary>Follows the session's signals to know which rooms the user is in, and drives a pending move between them.</summary>
internal sealed class RoomMembership : IInitializable
{
    private readonly List<Room> _rooms = [];
    private bool _isLeavingTier;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerRoomJoinSignal GameServerRoomJoin { get; init; }
    [Inject] public required GameServerUserEnterRoomSignal GameServerUserEnterRoom { get; init; }
    [Inject] public required GameServerRoomGroupSubscribeSignal GameServerRoomGroupSubscribe { get; init; }
    [Inject] public required GameServerUserExitRoomSignal GameServerUserExitRoom { get; init; }
    [Inject] public required GameServerRoomRemoveSignal GameServerRoomRemove { get; init; }
    [Inject] public required GameServerRoomGroupUnsubscribeSignal GameServerRoomGroupUnsubscribe { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Room> Rooms => _rooms;

    /// <summary>
    /// Add appends, so the search from the end finds the latest entry. With the lobby and then a
    /// salon in the list it gives the salon, and the lobby again once the salon is removed.
    /// </summary>
    public Room? NewestSalon => _rooms.FindLast(static room => !room.IsGame);

    public Room? NewestTable => _rooms.FindLast(static room => room.IsGame);

    public void Initialize()
    {
        GameServerRoomJoin.AddListener((room, _) => Add(room));
        GameServerUserEnterRoom.AddListener(OnUserEnterRoom);
        // The salon bears its tier's name, so the group id finds the room. An unknown name gives
        // null, which Add ignores.
        GameServerRoomGroupSubscribe.AddListener((groupId, _, _) => Add(GameServerService.Client.GetRoomByName(groupId)));
        GameServerUserExitRoom.AddListener(OnUserExitRoom);
        GameServerRoomRemove.AddListener((room, _) => _rooms.Remove(room));
        GameServerRoomGroupUnsubscribe.AddListener((groupId, _) => _rooms.RemoveAll(room => room.Name == groupId));
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
    }

    /// <summary>Forgets where the user was and was going: the next session starts in the lobby.</summary>
    public void Clear()
    {
        _rooms.Clear();
        ZRManager.joinedGroup = "";
        ZRManager.joinedGameRoom = null;
        ZRManager.nextReset();
    }

    private void Add(Room? room)
    {
        // Several signals can report the same entry, such as subscribe and then join. The check
        // keeps the room once and at its first position, on which the newest-room lookups depend.
        if (room is not null && !_rooms.Contains(room))
            _rooms.Add(room);
    }

    private void OnUserEnterRoom(Room room, User user, ClientEvent raised)
    {
        if (GameServerService.IsItMe(user))
            Add(room);
    }

    private void OnUserExitRoom(Room room, User user, ClientEvent raised)
    {
        if (!GameServerService.IsItMe(user))
            return;

        _rooms.Remove(room);
        // Worked out at the exit because TierLeftWith depends on JoinAndPlayInfo, which is kept
        // only until the table is left. Without a RoomService the flag is false.
        _isLeavingTier = room.IsGame && ZRManager.RoomService?.TierLeftWith(room) is not null;
    }

    private void OnExtensionResponse(string command, KeyValueObject data, ClientEvent raised)
    {
        if (command != GameServerExtensionCommands.LeavedRoomInfo)
            return;

        // Leaving a table whose salon stays gives wasTable true and the flag false, so next() runs
        // at once, after joinedGameRoom is cleared. A salon's notice runs it too, unless the salon
        // is the lobby.
        var (wasTable, name) = (data.GetBool(RoomKeys.WasTable), data.GetString(RoomKeys.RoomName));
        if (wasTable)
            ZRManager.joinedGameRoom = null;

        // A tier that was entered only for this table is left with it, and its salon's own notice takes the next step.
        if (wasTable ? !_isLeavingTier : name != RoomVO.NAME_LOBBY)
            ZRManager.next();
    }
}
