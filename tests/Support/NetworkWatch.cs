using Zelvendo.Protocol.Client;
using Zelvendo.Server.Network;

namespace Zelvendo.Testing;

/// <summary>Knows the clients that connect to one port, and whether any of their frames is under way.</summary>
internal sealed class NetworkWatch(int port)
{
    private readonly List<Func<GameServerClient?>> _clients = [];
    private readonly List<ServerLink> _links = [];
    private readonly HashSet<ServerLink> _letGo = [];

    /// <summary>Watches whichever client the source gives at each look, such as the one that the program holds now.</summary>
    public void Watch(Func<GameServerClient?> client)
    {
        lock (_clients)
            _clients.Add(client);
    }

    /// <summary>
    /// Ask from inside the game loop, so that the server's counts hold still; with null while it is down. A connection is
    /// noticed at the first look after it was opened, and followed until both sides have let it go.
    /// </summary>
    public bool IsQuiet(Connections? connections)
    {
        lock (_clients)
        {
            foreach (var client in _clients)
                Notice(client());
        }

        for (var i = _links.Count - 1; i >= 0; i--)
        {
            var link = _links[i];
            var isEnded = link.IsEnded;
            var connection = connections?.Find(link.ConnectionId);
            if (isEnded && connection is null)
            {
                _links.RemoveAt(i);
                _letGo.Add(link);
            }
            else if (isEnded || link.IsClosing || connection is null || !HaveCaughtUp(link, connection))
                return false;
        }
        return true;
    }

    private void Notice(GameServerClient? client)
    {
        // A client holds its link until it has heard the goodbye, which may be long after the watch has let the link go; by then
        // a restarted server may have given its number to another connection.
        if (client?.Link is { } link && link.Settings.Port == port && !_links.Contains(link) && !_letGo.Contains(link))
            _links.Add(link);
    }

    private static bool HaveCaughtUp(ServerLink link, Connection connection) =>
        link.FramesSent == connection.FramesReceived && link.FramesReceived == connection.FramesSent;
}
