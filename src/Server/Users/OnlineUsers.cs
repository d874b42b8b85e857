using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Users;

/// <summary>Everybody who is logged in.</summary>
public sealed class OnlineUsers(AccountStore accounts, Database database, GameLoop loop) : IService
{
    private readonly Dictionary<int, User> _users = [];

    public IReadOnlyCollection<User> All => _users.Values;

    public User? Find(int accountId) => _users.GetValueOrDefault(accountId);

    /// <summary>By server name, as requests give it.</summary>
    public User? Find(string? name) => Account.TryParseId(name, out var id) ? Find(id) : null;

    /// <summary>
    /// Call after changing an account's row: if its user is online, the privilege id and the variables follow it, and the changed
    /// variables are announced. Inside a transaction this waits for the commit.
    /// </summary>
    public void Refresh(int accountId) => database.AfterCommit(() =>
    {
        if (Find(accountId) is not { } user || accounts.Find(accountId) is not { } account)
            return;
        user.PrivilegeId = account.Privilege;
        user.SetVariables(account.ToVariables(loop.Now));
    });

    internal void Add(User user) => _users.Add(user.Id, user);

    internal bool Remove(User user) => Find(user.Id) == user && _users.Remove(user.Id);
}
