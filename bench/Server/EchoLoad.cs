using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zelvendo.Bench.Server;

/// <summary>
/// The floor for a play: every connection has a few bytes echoed at a table's pace, which makes about as many requests as the
/// game's plays and pings together.
/// </summary>
static class EchoLoad
{
    const int MessageSize = 48;

    public static async Task RunAsync(int tables, TimeSpan span, Timings timings)
    {
        using var echo = ChildProcess.Floor("echo");
        var address = new IPEndPoint(IPAddress.Loopback, int.Parse(echo.ReadLine()));
        var message = new byte[MessageSize];
        var streams = new List<NetworkStream>();
        while (streams.Count < tables * LoadTable.Seats)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(address);
            streams.Add(new(socket, ownsSocket: true));
            await RoundTripAsync(streams[^1], message);
        }

        await ServerLoad.WithoutCollectionsAsync(() => Task.WhenAll(streams.Select((stream, index) =>
            HumanPace.RepeatAsync(span, new(index), async () => timings.Add(await RoundTripAsync(stream, message))))));
        streams.ForEach(stream => stream.Dispose());
    }

    static async Task<TimeSpan> RoundTripAsync(NetworkStream stream, byte[] message)
    {
        var started = Stopwatch.GetTimestamp();
        await stream.WriteAsync(message);
        await stream.ReadExactlyAsync(message);
        return Stopwatch.GetElapsedTime(started);
    }
}
