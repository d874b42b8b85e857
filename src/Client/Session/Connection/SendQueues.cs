namespace Zelvendo.Client.Session.Connection;

/// <summary>The requests that wait for a connection or for a login. They outlive the client that they missed.</summary>
internal sealed class SendQueues
{
    private readonly Queue<Request> _immediateQueue = new();
    private readonly Queue<Request> _loginQueue = new();

    public void Hold(Request request, GameServerQueueType queue) => QueueOf(queue)?.Enqueue(request);

    /// <summary>Hands over the requests of one queue, oldest first, and leaves it empty.</summary>
    public void Flush(GameServerQueueType queue, Action<Request> send)
    {
        while (QueueOf(queue)?.TryDequeue(out var request) == true)
            send(request!);
    }

    private Queue<Request>? QueueOf(GameServerQueueType queue) => queue switch
    {
        GameServerQueueType.IMMEDIATE => _immediateQueue,
        GameServerQueueType.AFTER_LOGIN => _loginQueue,
        _ => null,
    };
}
