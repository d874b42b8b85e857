using Zelvendo.Protocol;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts.Login;

/// <summary>Finds the account that each kind of credentials proves. Every answer is null when they prove none.</summary>
public sealed class Credentials(AccountStore accounts, AccountFactory factory, Passwords passwords, GameLoop loop) : IService
{
    /// <summary>The name under which a device asks for its guest, whatever that is called.</summary>
    public const string AnyGuest = LoginKeys.AnyGuest;

    /// <summary>
    /// Only the device key proves a guest. A name that is somebody else's is refused; one that is nobody's (the guest has since
    /// signed up under another) counts as <see cref="AnyGuest"/>.
    /// </summary>
    public Account? CheckGuest(string name, string? deviceKeyHash)
    {
        if (deviceKeyHash is null)
            return null;

        var own = accounts.FindByDevice(deviceKeyHash);
        var named = name == AnyGuest ? null : accounts.FindByScreenName(name);
        if (named is not null && named.Id != own?.Id)
            return null;
        if (own is { IsGuest: true })
            return own;
        return named is null ? factory.CreateGuest(deviceKeyHash) : null;
    }

    /// <summary>Answers in a later turn.</summary>
    public void CheckPortal(string name, string password, Action<Account?> then) =>
        CheckPortal(accounts.FindByScreenName(name), password, then);

    /// <inheritdoc cref="CheckPortal(string, string, Action{Account})"/>
    public void CheckPortal(Account? claimed, string password, Action<Account?> then) => loop.InBackground(
        () => Task.FromResult(passwords.Verify(claimed?.PasswordHash, password)),
        isRight => then(isRight ? IfPasswordUnchanged(claimed!) : null));

    /// <summary>No outside network is asked: a token proves the account that its secret opened at its first login.</summary>
    public Account? CheckSocial(string accessToken) =>
        LocalToken.Parse(accessToken) is { } token ? accounts.FindBySocialId(token.UserId) ?? factory.CreateSocial(token) : null;

    /// <summary>Whether the device has no guest yet, so that <see cref="CheckGuest"/> may open an account.</summary>
    public bool IsNewDevice(string? deviceKeyHash) =>
        deviceKeyHash is not null && accounts.FindByDevice(deviceKeyHash) is not { IsGuest: true };

    /// <summary>Whether <see cref="CheckSocial"/> would open an account.</summary>
    public bool IsNewToken(string accessToken) =>
        LocalToken.Parse(accessToken) is { } token && accounts.FindBySocialId(token.UserId) is null;

    private Account? IfPasswordUnchanged(Account earlier) =>
        accounts.Get(earlier.Id) is var now && now.PasswordHash == earlier.PasswordHash ? now : null;
}
