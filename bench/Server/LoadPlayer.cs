using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Bench.Server;

/// <summary>
/// A guest who says what the game's client says and is sent all that it is sent, but keeps no picture of the salon. Two thousand
/// real clients in one process take gigabytes, and the pauses of their garbage collector would be timed as the server's.
/// </summary>
sealed class LoadPlayer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1), PingInterval = TimeSpan.FromSeconds(4);

    readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    readonly Lock gate = new();
    readonly Action<string> onResponse;
    readonly AutoPlayer hand;
    Task reading = Task.CompletedTask;
    (FrameType Type, TaskCompletionSource<Frame> Answer)? awaited;

    /// <param name="onResponse">Hears the code of every response, on the socket's thread.</param>
    public LoadPlayer(int seat, Action<string> onResponse)
    {
        (Seat, this.onResponse) = (seat, onResponse);
        hand = new(() => seat, (command, data) => Send(new ExtensionRequest(command, data).ToFrame())) { Plays = false };
    }

    /// <summary>
    /// While set, nobody pings: the server's silence limit is far longer than a span of the echo, which should have the machine
    /// to itself.
    /// </summary>
    public static bool IsQuiet { get; set; }

    public int Seat { get; }

    public bool IsConnected => !reading.IsCompleted;

    public async Task EnterAsync(IPEndPoint server, string salon)
    {
        await socket.ConnectAsync(server);
        reading = ReadAsync();
        await AskAsync(ServerLink.Greeting(ConnectionSettings.NewDeviceKey()), FrameType.Welcome);
        var login = new LoginRequest(Credentials.AnyGuest, "guest", ServerOptions.Zone, new() { ["isGuest"] = true });
        await AskAsync(login.ToFrame(), FrameType.LoggedIn);
        await AskAsync(new SubscribeRoomGroupRequest(salon).ToFrame(), FrameType.Subscribed);
        await JoinAsync(new JoinRoomRequest(salon));
        _ = PingAsync();
    }

    /// <summary>Returns the name of the room that the request has led to.</summary>
    public async Task<string> JoinAsync(Request request) =>
        (await AskAsync(request.ToFrame(), FrameType.Joined)).Body.GetObject(Field.Room)!.GetString(Field.Name)!;

    /// <summary>Plays a card if it is this player's turn. <paramref name="starting"/> is called just before.</summary>
    public bool TryPlay(Action starting)
    {
        lock (gate)
        {
            var played = hand.CardsPlayed;
            starting();
            hand.Plays = true;
            hand.Plays = false;
            return hand.CardsPlayed > played;
        }
    }

    public void Dispose() => socket.Dispose();

    Task<Frame> AskAsync(Frame question, FrameType answerType)
    {
        var answer = new TaskCompletionSource<Frame>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
            awaited = (answerType, answer);
        Send(question);
        return answer.Task.WaitAsync(Patience);
    }

    void Send(Frame frame) => socket.Send(frame.Encode());

    async Task PingAsync()
    {
        for (; IsConnected; await Task.Delay(PingInterval))
        {
            if (!IsQuiet)
                Send(new(FrameType.Ping));
        }
    }

    async Task ReadAsync()
    {
        var reader = PipeReader.Create(new NetworkStream(socket));
        while (await reader.ReadAsync() is { IsCompleted: false, Buffer: var buffer })
        {
            lock (gate)
            {
                while (TryTake(ref buffer, out var bytes, out var type))
                    Handle(bytes, type);
            }

            reader.AdvanceTo(buffer.Start, buffer.End);
        }
    }

    /// <summary>Cuts a frame off undecoded. Its type is the byte after the length and the array's header.</summary>
    static bool TryTake(ref ReadOnlySequence<byte> buffer, out ReadOnlySequence<byte> bytes, out FrameType type)
    {
        (bytes, type) = (default, default);
        var header = new SequenceReader<byte>(buffer);
        if (!header.TryReadBigEndian(out int size) || header.Remaining < size || !header.TryPeek(1, out var code))
            return false;

        (bytes, type) = (buffer.Slice(0, Frame.HeaderSize + size), (FrameType)code);
        buffer = buffer.Slice(bytes.End);
        return true;
    }

    void Handle(ReadOnlySequence<byte> bytes, FrameType type)
    {
        if ((type != FrameType.Extension && type != awaited?.Type) || !Frame.TryRead(ref bytes, int.MaxValue, out var frame))
            return;

        if (type == FrameType.Extension)
        {
            var command = frame.Body.GetString(Field.Command, "");
            hand.OnResponse(command, frame.Body.GetObject(Field.Data) ?? new());
            onResponse(command);
        }
        else
        {
            awaited!.Value.Answer.SetResult(frame);
            awaited = null;
        }
    }
}
