/*
 * Takes a login frame from first check to session or refusal. LogIn turns away what it can without
 * looking at credentials, marks the attempt as pending on the connection, and has Credentials or a
 * social pass name the account. All three kinds of login then meet in Finish, which makes the last
 * checks and begins the session. The two allowances are kept per address, and web forms draw on
 * the attempts too.
 */
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts.Login;

/// <summary>Answers every login frame with a login or a refusal.</summary>
internal sealed class LoginDesk(
    Credentials credentials,
    AccountStore accounts,
    SocialPasses passes,
    Sessions sessions,
    Hooks hooks,
    Limits limits,
    GameLoop loop) : IService
{
    private readonly Allowances<string> _attempts = new(limits.LoginAttempts, loop);
    private readonly Allowances<string> _newAccounts = new(limits.NewAccounts, loop);

    public void LogIn(Connection connection, KeyValueObject body)
    {
        var attempt = new LoginAttempt(body);
        if (RefusalAtTheDoor(connection, attempt) is { } refusal)
        {
            Refuse(connection, attempt, refusal);
            return;
        }

        // Set before the credentials are checked, because a portal password is answered in a later
        // turn. Until then a second frame is refused as already logged in, and Finish knows the
        // answer by this object.
        connection.PendingLogin = attempt;
        if (attempt.IsGuest)
            Finish(connection, attempt, credentials.CheckGuest(attempt.Name, connection.DeviceKeyHash));
        else if (attempt.IsSocial)
            Finish(connection, attempt, ProvenSocial(attempt, connection.Address));
        else
            credentials.CheckPortal(ClaimedPortal(attempt), attempt.Password, account => Finish(connection, attempt, account));
    }

    /// <summary>Counts an attempt from the address, here or at a web form; false when it has made too many.</summary>
    public bool AllowAttempt(string address) => _attempts.TryTake(address);

    /// <summary>Counts an account that the address is about to open; false when it has opened too many.</summary>
    public bool AllowNewAccount(string address) => Loopback.Is(address) || _newAccounts.TryTake(address);

    /// <summary>
    /// Take spends the pass, so it serves one login. Without a pass the name is read as an access
    /// token instead.
    /// </summary>
    private Account? ProvenSocial(LoginAttempt attempt, string address) =>
        attempt.FollowsForm && passes.Take(attempt.Name, address) is { } id
            ? accounts.Get(id)
            : credentials.CheckSocial(attempt.Name);

    /// <summary>
    /// After a form "123" is tried as account id 123 first, then as a screen name; otherwise only
    /// as a screen name. An unknown name gives null and still goes through the password check.
    /// </summary>
    private Account? ClaimedPortal(LoginAttempt attempt) =>
        (attempt.FollowsForm ? accounts.Find(attempt.Name) : null) ?? accounts.FindByScreenName(attempt.Name);

    /// <summary>
    /// The order matters: a repeated login or a wrong zone costs the address no attempt.
    /// </summary>
    private LoginRefusal? RefusalAtTheDoor(Connection connection, LoginAttempt attempt)
    {
        if (connection.User is not null || connection.PendingLogin is not null)
            return LoginRefusal.AlreadyLoggedIn;
        if (attempt.Zone != ServerOptions.Zone)
            return LoginRefusal.UnknownZone;
        if (!AllowAttempt(connection.Address))
            return LoginRefusal.TooManyAttempts;

        var opensAccount = attempt.IsGuest
            ? credentials.IsNewDevice(connection.DeviceKeyHash)
            : attempt.IsSocial && credentials.IsNewToken(attempt.Name);
        // The allowance is taken only if this login may open an account, so returning players do
        // not use it up.
        return opensAccount && !AllowNewAccount(connection.Address) ? LoginRefusal.TooManyAccounts : null;
    }

    private void Finish(Connection connection, LoginAttempt attempt, Account? account)
    {
        // A portal answer can arrive after the connection has closed, or when this attempt is no
        // longer the pending one; it is then dropped without a reply.
        if (connection.IsClosed || connection.PendingLogin != attempt)
            return;

        // Cleared before the outcome is known, so that a refused client can try again on the same
        // connection.
        connection.PendingLogin = null;
        if (account is null)
            Refuse(connection, attempt, LoginRefusal.BadCredentials);
        else if (!account.IsActive)
            Refuse(connection, attempt, LoginRefusal.Inactive);
        else if (hooks.FirstRefusal((ILoginCheck check) => check.Check(account, connection.Address)) is { } refusal)
            Refuse(connection, attempt, refusal);
        else
            sessions.Begin(connection, account.Id, attempt);
    }

    private static void Refuse(Connection connection, LoginAttempt attempt, LoginRefusal refusal) =>
        connection.Send(Frames.Error(FrameType.LoginError, refusal.Code, refusal.Reason.In(attempt.Language)));
}
