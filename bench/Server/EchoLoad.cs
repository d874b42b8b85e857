using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Zelvendo.Bench.Server;

/// <summary>
/// The floor for a play: every connection has a few bytes echoed at a table's pace, which makes about as many requests as the
/// game's plays and pings together. The connections stay open from one span to the next, in a process of their own: beside the
/// players' sockets, as many again would pass the number of files that one process may open.
/// </summary>
sealed class EchoLoad : IDisposable
{
    const int MessageSize = 48;
    const string Ready = "ready";

    readonly ChildProcess echo, clients;

    EchoLoad(ChildProcess echo, ChildProcess clients) => (this.echo, this.clients) = (echo, clients);

    /// <summary>Starts the bare echo and a process of this program that connects so many clients to it.</summary>
    public static EchoLoad Open(int connections)
    {
        var echo = ChildProcess.Floor("echo");
        var clients = ChildProcess.Bench(Runner.EchoClientsName, echo.ReadLine(), $"{connections}");
        if (clients.ReadLine() != Ready)
            throw new BenchException("the echo's clients did not connect");
        return new(echo, clients);
    }

    /// <summary>
    /// Echoes at a table's pace for a span, and returns the 99th percentile of the round trips, in milliseconds.
    /// </summary>
    public double MeasureP99(TimeSpan span)
    {
        clients.WriteLine(span.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        return double.Parse(clients.ReadLine(span + TimeSpan.FromMinutes(1)), CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        clients.Dispose();
        echo.Dispose();
    }

    /// <summary>
    /// The clients' side, in their own process: connects, says that it is ready, then echoes for each span that its input names
    /// and prints the span's percentile, until its input ends.
    /// </summary>
    public static async Task ServeClientsAsync(int port, int connections)
    {
        var address = new IPEndPoint(IPAddress.Loopback, port);
        var message = new byte[MessageSize];
        var streams = new List<NetworkStream>();
        while (streams.Count < connections)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(address);
            streams.Add(new(socket, ownsSocket: true));
            await RoundTripAsync(streams[^1], message);
        }

        Console.WriteLine(Ready);
        while (Console.ReadLine() is { } seconds)
        {
            var (span, timings) = (TimeSpan.FromSeconds(double.Parse(seconds, CultureInfo.InvariantCulture)), new Timings());
            await ServerLoad.WithoutCollectionsAsync(() => Task.WhenAll(streams.Select((stream, index) =>
                HumanPace.RepeatAsync(span, new(index), async () => timings.Add(await RoundTripAsync(stream, message))))));
            Report.Detail($"a bare echo, {connections} connections", timings);
            Console.WriteLine(timings.P99.ToString(CultureInfo.InvariantCulture));
        }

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
