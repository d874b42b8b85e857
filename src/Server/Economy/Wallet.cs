using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Economy;

/// <summary>
/// The only way in which chips and gems change, whether their owner is online or not. Each change is written to the ledger under
/// a short reason ("stake", "wheel") and announced once committed. To bind it to other changes, call it inside
/// <see cref="Database.InTransaction(Action)"/>.
/// </summary>
public sealed class Wallet(Database database, AccountStore accounts, OnlineUsers online, GameLoop loop) : IService
{
    /// <summary>No balance grows beyond this; what would pass it is lost.</summary>
    public const int Cap = 2_000_000_000;

    public void Credit(int accountId, string reason, long chips = 0, long gems = 0)
    {
        ThrowIfNegative(chips, gems);
        var account = accounts.Get(accountId);
        Book(accountId, reason, Math.Min(chips, Cap - account.Chips), Math.Min(gems, Cap - account.Gems));
    }

    /// <summary>Takes all of it, or nothing when the account has too little.</summary>
    public bool TryDebit(int accountId, string reason, long chips = 0, long gems = 0)
    {
        ThrowIfNegative(chips, gems);
        var account = accounts.Get(accountId);
        if (account.Chips < chips || account.Gems < gems)
            return false;

        Book(accountId, reason, -chips, -gems);
        return true;
    }

    public void SetChips(int accountId, string reason, long chips) =>
        Book(accountId, reason, Math.Clamp(chips, 0, Cap) - accounts.Get(accountId).Chips, 0);

    private static void ThrowIfNegative(long chips, long gems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(chips);
        ArgumentOutOfRangeException.ThrowIfNegative(gems);
    }

    private void Book(int accountId, string reason, long chips, long gems)
    {
        if (chips == 0 && gems == 0)
            return;

        database.InTransaction(() =>
        {
            database.Execute(
                """
                UPDATE accounts SET chips = chips + @chips, gems = gems + @gems WHERE id = @accountId;
                INSERT INTO ledger (account_id, chips, gems, reason, at) VALUES (@accountId, @chips, @gems, @reason, @now);
                """,
                new { accountId, chips, gems, reason, now = loop.Now });
            online.Refresh(accountId);
        });
    }
}
