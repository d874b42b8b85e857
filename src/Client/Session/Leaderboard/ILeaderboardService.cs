namespace Zelvendo.Client.Session.Leaderboard;

/// <summary>The top players, as the server last listed them.</summary>
public interface ILeaderboardService
{
    /// <summary>The answer comes with <see cref="GameServerLeaderboardUpdatedSignal"/>.</summary>
    void RequestLeaderboard();

    /// <summary>A new array of the rows, best first.</summary>
    LeaderboardItemHelper[] GetLeaderboard();

    void SetLeaderboard(LeaderboardItemHelper[] items);
}
