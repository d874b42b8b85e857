/*
 * Keeps blocks in the database and mirrors a user's own list into a user variable. TryAdd and
 * Remove write the table first and then call Prepare, which rebuilds the variable from it, so the
 * two agree after each change.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Blocks;

/// <summary>Who blocks whom. An online user's list is also a variable, by which chat and invitations go.</summary>
public sealed class BlockList(Database database, SocialSettings settings) : IUserPreparer
{
    public bool Blocks(int accountId, int otherId) => database.First<bool>(
        "SELECT 1 FROM blocks WHERE account_id = @accountId AND blocked_id = @otherId", new { accountId, otherId });

    /// <summary>
    /// A block counts in one direction only, so this asks both ways round.
    /// </summary>
    public bool EitherBlocks(int accountId, int otherId) => Blocks(accountId, otherId) || Blocks(otherId, accountId);

    /// <summary>False when the user's list is full.</summary>
    public bool TryAdd(User user, int otherId)
    {
        // The limit is tested before the insert, so on a full list even an id that is already
        // blocked gives false.
        if (BlockedBy(user).Count >= settings.MaxBlocks)
            return false;

        database.Execute("INSERT OR IGNORE INTO blocks VALUES (@Id, @otherId)", new { user.Id, otherId });
        Prepare(user);
        return true;
    }

    public void Remove(User user, int otherId)
    {
        database.Execute("DELETE FROM blocks WHERE account_id = @Id AND blocked_id = @otherId", new { user.Id, otherId });
        Prepare(user);
    }

    public void Prepare(User user)
    {
        // The whole object is built anew, so a lifted block disappears from it.
        var blocked = new KeyValueObject();
        foreach (var id in BlockedBy(user))
            blocked[$"{id}"] = true;
        user.SetVariables(new() { [Variable.Blocked] = blocked });
    }

    private List<int> BlockedBy(User user) =>
        database.Query<int>("SELECT blocked_id FROM blocks WHERE account_id = @Id", new { user.Id });
}
