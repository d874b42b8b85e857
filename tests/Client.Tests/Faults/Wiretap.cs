using Zelvendo.Client.Frame;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using WireFrame = Zelvendo.Protocol.Wire.Frame;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>Stands between the socket and the client, where it can hold the server's frames back or forge them.</summary>
sealed class Wiretap(TestServer server) : FrameRunner
{
    readonly List<WireFrame> held = [];
    ServerLink? link, followed;
    int connectionId;

    /// <summary>While it is set, whatever the server says waits, as on a slow line.</summary>
    public bool IsStalled { get; set; }

    /// <summary>Gives the frames that the client gets in place of those that have arrived.</summary>
    public Func<List<WireFrame>, List<WireFrame>>? Forge { get; set; }

    public override void HandleInput(Action input) => WhileServerWaits(input);

    public override void RunFrame(Stage stage) => WhileServerWaits(() =>
    {
        while (link?.Inbox.TryDequeue(out var arrived) == true)
        {
            Hear(arrived);
            held.Add(arrived);
        }
        // A client that gives a silent line up hears its own goodbye at once, and nothing of what never came through.
        var isGivenUp = link is { IsClosing: true } && held.Exists(frame => frame.Type == FrameType.Goodbye);
        if (IsStalled && isGivenUp)
            held.RemoveAll(frame => frame.Type != FrameType.Goodbye);
        if (link is not null && (!IsStalled || isGivenUp))
        {
            (Forge?.Invoke(held) ?? held).ForEach(link.Inbox.Enqueue);
            if (held.Exists(frame => frame.Type == FrameType.Goodbye))
                link = null;
            held.Clear();
        }

        stage.Tick();
    });

    /// <summary>Closes the client's connection from the server's end.</summary>
    public void Cut(string reason)
    {
        // The server's welcome, which numbers the connection, may be on the line still.
        foreach (var arrived in link?.Inbox ?? [])
            Hear(arrived);
        server.Run((Connections connections) => connections.Find(link is null ? 0 : connectionId)?.Close(reason));
    }

    void Hear(WireFrame frame)
    {
        if (frame.Type == FrameType.Welcome)
            connectionId = frame.Body.GetInt(Field.Connection);
    }

    /// <summary>An answer that came in the middle of a frame would slip past, and a seed would not play the same twice.</summary>
    void WhileServerWaits(Action action) => server.Get<GameLoop>().Call(() =>
    {
        action();

        // A connection that the client opened meanwhile has heard nothing yet: the server was waiting.
        if (ZRManager.Client?.Link is { } opened && opened != followed)
        {
            (link, followed, connectionId) = (opened, opened, 0);
            held.Clear();
        }
    });
}
