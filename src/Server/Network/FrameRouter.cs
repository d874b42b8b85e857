/*
 * Sorts each frame by the state of its connection: not greeted, greeted, or logged in. Route is
 * the only entry, and passes on only what the connection admits. The first frame must be a Hello
 * of the right version, or the connection is closed. Ping, login and logout work without a user;
 * other types need both a user and a registered handler, and are otherwise dropped in silence.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Network;

/// <summary>Takes a connection through greeting and login, and from then on hands each frame to its handler.</summary>
internal sealed class FrameRouter(IEnumerable<IFrameHandler> handlers, LoginDesk loginDesk, Sessions sessions) : IService
{
    // Every ping has the same answer, encoded once. Its bytes are only ever read.
    private static readonly byte[] Pong = new Frame(FrameType.Pong).Encode();

    /// <summary>
    /// Two handlers of the same type make ToDictionary throw, so construction fails.
    /// </summary>
    private readonly Dictionary<FrameType, IFrameHandler> _handlers = handlers.ToDictionary(handler => handler.Type);

    public void Route(Connection connection, Frame frame)
    {
        if (!connection.Admit(frame.Type))
            return;

        if (!connection.IsGreeted)
            Greet(connection, frame);
        else if (frame.Type == FrameType.Ping)
            connection.Send(Pong);
        else if (frame.Type == FrameType.Login)
            loginDesk.LogIn(connection, frame.Body);
        else if (frame.Type == FrameType.Logout)
            LogOut(connection);
        else if (connection.User is { } user && _handlers.TryGetValue(frame.Type, out var handler))
            handler.Handle(user, frame.Body);
    }

    private static void Greet(Connection connection, Frame frame)
    {
        if (frame.Type != FrameType.Hello || frame.Body.GetInt(Field.Version) != Frame.ProtocolVersion)
        {
            connection.Close(DisconnectReasons.Protocol);
            return;
        }

        // From here on Route no longer calls Greet, so the key hash is set once per connection.
        connection.IsGreeted = true;
        connection.DeviceKeyHash = RandomKeys.Hash(frame.Body.GetString(Field.DeviceKey));
        connection.Send(new Frame(FrameType.Welcome, new()
        {
            [Field.Version] = Frame.ProtocolVersion,
            [Field.Connection] = connection.Id,
        }));
    }

    private void LogOut(Connection connection)
    {
        // Dropped even when nobody is logged in. The connection stays greeted, so it can log in
        // again.
        connection.PendingLogin = null;
        if (connection.User is { } user)
            sessions.End(user);
        connection.Send(new Frame(FrameType.LoggedOut));
    }
}
