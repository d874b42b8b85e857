using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts;

/// <summary>
/// Reads accounts. A feature changes its own columns with its own SQL and then calls <see cref="OnlineUsers.Refresh"/>; chips and
/// gems change through the wallet alone.
/// </summary>
public sealed class AccountStore(Database database, GameLoop loop) : IService
{
    public Account? Find(int id) => database.First<Account>("SELECT * FROM accounts WHERE id = @id", new { id });

    /// <summary>By server name, as requests give it.</summary>
    public Account? Find(string? name) => Account.TryParseId(name, out var id) ? Find(id) : null;

    /// <summary>For an id known to exist, such as a logged-in user's.</summary>
    public Account Get(int id) => Find(id) ?? throw new InvalidOperationException($"There is no account {id}.");

    /// <summary>
    /// Under <see cref="ScreenNames.Fold"/>. Of the accounts that shared a name before names were folded, the one written exactly
    /// so comes first, else the oldest.
    /// </summary>
    public Account? FindByScreenName(string screenName) => database.First<Account>(
        """
        SELECT * FROM accounts WHERE folded_name = fold_name(@screenName)
        ORDER BY screen_name = @screenName DESC, name_clash LIMIT 1
        """,
        new { screenName });

    /// <summary>
    /// The names of accounts that other accounts' names equal under <see cref="ScreenNames.Fold"/>, alike ones together.
    /// </summary>
    internal List<string> ClashingNames() => database.Query<string>(
        """
        SELECT screen_name FROM accounts WHERE folded_name IN (SELECT folded_name FROM accounts WHERE name_clash <> 0)
        ORDER BY folded_name, id
        """);

    internal Account? FindByDevice(string keyHash) =>
        database.First<Account>("SELECT * FROM accounts WHERE device_key_hash = @keyHash", new { keyHash });

    internal Account? FindBySocialId(string socialId) =>
        database.First<Account>("SELECT * FROM accounts WHERE social_id = @socialId", new { socialId });

    internal Account RecordLogin(int id, string address)
    {
        database.Execute(
            "UPDATE accounts SET last_login_at = @now, last_address = @address WHERE id = @id",
            new { id, address, now = loop.Now });
        return Get(id);
    }

    internal void SaveSettings(int id, UserSettings settings) =>
        database.Execute("UPDATE accounts SET settings = @stored WHERE id = @id", new { id, stored = settings.ToStored() });
}
