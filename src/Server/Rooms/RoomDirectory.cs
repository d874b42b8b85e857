using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

/// <summary>Every room, and who is told of what. It checks nobody's right to enter: its callers do.</summary>
public sealed class RoomDirectory : IService
{
    public const string LobbyName = RoomKeys.Lobby;

    /// <summary>The lobby's variable that is true during maintenance.</summary>
    public const string MaintenanceVariable = RoomKeys.Maintenance;

    private readonly Dictionary<string, Room> _rooms = [];
    private readonly Hooks _hooks;
    private int _lastId;

    public RoomDirectory(Hooks hooks)
    {
        _hooks = hooks;
        Lobby = Create(LobbyName, RoomKind.Lobby, new("default"), int.MaxValue, new() { [MaintenanceVariable] = false });
    }

    /// <summary>Holds every user from login to logout. Its users are not told of each other.</summary>
    public Room Lobby { get; }

    public Room? Find(string? name) => name is null ? null : _rooms.GetValueOrDefault(name);

    /// <summary>Opens an empty table under a name that no room has, and shows it to the group's subscribers.</summary>
    public Room CreateTable(string name, RoomGroup group, int seats, KeyValueObject variables) =>
        Create(name, RoomKind.Table, group, seats, variables);

    /// <summary>Takes everybody out, then the room away. Harmless twice, and from inside a leave listener.</summary>
    public void Remove(Room room)
    {
        if (room.IsRemoved)
            return;

        room.IsRemoved = true;
        _rooms.Remove(room.Name);
        room.Group.RoomList.Remove(room);
        while (room.Users.Count > 0)
            Leave(room, room.Users[^1], LeaveReason.RoomClosed);
        room.Group.Subscribers.Send(new Frame(FrameType.RoomRemoved, new() { [Field.Room] = room.Id }));
    }

    /// <summary>
    /// Sends the user the join event and the others the enter event, after leaving any other room of the same kind. Somebody who
    /// is in the room already just gets the join event again.
    /// </summary>
    public void Join(Room room, User user, bool asSpectator = false)
    {
        if (room.Contains(user))
        {
            SendJoined(room, user);
            return;
        }

        if (user.Rooms.Find(other => other.Kind == room.Kind) is { } previous)
            Leave(previous, user, LeaveReason.Requested);
        if (room.IsGame)
            user.SetVariables(new() { [Variable.RoomName] = room.Name });

        room.Add(user, asSpectator);
        SendJoined(room, user);
        Witnesses(room).Where(other => other != user)
            .Send(new Frame(FrameType.UserEntered, new() { [Field.Room] = room.Id, [Field.User] = user.RecordFor(null) }));
        _hooks.Tell<IRoomJoinListener>(listener => listener.OnJoined(room, user));
    }

    /// <summary>Sends everybody the exit event, and then the user "$LRI". Does nothing for somebody not in the room.</summary>
    public void Leave(Room room, User user, LeaveReason reason = LeaveReason.Removed)
    {
        if (!room.Contains(user))
            return;

        room.Remove(user);
        Witnesses(room).Append(user)
            .Send(new Frame(FrameType.UserExited, new() { [Field.Room] = room.Id, [Field.User] = user.Id }));
        user.Send(
            GameServerExtensionCommands.LeavedRoomInfo,
            new() { [RoomKeys.WasTable] = room.IsGame, [RoomKeys.RoomName] = room.Name });
        if (room.IsGame)
            user.SetVariables(new() { [Variable.RoomName] = "" });
        _hooks.Tell<IRoomLeaveListener>(listener => listener.OnLeft(room, user, reason));
    }

    /// <summary>Sends the user the group's rooms. The client answers by asking to join the salon.</summary>
    public void Subscribe(RoomGroup group, User user)
    {
        if (group.Subscribers.Add(user))
            user.Subscriptions.Add(group);
        user.Send(new Frame(FrameType.Subscribed, new()
        {
            [Field.Group] = group.Name,
            [Field.Rooms] = new KeyValueArray(group.Rooms.Select(room => room.ToRecord())),
        }));
    }

    /// <summary>The user stays in the group's rooms until leaving them.</summary>
    public void Unsubscribe(RoomGroup group, User user)
    {
        group.Subscribers.Remove(user);
        user.Subscriptions.Remove(group);
        user.Send(new Frame(FrameType.Unsubscribed, new() { [Field.Group] = group.Name }));
    }

    internal Room Create(string name, RoomKind kind, RoomGroup group, int maxUsers, KeyValueObject variables)
    {
        var room = new Room(++_lastId, name, kind, group, maxUsers, variables.Clone());
        _rooms.Add(name, room);
        group.RoomList.Add(room);
        group.Subscribers.Send(new Frame(FrameType.RoomAdded, new() { [Field.Room] = room.ToRecord() }));
        return room;
    }

    /// <summary>Table first, lobby last.</summary>
    internal void LeaveAll(User user)
    {
        foreach (var group in user.Subscriptions.ToList())
            Unsubscribe(group, user);
        foreach (var room in user.Rooms.OrderByDescending(room => room.Kind).ToList())
            Leave(room, user, LeaveReason.Disconnected);
    }

    private static IReadOnlyList<User> Witnesses(Room room) => room.Kind == RoomKind.Lobby ? [] : room.Users;

    private static void SendJoined(Room room, User user)
    {
        if (!user.IsOnline)
            return;

        var shown = room.Kind == RoomKind.Lobby ? [user] : room.Users;
        user.Send(new Frame(FrameType.Joined, new()
        {
            [Field.Room] = room.ToRecord(),
            [Field.Users] = new KeyValueArray(shown.Select(other => other.RecordFor(user))),
        }));
    }
}
