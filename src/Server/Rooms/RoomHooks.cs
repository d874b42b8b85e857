using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Rooms;

public enum LeaveReason
{
    /// <summary>The user asked to leave, or joined another room of the kind.</summary>
    Requested,

    /// <summary>The connection was lost, or the user logged out.</summary>
    Disconnected,

    /// <summary>The server took the user out.</summary>
    Removed,

    /// <summary>The room itself is being removed.</summary>
    RoomClosed,
}

/// <summary>Runs after a user or robot has joined any room, the lobby included, and everybody has been told.</summary>
public interface IRoomJoinListener : IService
{
    void OnJoined(Room room, User user);
}

/// <summary>Runs after a user or robot has left any room, and everybody has been told.</summary>
public interface IRoomLeaveListener : IService
{
    void OnLeft(Room room, User user, LeaveReason reason);
}
