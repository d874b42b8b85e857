using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zelvendo.Server.Core;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Stakes;

/// <summary>
/// The chips of the games. A stake is stored from the transaction that takes it to the one that settles it, so whenever the
/// server dies, its next start finds exactly the stakes that are owed. While the database takes no writes, as on a full disk,
/// no stake is taken, and what is owed (results, forfeits, refunds) waits in order and is written as soon as it can be; the
/// tables go on meanwhile.
/// </summary>
public sealed class Settlement(
    Database database, Wallet wallet, GameStatistics statistics, VipPots vipPots, GameLoop loop, ILogger<Settlement> log)
    : IStartupListener
{
    private const string StakeReason = "stake";
    private const string PrizeReason = "prize";
    private const string RefundReason = "refund";
    private const int DiskFull = 13;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly Queue<(string What, Action Write)> _owed = new();
    private GameTimer? _retry;
    private bool _isFailing;

    public void OnStartup() => Refund(database.Query<int>("SELECT account_id FROM stakes"));

    /// <summary>
    /// Takes the stake from all of the players, who have been checked to own it. False, and nothing taken, while the database
    /// takes no writes or still owes earlier games what they settled.
    /// </summary>
    public bool TryCollect(IEnumerable<User> players, int stake)
    {
        WriteOwed();
        var ids = players.Select(player => (player.Id, Name: $"{player}")).ToArray();
        return _owed.Count == 0 && TryWrite("the stakes of a game", () =>
        {
            foreach (var (id, name) in ids)
            {
                if (!wallet.TryDebit(id, StakeReason, stake))
                    throw new InvalidOperationException($"{name} cannot pay a stake of {stake}.");
                database.Execute("INSERT INTO stakes (account_id, chips) VALUES (@id, @stake)", new { id, stake });
            }
        });
    }

    public void Forfeit(User player) => Owe("a forfeit", () =>
    {
        Release(player.Id);
        statistics.RecordForfeit(player.Id);
    });

    public void Refund(IEnumerable<User> players) => Refund(players.Select(player => player.Id));

    public void Pay(GameResult result) => Owe("the result of a game", () =>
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

    private void Refund(IEnumerable<int> accountIds)
    {
        var ids = accountIds.ToArray();
        Owe("refunds", () =>
        {
            foreach (var accountId in ids)
                wallet.Credit(accountId, RefundReason, Release(accountId));
        });
    }

    private int Release(int accountId) =>
        database.First<int>("DELETE FROM stakes WHERE account_id = @accountId RETURNING chips", new { accountId });

    /// <summary>Writes now, or after what is owed already, as soon as the database takes it.</summary>
    private void Owe(string what, Action write)
    {
        if (_owed.Count == 0 && TryWrite(what, write))
            return;

        _owed.Enqueue((what, write));
        _retry ??= loop.After(RetryDelay, RetryOwed);
    }

    private void RetryOwed()
    {
        _retry = null;
        WriteOwed();
        if (_owed.Count > 0)
            _retry = loop.After(RetryDelay, RetryOwed);
    }

    private void WriteOwed()
    {
        while (_owed.TryPeek(out var owed) && TryWrite(owed.What, owed.Write))
            _owed.Dequeue();
    }

    private bool TryWrite(string what, Action write)
    {
        try
        {
            database.InTransaction(write);
        }
        catch (SqliteException error)
        {
            if (!_isFailing)
            {
                log.LogError(
                    "{Cause} cannot be written to the database ({Message}). No game starts, and what the games owe is written "
                        + "as soon as the database takes it again.",
                    error.SqliteErrorCode == DiskFull ? $"The disk is full: {what}" : $"{Capital(what)}",
                    error.Message.TrimEnd('.'));
            }
            _isFailing = true;
            return false;
        }

        if (_isFailing)
            log.LogWarning("The database takes writes again, beginning with {What}, and the games go on.", what);
        _isFailing = false;
        return true;
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
