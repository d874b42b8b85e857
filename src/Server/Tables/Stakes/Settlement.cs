using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Stakes;

/// <summary>
/// The chips of the games. A stake is stored from the transaction that takes it to the one that settles it, so whenever the
/// server dies, its next start finds exactly the stakes that are owed.
/// </summary>
public sealed class Settlement(Database database, Wallet wallet, GameStatistics statistics, VipPots vipPots) : IStartupListener
{
    private const string StakeReason = "stake";
    private const string PrizeReason = "prize";
    private const string RefundReason = "refund";

    public void OnStartup() => Refund(database.Query<int>("SELECT account_id FROM stakes"));

    /// <summary>Takes the stake from all of the players, who have been checked to own it.</summary>
    public void Collect(IEnumerable<User> players, int stake) => database.InTransaction(() =>
    {
        foreach (var player in players)
        {
            if (!wallet.TryDebit(player.Id, StakeReason, stake))
                throw new InvalidOperationException($"{player} cannot pay a stake of {stake}.");
            database.Execute("INSERT INTO stakes (account_id, chips) VALUES (@Id, @stake)", new { player.Id, stake });
        }
    });

    public void Forfeit(User player) => database.InTransaction(() =>
    {
        Release(player.Id);
        statistics.RecordForfeit(player.Id);
    });

    public void Refund(IEnumerable<User> players) => Refund(players.Select(player => player.Id));

    public void Pay(GameResult result) => database.InTransaction(() =>
    {
        foreach (var player in result.Players)
        {
            var hasWon = result.Winners.Contains(player);
            Release(player.Id);
            if (hasWon)
                wallet.Credit(player.Id, PrizeReason, result.Prize);
            statistics.RecordFinished(player.Id, hasWon, hasWon ? result.BrokenPot : 0);
        }
        database.AfterCommit(() => vipPots.Announce(result));
    });

    private void Refund(IEnumerable<int> accountIds) => database.InTransaction(() =>
    {
        foreach (var accountId in accountIds)
            wallet.Credit(accountId, RefundReason, Release(accountId));
    });

    private int Release(int accountId) =>
        database.First<int>("DELETE FROM stakes WHERE account_id = @accountId RETURNING chips", new { accountId });
}
