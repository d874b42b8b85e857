using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Zelvendo.Server.Hosting;

/// <summary>
/// The two listening sockets, bound before the rest of the server is put together, so that its ports are known at once. A
/// client that connects meanwhile waits in the socket's queue until the web host has taken the sockets over and answers.
/// </summary>
internal sealed class Listeners : IDisposable
{
    // As many as the web host's own default.
    private const int Backlog = 512;

    private readonly Socket _game;
    private readonly Socket _web;

    private Listeners(Socket game, Socket web) => (_game, _web) = (game, web);

    public IPEndPoint Game => (IPEndPoint)_game.LocalEndPoint!;

    public IPEndPoint Web => (IPEndPoint)_web.LocalEndPoint!;

    /// <exception cref="ServerStartException">A port is taken, or the address cannot be listened on.</exception>
    public static Listeners Bind(ServerOptions options)
    {
        var game = Listen(options, options.Port);
        try
        {
            return new Listeners(game, Listen(options, options.WebPort));
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The socket bound to that address, for the web host, which closes it when it stops.</summary>
    public Socket Take(EndPoint endPoint) =>
        endPoint.Equals(Game) ? _game
        : endPoint.Equals(Web) ? _web
        : SocketTransportOptions.CreateDefaultBoundListenSocket(endPoint);

    public void Dispose()
    {
        _game.Dispose();
        _web.Dispose();
    }

    private static Socket Listen(ServerOptions options, int port)
    {
        Socket? socket = null;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(new IPEndPoint(options.Address, port));
            socket.Listen(Backlog);
            return socket;
        }
        catch (SocketException error)
        {
            socket?.Dispose();
            throw ServerHost.CannotListen(options, port, error);
        }
    }
}
