using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>One client's socket as the game loop sees it. Sending only queues, so no client can hold the loop up.</summary>
internal sealed class Connection
{
    private static readonly TimeSpan FarewellTime = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource _abandon = new();
    private readonly Allowance _requests;
    private readonly Limits _limits;
    private readonly GameLoop _loop;
    private readonly Action<Connection> _onClosed;
    private GameTimer _silenceWatch;
    private long _lastHeardTicks;
    private int _waitingBytes;

    public Connection(int id, string address, Limits limits, GameLoop loop, Action<Connection> onClosed)
    {
        (Id, Address, _limits, _loop, _onClosed) = (id, address, limits, loop, onClosed);
        Outbox = new Outbox(loop);
        _requests = new Allowance(limits.Requests, loop);
        Hear();
        _silenceWatch = loop.After(limits.Silence, CheckSilence);
    }

    public int Id { get; }

    public string Address { get; }

    public bool IsGreeted { get; set; }

    /// <summary>The hash of the device key in the greeting; the key itself is not kept.</summary>
    public string? DeviceKeyHash { get; set; }

    /// <summary>Stands for the login whose credentials are being checked, if any.</summary>
    public object? PendingLogin { get; set; }

    public User? User { get; set; }

    public bool IsClosed { get; private set; }

    /// <summary>The frames admitted from the client so far, for the log.</summary>
    public int FramesReceived { get; private set; }

    /// <summary>The frames queued for the client so far, other than the goodbye, for the log.</summary>
    public int FramesSent { get; private set; }

    public Outbox Outbox { get; }

    /// <summary>Fires a moment after closing, when the socket is given up whether or not it took the last frames.</summary>
    public CancellationToken Abandoned => _abandon.Token;

    /// <summary>Counts a frame from the client; false when it is not to be handled.</summary>
    public bool Admit(FrameType type)
    {
        FramesReceived++;
        Hear();
        if (!_requests.TryTake(type is FrameType.Subscribe or FrameType.Join ? _limits.ListingWeight : 1))
            Close(DisconnectReasons.Overload);
        return !IsClosed;
    }

    public void Send(Frame frame) => Send(frame.Encode());

    public void Send(byte[] frame)
    {
        if (IsClosed)
            return;
        if (Interlocked.Add(ref _waitingBytes, frame.Length) > _limits.MaxOutgoingBytes)
        {
            Close(DisconnectReasons.Overload);
            return;
        }

        FramesSent++;
        Outbox.TryWrite(frame);
    }

    /// <summary>Bytes have come in. Called by the socket's side too, before their frames wait for a turn.</summary>
    public void Hear() => Interlocked.Exchange(ref _lastHeardTicks, _loop.Uptime.Ticks);

    /// <summary>Called by the socket's side, outside the loop, for what it has passed on.</summary>
    public void Written(int bytes) => Interlocked.Add(ref _waitingBytes, -bytes);

    /// <summary>Says goodbye now and logs the user out after the present turn, so it is safe inside a broadcast.</summary>
    public void Close(string reason)
    {
        if (IsClosed)
            return;

        IsClosed = true;
        _silenceWatch.Dispose();
        Outbox.TryWrite(new Frame(FrameType.Goodbye, new() { [Field.Reason] = reason }).Encode());
        Outbox.Complete();
        _abandon.CancelAfter(FarewellTime);
        _loop.Defer(() => _onClosed(this));
    }

    private void CheckSilence()
    {
        var left = new TimeSpan(Interlocked.Read(ref _lastHeardTicks)) + _limits.Silence - _loop.Uptime;
        if (left > TimeSpan.Zero)
            _silenceWatch = _loop.After(left, CheckSilence);
        else if (_loop.IsCatchingUp)
            _silenceWatch = _loop.After(GameLoop.CatchUpTime, CheckSilence);
        else
            Close(DisconnectReasons.Idle);
    }
}
