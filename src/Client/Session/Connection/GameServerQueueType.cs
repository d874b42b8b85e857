namespace Zelvendo.Client.Session.Connection;

/// <summary>What <see cref="IGameServerService.Send"/> does with a request while there is no connection.</summary>
public enum GameServerQueueType
{
    /// <summary>Drops it.</summary>
    NONE = 0,

    /// <summary>Holds it until the next connection attempt ends, and drops it if that fails.</summary>
    IMMEDIATE = 1,

    /// <summary>Holds it until the next login succeeds.</summary>
    AFTER_LOGIN = 2,
}
