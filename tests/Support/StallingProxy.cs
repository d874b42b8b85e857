/*
 * Relays TCP connections from a loopback port that the system picks to the target port.
 * AcceptAsync starts a RelayAsync for each client, which connects to the target and runs a
 * PumpAsync per direction. The pumps share the gate _passing: completed, it lets chunks through;
 * pending, it holds them.
 */
using System.Net;
using System.Net.Sockets;

namespace Zelvendo.Testing;

/// <summary>
/// A relay on loopback in front of a port. While it is stopped it passes no byte either way and keeps every connection open, as a
/// line that has gone silent does. Whatever was held back passes once it goes on.
/// </summary>
public sealed class StallingProxy : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _target;
    private volatile TaskCompletionSource _passing = Passing();

    public StallingProxy(int target)
    {
        _target = target;
        _listener.Start();
        _ = AcceptAsync();
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public bool IsPassing
    {
        get => _passing.Task.IsCompleted;
        set
        {
            // A completed task cannot become pending again, so stopping needs a new gate. Stopping
            // twice keeps the first one, or pumps already waiting on it would miss the opening.
            if (value)
                _passing.TrySetResult();
            else if (IsPassing)
                _passing = new();
        }
    }

    public void Dispose()
    {
        // Cancelling comes before the gate opens, so that a pump with a held chunk ends instead of
        // passing it on.
        _stop.Cancel();
        _listener.Stop();
        _passing.TrySetResult();
    }

    private static TaskCompletionSource Passing()
    {
        var passing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        passing.SetResult();
        return passing;
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = RelayAsync(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task RelayAsync(TcpClient client)
    {
        using (client)
        using (var server = new TcpClient { NoDelay = true })
        {
            client.NoDelay = true;
            try
            {
                await server.ConnectAsync(IPAddress.Loopback, _target, _stop.Token);
                // When either direction ends, leaving the using blocks closes both sockets, which
                // ends the other pump too.
                await Task.WhenAny(PumpAsync(client, server), PumpAsync(server, client));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or IOException)
            {
            }
        }
    }

    private async Task PumpAsync(TcpClient from, TcpClient to)
    {
        var buffer = new byte[ChunkSize];
        var (input, output) = (from.GetStream(), to.GetStream());
        try
        {
            int read;
            while ((read = await input.ReadAsync(buffer, _stop.Token)) > 0)
            {
                // Waiting between read and write keeps a chunk that arrives during a stop, up to
                // 16 KB each way, and writes it first afterwards.
                await _passing.Task.WaitAsync(_stop.Token);
                await output.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }
}
