/*
 * Runs one socket from accept to release, with a reader and a writer side by side. The reader
 * decodes frames and has the loop route them; the writer empties the connection's outbox into the
 * pipe. State shared with the game is touched through the loop. When reading ends, the connection
 * is closed, the writer finishes, and only then is the socket aborted and its address released.
 */
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Network;

/// <summary>Moves frames between a socket and the game loop. Decoding, writing and TLS all happen outside the loop.</summary>
internal sealed class SocketHandler(GameLoop loop, Connections connections, FrameRouter router, Limits limits) : ConnectionHandler
{
    public override async Task OnConnectedAsync(ConnectionContext socket)
    {
        Connection? connection = null;
        loop.Run(() => connection = connections.Open(ClientAddress.Of((socket.RemoteEndPoint as IPEndPoint)?.Address)));
        // Refused for too many sockets: nothing was counted, so there is nothing to release.
        if (connection is null)
            return;

        // Started before reading and awaited only after the close, so answers flow while frames
        // still come in.
        var writing = WriteAsync(connection, socket.Transport.Output);
        var reason = await ReadAsync(connection, socket.Transport.Input);
        loop.Run(() => connection.Close(reason));
        await writing;

        // A client hangs up when it has read the goodbye; one that does not is cut off.
        using var over = CancellationTokenSource.CreateLinkedTokenSource(socket.ConnectionClosed, connection.Abandoned);
        // The infinite delay ends only by cancellation, which is the expected way out and must not
        // throw, or the release below would be skipped.
        await Task.Delay(Timeout.Infinite, over.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        socket.Abort();
        loop.Run(() => connections.Release(connection));
    }

    /// <summary>Returns why there is no more to read.</summary>
    private async Task<string> ReadAsync(Connection connection, PipeReader input)
    {
        // One turn serves every frame, since each is taken before the next is read.
        var frame = default(Frame);
        // The lambda captures the variable, not its value, so the same turn sees whichever frame
        // TryRead stored last.
        var turn = new HandedTurn(() => router.Route(connection, frame));
        try
        {
            ReadResult result;
            do
            {
                result = await input.ReadAsync(connection.Abandoned);
                var buffer = result.Buffer;
                if (!buffer.IsEmpty)
                    connection.Hear();
                while (!connection.IsClosed && Frame.TryRead(ref buffer, limits.MaxFrameSize, out frame))
                    await loop.RunOrHand(turn);
                // Consumed up to Start, examined up to End: the next read waits for new bytes
                // instead of returning the same partial frame at once.
                input.AdvanceTo(buffer.Start, buffer.End);
            }
            while (!result.IsCompleted && !connection.IsClosed);
            return DisconnectReasons.Unknown;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or OperationCanceledException)
        {
            return error is InvalidDataException ? DisconnectReasons.Protocol : DisconnectReasons.Unknown;
        }
    }

    private async Task WriteAsync(Connection connection, PipeWriter output)
    {
        try
        {
            while (await connection.Outbox.WaitToReadAsync())
            {
                var bytes = 0;
                // Takes all waiting frames before one flush: two of 10 and 30 bytes make a single
                // Written(40).
                while (connection.Outbox.TryRead(out var frame))
                {
                    frame.CopyTo(output.GetSpan(frame.Length));
                    output.Advance(frame.Length);
                    bytes += frame.Length;
                }
                await output.FlushAsync(connection.Abandoned);
                connection.Written(bytes);
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The error ends here, so awaiting the writer does not throw and the socket is still
            // released.
            loop.Run(() => connection.Close(DisconnectReasons.Unknown));
        }
    }
}
