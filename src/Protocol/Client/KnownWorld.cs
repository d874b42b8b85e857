using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>
/// The rooms and users that a client knows. A room is known while it is joined or its group is subscribed; a user while it
/// shares a room with the own user, or for good once it has been introduced. Each keeps one object for as long as it is known.
/// </summary>
internal sealed class KnownWorld
{
    // The only two sizes of a table. The screens deal and draw by the number of seats, so no other gets through.
    private const int FewestSeats = 2, MostSeats = 4;

    private readonly HashSet<string> _groups = [];
    private readonly HashSet<User> _introduced = [];

    public OrderedDictionary<int, Room> Rooms { get; } = [];

    public Dictionary<int, User> Users { get; } = [];

    public void Clear()
    {
        Rooms.Clear();
        Users.Clear();
        _groups.Clear();
        _introduced.Clear();
    }

    public User LogIn(KeyValueObject record)
    {
        Clear();
        return Learn(record, isItMe: true);
    }

    public User Introduce(KeyValueObject record)
    {
        var user = Learn(record);
        _introduced.Add(user);
        return user;
    }

    public Room[] Subscribe(string group, IEnumerable<KeyValueObject> records)
    {
        _groups.Add(group);
        return [.. records.Select(AddRoom)];
    }

    public void Unsubscribe(string group)
    {
        _groups.Remove(group);
        foreach (var room in Rooms.Values.Where(room => room.GroupId == group && !room.IsJoined).ToList())
            Rooms.Remove(room.Id);
    }

    public Room AddRoom(KeyValueObject record)
    {
        var id = record.GetInt(Field.Id);
        if (!Rooms.TryGetValue(id, out var room))
        {
            var (isGame, maxUsers) = (record.GetBool(Field.IsGame), record.GetInt(Field.MaxUsers));
            Rooms[id] = room = new Room(
                id,
                record.GetString(Field.Name, ""),
                record.GetString(Field.Group, ""),
                isGame,
                isGame && maxUsers != FewestSeats ? MostSeats : maxUsers);
        }
        Count(room, record);
        Replace(room.Variables, record);
        return room;
    }

    public static void Count(Room room, KeyValueObject record)
    {
        room.UserCount = record.GetInt(Field.UserCount);
        room.SpectatorCount = record.GetInt(Field.SpectatorCount);
    }

    public void RemoveRoom(Room room)
    {
        Rooms.Remove(room.Id);
        Vacate(room);
    }

    public Room Join(KeyValueObject roomRecord, IEnumerable<KeyValueObject> userRecords)
    {
        var room = AddRoom(roomRecord);
        room.IsJoined = true;
        room.Members.Clear();
        room.Members.AddRange(userRecords.Select(record => Learn(record)));
        return room;
    }

    public User Enter(Room room, KeyValueObject record)
    {
        var user = Learn(record);
        if (!room.Members.Contains(user))
            room.Members.Add(user);
        CountSalon(room);
        return user;
    }

    public void Exit(Room room, User user)
    {
        room.Members.Remove(user);
        CountSalon(room);
        ForgetIfOutOfSight(user);
        if (!user.IsItMe)
            return;

        Vacate(room);
        if (!_groups.Contains(room.GroupId))
            Rooms.Remove(room.Id);
    }

    // Only tables have their counts pushed, since only they have spectators.
    private static void CountSalon(Room room)
    {
        if (!room.IsGame)
            room.UserCount = room.Members.Count;
    }

    private void Vacate(Room room)
    {
        var members = room.UserList;
        room.IsJoined = false;
        room.Members.Clear();
        members.ForEach(ForgetIfOutOfSight);
    }

    private void ForgetIfOutOfSight(User user)
    {
        if (!user.IsItMe && !_introduced.Contains(user) && !Rooms.Values.Any(room => room.ContainsUser(user)))
            Users.Remove(user.Id);
    }

    private User Learn(KeyValueObject record, bool isItMe = false)
    {
        var id = record.GetInt(Field.Id);
        if (!Users.TryGetValue(id, out var user))
            Users[id] = user = new User(id, record.GetString(Field.Name, ""), isItMe);
        else if (user.IsItMe)
            return user; // Kept current by updates; the application holds on to the objects in its variables.

        user.PrivilegeId = record.GetInt(Field.Privilege);
        Replace(user.Variables, record);
        return user;
    }

    private static void Replace(KeyValueObject variables, KeyValueObject record)
    {
        var fresh = record.GetObject(Field.Variables) ?? new();
        foreach (var gone in variables.Keys.Where(name => !fresh.ContainsKey(name)).ToList())
            variables.Remove(gone);
        variables.Merge(fresh);
    }
}
