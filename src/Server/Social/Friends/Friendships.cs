/*
 * Stores each friendship as two rows, one for each direction, so that a lookup only has to match
 * account_id. Add and Remove therefore write or delete both rows in a single statement.
 */
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Social.Friends;

/// <summary>Who is whose friend. A friendship always holds both ways.</summary>
public sealed class Friendships(Database database, GameLoop loop) : IService
{
    /// <summary>
    /// The query yields a 1 or no row at all, and no row counts as false.
    /// </summary>
    public bool AreFriends(int accountId, int otherId) => database.First<bool>(
        "SELECT 1 FROM friends WHERE account_id = @accountId AND friend_id = @otherId", new { accountId, otherId });

    public List<int> IdsOf(int accountId) =>
        database.Query<int>("SELECT friend_id FROM friends WHERE account_id = @accountId", new { accountId });

    /// <summary>The oldest friend first.</summary>
    public List<Account> Of(int accountId) => database.Query<Account>(
        "SELECT accounts.* FROM friends JOIN accounts ON id = friend_id WHERE account_id = @accountId ORDER BY since",
        new { accountId });

    /// <summary>
    /// Both rows get the same time, by which Of sorts. OR IGNORE skips a row that clashes with a
    /// stored one, which keeps its older time. The values go by position, so they must follow the
    /// column order of the table.
    /// </summary>
    public void Add(int accountId, int otherId) => database.Execute(
        "INSERT OR IGNORE INTO friends VALUES (@accountId, @otherId, @now), (@otherId, @accountId, @now)",
        new { accountId, otherId, now = loop.Now });

    /// <summary>False when they were no friends.</summary>
    public bool Remove(int accountId, int otherId) => database.Execute(
        """
        DELETE FROM friends
        WHERE (account_id = @accountId AND friend_id = @otherId) OR (account_id = @otherId AND friend_id = @accountId)
        """,
        new { accountId, otherId }) > 0;
}
