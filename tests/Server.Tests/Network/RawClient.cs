using System.Buffers;
using System.Net;
using System.Net.Sockets;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Network;

/// <summary>A bare socket, for saying what the client library never would.</summary>
internal sealed class RawClient : IDisposable
{
    private readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000, NoDelay = true };

    public RawClient(TestServer server) => _socket.Connect(IPAddress.Loopback, server.Port);

    public static byte[] Greeting(int version = Frame.ProtocolVersion) =>
        new Frame(FrameType.Hello, new() { [Field.Version] = version, [Field.DeviceKey] = ConnectionSettings.NewDeviceKey() })
            .Encode();

    /// <summary>Greets, logs in as a new guest and enters a salon.</summary>
    public static byte[] Arrival(string salon) =>
    [
        .. Greeting(),
        .. new LoginRequest("uuf", "", ServerOptions.Zone, new KeyValueObject { ["isGuest"] = true }).ToFrame().Encode(),
        .. new SubscribeRoomGroupRequest(salon).ToFrame().Encode(),
        .. new JoinRoomRequest(salon).ToFrame().Encode(),
    ];

    /// <summary>The server may well have hung up already, which is no failure here.</summary>
    public void Send(byte[] bytes) => _socket.Send(bytes, SocketFlags.None, out _);

    /// <summary>Everything that the server says until its goodbye, or until it hangs up.</summary>
    public List<Frame> ReadToEnd() => ReadUntil(FrameType.Goodbye);

    /// <summary>Says that nothing more will come, and waits until the server has dealt with all that did.</summary>
    public List<Frame> Finish()
    {
        try
        {
            _socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The server hung up first.
        }
        return ReadToEnd();
    }

    public List<Frame> ReadUntil(FrameType last)
    {
        var frames = new List<Frame>();
        var received = new ArrayBufferWriter<byte>();
        var consumed = 0;
        while (!frames.Exists(frame => frame.Type == last))
        {
            var count = _socket.Receive(received.GetSpan(4096), SocketFlags.None, out var error);
            Assert.NotEqual(SocketError.TimedOut, error);
            if (count == 0)
                break;

            received.Advance(count);
            var buffer = new ReadOnlySequence<byte>(received.WrittenMemory[consumed..]);
            while (Frame.TryRead(ref buffer, int.MaxValue, out var frame))
                frames.Add(frame);
            consumed = received.WrittenCount - (int)buffer.Length;
        }
        return frames;
    }

    public void Dispose() => _socket.Dispose();
}
