/*
 * Answers operators' questions about accounts: one user's address and bans, who shares that
 * address, and whose name contains a text. The first two start from a single account, which
 * Targets.ToInspect finds by screen name and checks against the operator's rank; on null the
 * operator has already been told why. The name search has no single target and compares no ranks,
 * and its rows carry no address. The handlers only read.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Moderation.Bans;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Moderation;

/// <summary>"$GUCS": where a user was last seen, and the user's bans and their liftings in order.</summary>
internal sealed class UserDetailsHandler(Targets targets, BanList bans, OnlineUsers online)
    : PrivilegedHandler(GameServerExtensionCommands.AdminGetUserDetails, Privileges.IsOP)
{
    protected override void Perform(UserRequest request)
    {
        if (targets.ToInspect(request) is not { } account)
            return;

        // IsBanned is judged at the last address seen, so a ban on that address counts even if it
        // was given for somebody else's sake, as long as its authority outranks this account.
        request.Reply(new()
        {
            [ModerationKeys.IsOnline] = online.Find(account.Id) is not null,
            [ModerationKeys.IsBanned] = bans.Holding(account, account.LastAddress) is not null,
            [ModerationKeys.Address] = account.LastAddress ?? "",
            [ModerationKeys.Bans] = new KeyValueArray(
                from entry in bans.History(account).SelectMany(EntriesOf)
                orderby entry.At
                let date = Text.Date(entry.At)
                select new KeyValueObject
                {
                    [ModerationKeys.IsBan] = entry.IsBan,
                    [ModerationKeys.Name] = entry.By,
                    [ModerationKeys.Date] = date,
                }),
        });
    }

    /// <summary>
    /// A lifted ban yields two entries, its giving and its lifting; any other yields one, so a ban
    /// that merely ran out shows no end. The caller sorts the entries of all bans together: a
    /// lifting on day 5 stands after another ban given on day 3.
    /// </summary>
    private static IEnumerable<(bool IsBan, string By, DateTimeOffset At)> EntriesOf(Ban ban)
    {
        yield return (true, ban.Giver, ban.GivenAt);
        if (ban is { Lifter: { } lifter, LiftedAt: { } liftedAt })
            yield return (false, lifter, liftedAt);
    }
}

/// <summary>"$SIU": a user's last address, and who else was last seen there.</summary>
internal sealed class SameAddressHandler(Targets targets, Database database, OnlineUsers online, ModerationSettings settings)
    : PrivilegedHandler(GameServerExtensionCommands.AdminListUsersWithSameIP, Privileges.IsOP)
{
    protected override void Perform(UserRequest request)
    {
        if (targets.ToInspect(request) is not { } account)
            return;

        // The account itself is among the rows unless the limit cuts it off. A null LastAddress
        // matches nobody, as NULL equals nothing in SQL. The limit applies before the rank filter
        // below: if 50 rows are read and 8 of them may not be inspected, 42 names are sent.
        var neighbours = database.Query<Account>(
            "SELECT * FROM accounts WHERE last_address = @LastAddress ORDER BY last_login_at DESC, id LIMIT @MaxMatches",
            new { account.LastAddress, settings.MaxMatches });
        request.Reply(new()
        {
            [ModerationKeys.Address] = account.LastAddress ?? "",
            [ModerationKeys.IsOnline] = online.Find(account.Id) is not null,
            // Naming a superior here would give that person's address away.
            [ModerationKeys.Users] = new KeyValueArray(
                neighbours.Where(other => Targets.MayInspect(request.User, other)).Select(other => (KeyValue)other.ScreenName)),
            [ModerationKeys.Id] = account.Name,
        });
    }
}

/// <summary>"$LSU": the accounts whose screen name contains a text, the closest match first.</summary>
internal sealed class SameNameHandler(Database database, ModerationSettings settings)
    : PrivilegedHandler(GameServerExtensionCommands.AdminListUsersWithSameName, Privileges.IsOP)
{
    protected override void Perform(UserRequest request)
    {
        // A blank name finds nothing. Every match contains the text, so the shortest name has the
        // least besides it and comes first: for "ali", "ali" stands before "alina".
        var matches = database.Query<Account>(
            """
            SELECT * FROM accounts WHERE @name <> '' AND instr(folded_name, fold_name(@name))
            ORDER BY length(screen_name), screen_name LIMIT @MaxMatches
            """,
            new { name = request.Data.GetString(ModerationKeys.Name, "").Trim(), settings.MaxMatches });
        // An account without a LastLoginAt is dated by its creation.
        request.Reply(new()
        {
            [ModerationKeys.Users] = new KeyValueArray(matches.Select(account => new KeyValueObject
            {
                [ModerationKeys.Id] = account.Name,
                [ModerationKeys.Name] = account.ScreenName,
                [ModerationKeys.Chips] = account.Chips,
                [ModerationKeys.Date] = Text.Date(account.LastLoginAt ?? account.CreatedAt),
            })),
        });
    }
}
