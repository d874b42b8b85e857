using System.Collections.Concurrent;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Network;

namespace Zelvendo.Testing;

/// <summary>Knows every client of this process that connects to one port, and whether any of their frames is under way.</summary>
internal sealed class NetworkWatch : IDisposable
{
    private readonly ConcurrentQueue<ServerLink> _opened = new();
    private readonly List<ServerLink> _links = [];
    private readonly int _port;

    public NetworkWatch(int port)
    {
        _port = port;
        ServerLink.Opening += OnOpening;
    }

    /// <summary>Ask from inside the game loop, so that the server's counts hold still; with null while it is down.</summary>
    public bool IsQuiet(Connections? connections)
    {
        while (_opened.TryDequeue(out var opened))
            _links.Add(opened);

        for (var i = _links.Count - 1; i >= 0; i--)
        {
            var link = _links[i];
            var isEnded = link.IsEnded;
            var connection = connections?.Find(link.ConnectionId);
            if (isEnded && connection is null)
                _links.RemoveAt(i);
            else if (isEnded || link.IsClosing || connection is null || !HaveCaughtUp(link, connection))
                return false;
        }
        return true;
    }

    public void Dispose() => ServerLink.Opening -= OnOpening;

    private static bool HaveCaughtUp(ServerLink link, Connection connection) =>
        link.FramesSent == connection.FramesReceived && link.FramesReceived == connection.FramesSent;

    private void OnOpening(ServerLink link)
    {
        if (link.Settings.Port == _port)
            _opened.Enqueue(link);
    }
}
