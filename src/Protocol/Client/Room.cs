namespace Zelvendo.Protocol.Client;

/// <summary>The lobby, a salon or a table, kept up to date while it is joined or its group is subscribed.</summary>
public sealed class Room(int id, string name, string groupId = "", bool isGame = false, int maxUsers = 0)
{
    public int Id { get; } = id;

    public string Name { get; } = name;

    /// <summary>The room group, which is the tier's name.</summary>
    public string GroupId { get; } = groupId;

    /// <summary>True for a table.</summary>
    public bool IsGame { get; } = isGame;

    /// <summary>At a table, the number of seats.</summary>
    public int MaxUsers { get; } = maxUsers;

    /// <summary>How many users are in the room, robots included and spectators not.</summary>
    public int UserCount { get; internal set; }

    public int SpectatorCount { get; internal set; }

    public bool IsJoined { get; internal set; }

    /// <summary>The room variables. Writing here changes the client's copy only.</summary>
    public KeyValueObject Variables { get; init; } = new();

    /// <summary>A new list of everybody in the room, in order of arrival. Empty unless the room is joined.</summary>
    public List<User> UserList => [.. Members];

    internal List<User> Members { get; } = [];

    public User? GetUserByName(string? name) => Members.Find(user => user.Name == name);

    public bool ContainsUser(User user) => Members.Contains(user);

    public override string ToString() => $"Room {Name}";
}
