using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

public enum RoomKind { Lobby, Salon, Table }

/// <summary>A room with its users and variables. <see cref="RoomDirectory"/> makes rooms and moves users in and out.</summary>
public sealed class Room
{
    private readonly List<User> _users = [];
    private readonly List<User> _spectators = [];

    internal Room(int id, string name, RoomKind kind, RoomGroup group, int maxUsers, KeyValueObject variables) =>
        (Id, Name, Kind, Group, MaxUsers, Variables) = (id, name, kind, group, maxUsers, variables);

    public int Id { get; }

    public string Name { get; }

    public RoomKind Kind { get; }

    public bool IsGame => Kind == RoomKind.Table;

    public RoomGroup Group { get; }

    /// <summary>At a table, the number of seats. Whoever lets a user in sees to it.</summary>
    public int MaxUsers { get; }

    public bool IsRemoved { get; internal set; }

    /// <summary>For reading; change them with <see cref="SetVariables"/>.</summary>
    public KeyValueObject Variables { get; }

    /// <summary>Everybody in the room, robots and spectators too, in order of arrival.</summary>
    public IReadOnlyList<User> Users => _users;

    public IReadOnlyList<User> Spectators => _spectators;

    /// <summary>Those who see the room: its users and the subscribers of its group, each once.</summary>
    internal IEnumerable<User> Audience => Group.Subscribers.Concat(_users.Where(user => !Group.IsSubscribed(user)));

    public bool Contains(User user) => user.Rooms.Contains(this);

    public bool IsSpectator(User user) => _spectators.Contains(user);

    /// <summary>Turns a user of the room into a spectator or a player.</summary>
    public void SetSpectator(User user, bool isSpectator)
    {
        if (!Contains(user) || IsSpectator(user) == isSpectator)
            return;

        if (isSpectator)
            _spectators.Add(user);
        else
            _spectators.Remove(user);
        AnnounceCounts();
    }

    /// <summary>Sends an extension push to everybody in the room.</summary>
    public void Send(string command, KeyValueObject? data = null) => _users.Send(command, data);

    /// <summary>Tells the room's users and its group's subscribers, in one event, of the values that differ.</summary>
    public void SetVariables(KeyValueObject values)
    {
        var changes = Variables.Update(values);
        if (changes.Count > 0 && !IsRemoved)
            Audience.Send(new Frame(FrameType.RoomVariables, new() { [Field.Room] = Id, [Field.Variables] = changes }));
    }

    public override string ToString() => Name;

    internal void Add(User user, bool asSpectator)
    {
        _users.Add(user);
        user.Rooms.Add(this);
        if (asSpectator)
            _spectators.Add(user);
        AnnounceCounts();
    }

    internal void Remove(User user)
    {
        _users.Remove(user);
        _spectators.Remove(user);
        user.Rooms.Remove(this);
        AnnounceCounts();
    }

    internal KeyValueObject ToRecord() => new()
    {
        [Field.Id] = Id,
        [Field.Name] = Name,
        [Field.Group] = Group.Name,
        [Field.IsGame] = IsGame,
        [Field.MaxUsers] = MaxUsers,
        [Field.UserCount] = _users.Count - _spectators.Count,
        [Field.SpectatorCount] = _spectators.Count,
        [Field.Variables] = Variables,
    };

    private void AnnounceCounts()
    {
        if (!IsGame)
            return;

        Audience.Send(new Frame(FrameType.RoomCount, new()
        {
            [Field.Room] = Id,
            [Field.UserCount] = _users.Count - _spectators.Count,
            [Field.SpectatorCount] = _spectators.Count,
        }));
    }
}
