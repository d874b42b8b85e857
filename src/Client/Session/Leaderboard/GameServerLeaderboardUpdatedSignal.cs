/*
 * Hands listeners a copy of the leaderboard rows once they are replaced.
 */
namespace Zelvendo.Client.Session.Leaderboard;

public sealed class GameServerLeaderboardUpdatedSignal : Signal<LeaderboardItemHelper[]>;
