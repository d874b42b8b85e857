using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Threading.Channels;
using Zelvendo.Protocol.Wire;

namespace Zelvendo.Protocol.Client;

/// <summary>
/// The network side of one connection attempt. It runs on the thread pool and touches nothing of the client's: whatever
/// happens goes into <see cref="Inbox"/>, which always ends with one <see cref="FrameType.Goodbye"/>.
/// </summary>
internal sealed class ServerLink(ConnectionSettings settings)
{
    private const int MaxFrameSize = 4 * 1024 * 1024;
    private const int KeepAliveSeconds = 10;
    private static readonly TimeSpan GreetingTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan ClosingTimeout = TimeSpan.FromSeconds(1);

    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _abort = new();
    private volatile string? _closeReason;
    private volatile bool _isEnded;
    private volatile bool _isCertificateRefused;
    private volatile int _connectionId;
    private volatile int _framesSent;
    private volatile int _framesReceived;

    public ConnectionSettings Settings => settings;

    public ConcurrentQueue<Frame> Inbox { get; } = new();

    /// <summary>The server's number for this connection; 0 until it has answered the greeting.</summary>
    public int ConnectionId => _connectionId;

    /// <summary>The frames handed to the link for sending so far, for the log.</summary>
    public int FramesSent => _framesSent;

    /// <summary>The frames that arrived so far, other than the goodbye, for the log.</summary>
    public int FramesReceived => _framesReceived;

    public bool IsClosing => _closeReason is not null;

    /// <summary>Whether the goodbye is queued: nothing more arrives, and nothing more is sent.</summary>
    public bool IsEnded => _isEnded;

    public static Frame Greeting(string? deviceKey) =>
        new(FrameType.Hello, new() { [Field.Version] = Frame.ProtocolVersion, [Field.DeviceKey] = deviceKey });

    public void Open()
    {
        Send(Greeting(settings.DeviceKey).Encode());
        _ = Task.Run(RunAsync);
    }

    public void Send(byte[] frame)
    {
        Interlocked.Increment(ref _framesSent);
        _outbox.Writer.TryWrite(frame);
    }

    /// <summary>Sends what is still waiting, then closes.</summary>
    public void Close()
    {
        _closeReason ??= DisconnectReasons.Manual;
        _outbox.Writer.TryComplete();
        _abort.CancelAfter(ClosingTimeout);
    }

    /// <summary>Gives the connection up at once, with what is still waiting, as on a line that has gone silent.</summary>
    public void Abandon(string reason)
    {
        _closeReason ??= reason;
        _outbox.Writer.TryComplete();
        _abort.Cancel();
    }

    private async Task RunAsync()
    {
        string? failure = null;
        try
        {
            _abort.CancelAfter(GreetingTimeout);
            using var socket = NewSocket();
            await socket.ConnectAsync(settings.Host, settings.Port, _abort.Token);
            await using var stream = await SecureAsync(new NetworkStream(socket));
            _ = WriteAsync(stream, socket);
            await ReadAsync(PipeReader.Create(stream, new(leaveOpen: true)));
        }
        catch (Exception error) when (IsNetworkFailure(error) || error is AuthenticationException or ArgumentException)
        {
            failure = IsClosing ? null : error.Message;
            if (_isCertificateRefused)
            {
                _closeReason ??= DisconnectReasons.Certificate;
                failure = $"The certificate of {settings.Host}:{settings.Port} is not the one that this client trusts.";
            }
        }
        catch (InvalidDataException error)
        {
            _closeReason ??= DisconnectReasons.Protocol;
            failure = error.Message;
        }
        finally
        {
            _outbox.Writer.TryComplete();
            var reason = _closeReason ?? DisconnectReasons.Unknown;
            Inbox.Enqueue(new Frame(FrameType.Goodbye, new() { [Field.Reason] = reason, [Field.Message] = failure }));
            _isEnded = true;
        }
    }

    private static Socket NewSocket()
    {
        // Without keep-alive probes a server that vanished would look merely quiet.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveTime, KeepAliveSeconds);
        socket.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.TcpKeepAliveInterval, KeepAliveSeconds);
        return socket;
    }

    private async Task<Stream> SecureAsync(NetworkStream plain)
    {
        if (!settings.IsSecure)
            return plain;

        var validate = CertificateTrust.Validator(settings.TrustedFingerprint);
        var secure = new SslStream(plain, leaveInnerStreamOpen: false, (sender, certificate, chain, errors) =>
            !(_isCertificateRefused = !validate(sender, certificate, chain, errors)));
        await secure.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = settings.Host }, _abort.Token);
        return secure;
    }

    private async Task ReadAsync(PipeReader reader)
    {
        ReadResult result;
        do
        {
            result = await reader.ReadAsync(_abort.Token);
            var buffer = result.Buffer;
            while (Frame.TryRead(ref buffer, MaxFrameSize, out var frame))
            {
                if (frame.Type == FrameType.Goodbye)
                {
                    _closeReason ??= frame.Body.GetString(Field.Reason);
                    return;
                }
                Receive(frame);
            }
            reader.AdvanceTo(buffer.Start, buffer.End);
        }
        while (!result.IsCompleted);
    }

    private void Receive(Frame frame)
    {
        if (frame.Type == FrameType.Welcome)
        {
            _connectionId = frame.Body.GetInt(Field.Connection);
            _abort.CancelAfter(IsClosing ? ClosingTimeout : Timeout.InfiniteTimeSpan);
        }
        Inbox.Enqueue(frame);
        Interlocked.Increment(ref _framesReceived);
    }

    private async Task WriteAsync(Stream stream, Socket socket)
    {
        try
        {
            await foreach (var bytes in _outbox.Reader.ReadAllAsync())
                await stream.WriteAsync(bytes, _abort.Token);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (IsNetworkFailure(error))
        {
            // The reading side meets the same failure, after whatever the server still said, and reports it.
        }
    }

    private static bool IsNetworkFailure(Exception error) =>
        error is SocketException or IOException or OperationCanceledException or ObjectDisposedException;
}
