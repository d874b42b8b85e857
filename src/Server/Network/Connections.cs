/*
 * Keeps two books that end at different times. A connection leaves the id table when it closes,
 * while its address stays counted until the socket is released. Each successful Open therefore
 * needs exactly one Release, and a refused one needs none.
 */
using Microsoft.Extensions.Logging;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>The open connections, logged in or not.</summary>
internal sealed class Connections(GameLoop loop, Limits limits, Sessions sessions, ILogger<Connections> log) : IService
{
    private readonly Dictionary<int, Connection> _open = [];
    private readonly Dictionary<string, int> _socketsByAddress = [];
    private int _lastId;

    public Connection? Find(int id) => _open.GetValueOrDefault(id);

    /// <summary>Null when the address has too many sockets already.</summary>
    public Connection? Open(string address)
    {
        var sockets = _socketsByAddress.GetValueOrDefault(address);
        // With a limit of 3, counts 0 to 2 pass and the fourth socket gets null, before anything
        // is counted.
        if (sockets >= limits.MaxConnectionsPerAddress)
            return null;

        _socketsByAddress[address] = sockets + 1;
        var connection = new Connection(++_lastId, address, limits, loop, OnClosed);
        _open.Add(connection.Id, connection);
        return connection;
    }

    /// <summary>The socket is gone, which may be a moment after its connection closed.</summary>
    public void Release(Connection connection)
    {
        // The entry goes at zero, so the table holds only addresses with sockets.
        if (--_socketsByAddress[connection.Address] == 0)
            _socketsByAddress.Remove(connection.Address);
    }

    public void CloseAll(string reason)
    {
        // Removing from a Dictionary does not invalidate its enumeration, so OnClosed may run
        // inside this loop.
        foreach (var connection in _open.Values)
            connection.Close(reason);
    }

    private void OnClosed(Connection connection)
    {
        _open.Remove(connection.Id);
        if (log.IsEnabled(LogLevel.Debug))
        {
            log.LogDebug(
                "Connection {Id} closed after {Received} frames in and {Sent} out.",
                connection.Id,
                connection.FramesReceived,
                connection.FramesSent);
        }
        if (connection.User is { } user)
            sessions.End(user);
    }
}
