/*
 * Adds a game's outcome to the account's row in one update and tells the player when the new
 * points reach a higher level. Settlement calls it inside its own transaction, for finished games
 * and for forfeits; both go through Record, whose returned total decides the level.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables.Stakes;

/// <summary>Keeps the accounts' counts of games, wins and pots, and their level points.</summary>
public sealed class GameStatistics(Database database, OnlineUsers online) : IService
{
    public void RecordFinished(int accountId, bool hasWon, int brokenPot)
    {
        // A loss earns 1 point, a win 4, and a win that breaks the pot 14.
        var points = Levels.PointsPerGame + (hasWon ? Levels.PointsPerWin : 0) + (brokenPot > 0 ? Levels.PointsPerPot : 0);
        var total = Record(accountId, hasWon, brokenPot, points);
        var level = Levels.Of(total);
        // Subtracting the points gives the level before the game: 8 points and a win make 12, so
        // level 1 becomes 2. The message waits for the commit, because Settlement runs a failed
        // write again later.
        if (level > Levels.Of(total - points))
            database.AfterCommit(() => AnnounceLevel(accountId, level));
    }

    /// <summary>A game that was given up counts as played and lost, and earns no level point.</summary>
    public void RecordForfeit(int accountId) => Record(accountId, hasWon: false, brokenPot: 0, points: 0);

    private void AnnounceLevel(int accountId, int level) =>
        online.Find(accountId)?.Send(GameServerExtensionCommands.LevelChanged, new() { [LevelKeys.Level] = level });

    private long Record(int accountId, bool hasWon, int brokenPot, int points)
    {
        var total = database.First<long>(
            """
            UPDATE accounts
            SET played_games = played_games + 1,
                won_games    = won_games + @hasWon,
                level_points = level_points + @points,
                pots_broken  = pots_broken + (@brokenPot > 0),
                highest_pot  = MAX(highest_pot, @brokenPot)
            WHERE id = @accountId
            RETURNING level_points
            """,
            new { accountId, hasWon, brokenPot, points });
        online.Refresh(accountId);
        return total;
    }
}
