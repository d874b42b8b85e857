using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation.Bans;

/// <summary>
/// Who is kept out, and who ever was. Bans add up: a short one does not cut a longer one, and lifting one moderator's bans leaves
/// another's in force.
/// </summary>
internal sealed class BanList(Database database, OnlineUsers online, GameLoop loop) : ILoginCheck
{
    private const string IsRunning = "lifted_at IS NULL AND ends_at > @now";

    private const string SelectBans =
        """
        SELECT bans.*, giver.screen_name AS giver, lifter.screen_name AS lifter
        FROM bans JOIN accounts giver ON giver.id = given_by LEFT JOIN accounts lifter ON lifter.id = lifted_by
        """;

    public LoginRefusal? Check(Account account, string address) => Holding(account, address) is { } ban
        ? new(ErrorCodes.Banned, ModerationTexts.BannedUntil.With(Text.Date(ban.EndsAt), ban.Reason))
        : null;

    /// <summary>The longest ban that keeps the account out when it comes from the address.</summary>
    public Ban? Holding(Account account, string? address) => database
        .Query<Ban>(
            $"""
            {SelectBans} WHERE {IsRunning} AND (account_id = @Id AND address IS NULL OR address = @address) ORDER BY ends_at DESC
            """,
            new { account.Id, address, now = loop.Now })
        .Find(ban => ban.Address is null || Privileges.CanModifyUser(ban.Authority, account.Privilege));

    /// <summary>The bans given to an account or to an address for its sake, oldest first.</summary>
    public List<Ban> History(Account account) =>
        database.Query<Ban>($"{SelectBans} WHERE account_id = @Id ORDER BY bans.id", new { account.Id });

    /// <summary>Bans the account or its last address, and drops everybody online whom that keeps out.</summary>
    public void Give(User moderator, Account target, BanMode mode, TimeSpan length, string reason)
    {
        var address = mode == BanMode.Address ? target.LastAddress : null;
        var (giver, now) = (moderator.Id, loop.Now);
        database.Execute(
            """
            INSERT INTO bans (account_id, address, reason, given_by, authority, given_at, ends_at)
            VALUES (@Id, @address, @reason, @giver, @PrivilegeId, @now, @end)
            """,
            new { target.Id, address, reason, giver, moderator.PrivilegeId, now, end = now + length });

        foreach (var user in online.All.Where(user => user.Id == target.Id || user.Address == address))
        {
            if (Privileges.CanModifyUser(moderator.PrivilegeId, user.PrivilegeId))
                user.Disconnect(DisconnectReasons.Ban);
        }
    }

    /// <summary>Lifts the account's own bans, or those of its addresses, and says how many there were.</summary>
    public int Lift(User moderator, Account target, BanMode mode) => LiftWhere(
        mode == BanMode.Account
            ? "account_id = @Id AND address IS NULL"
            : "account_id = @Id AND address IS NOT NULL OR address = @LastAddress",
        moderator,
        target);

    /// <summary>Lifts every ban that <paramref name="giver"/> gave, and says how many there were.</summary>
    public int LiftAllOf(User moderator, Account giver) => LiftWhere("given_by = @Id", moderator, giver);

    private int LiftWhere(string condition, User moderator, Account account) => database.Execute(
        $"UPDATE bans SET lifted_by = @lifter, lifted_at = @now WHERE {IsRunning} AND ({condition})",
        new { account.Id, account.LastAddress, lifter = moderator.Id, now = loop.Now });
}
