using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

/// <summary>A tier's salon and tables. Its subscribers hear of every room that comes, goes or changes.</summary>
public sealed class RoomGroup(string name)
{
    public string Name => name;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<Room> Rooms => RoomList;

    internal List<Room> RoomList { get; } = [];

    internal HashSet<User> Subscribers { get; } = [];

    public bool IsSubscribed(User user) => Subscribers.Contains(user);
}
