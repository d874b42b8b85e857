/*
 * Takes a user from accepted credentials into the lobby, and out again. Begin builds the User from
 * the account, ties it to its connection and lists it in OnlineUsers before the login answer, the
 * lobby and the listeners. End takes these ties apart. An account has one listed user at a time,
 * so Begin ends an earlier stay first.
 */
using Microsoft.Extensions.Logging;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Rooms;

namespace Zelvendo.Server.Users;

/// <summary>Begins and ends the stay of a user whose credentials have been accepted.</summary>
internal sealed class Sessions(
    OnlineUsers online,
    AccountStore accounts,
    RoomDirectory rooms,
    Hooks hooks,
    GameLoop loop,
    AccountSettings settings,
    ILogger<Sessions> log) : IService
{
    public void Begin(Connection connection, int accountId, LoginAttempt attempt)
    {
        if (online.Find(accountId) is { } earlier)
        {
            // Must precede End, which clears the connection and would leave Disconnect nothing to
            // close.
            earlier.Disconnect(DisconnectReasons.Replaced);
            End(earlier);
        }

        // Read only now: ending the earlier stay may have changed the account.
        var account = accounts.RecordLogin(accountId, connection.Address);
        var user = new User(account.Id, account.Name, account.ToVariables(loop.Now))
        {
            PrivilegeId = account.Privilege,
            Language = attempt.Language,
            Address = connection.Address,
        };
        // With no connection and no rooms yet, this fills in values without sending a frame.
        user.SetVariables(new() { [Variable.RoomName] = "", [Variable.Platform] = attempt.Platform });
        hooks.Tell<IUserPreparer>(preparer => preparer.Prepare(user));

        (user.Connection, connection.User) = (connection, user);
        online.Add(user);
        log.LogInformation("{User} logged in from {Address}.", user, user.Address);
        user.Send(new Frame(FrameType.LoggedIn, new()
        {
            [Field.User] = user.RecordFor(user),
            [Field.Data] = new KeyValueObject
            {
                [LoginKeys.AdvertProvider] = settings.AdvertProvider,
                [LoginKeys.IsTestUser] = settings.TestUsers.Contains(user.Id),
            },
        }));
        rooms.Join(rooms.Lobby, user);
        hooks.Tell<ILoginListener>(listener => listener.OnLogin(user));
    }

    public void End(User user)
    {
        // A second call for the same stay stops here, even if a newer user with the same id is
        // listed by then.
        if (!online.Remove(user))
            return;

        // Begin sets the connection before it lists the user, which the "!" relies on.
        user.Connection!.User = null;
        user.Connection = null;
        rooms.LeaveAll(user);
        log.LogInformation("{User} left.", user);
        hooks.Tell<ILogoutListener>(listener => listener.OnLogout(user));
    }
}
