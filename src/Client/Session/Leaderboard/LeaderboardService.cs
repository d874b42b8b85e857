/*
 * Holds the latest leaderboard rows between server answers. A request only sends the command; the
 * rows arrive later through SetLeaderboard, which replaces them and tells the listeners.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Leaderboard;

public sealed class LeaderboardService : ILeaderboardService, IInitializable
{
    private LeaderboardItemHelper[] _leaderboard = [];

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerLeaderboardUpdatedSignal GameServerLeaderboardUpdated { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    /// <summary>
    /// Losing the connection empties the rows without dispatching the update signal.
    /// </summary>
    public void Initialize() => GameServerConnectionLost.AddListener((_, _) => _leaderboard = []);

    public void RequestLeaderboard() => GameServerService.SendExtension(GameServerExtensionCommands.TopPlayers);

    public LeaderboardItemHelper[] GetLeaderboard() => [.. _leaderboard];

    public void SetLeaderboard(LeaderboardItemHelper[] items)
    {
        // Stored before the dispatch, so that a listener calling GetLeaderboard already sees the
        // new rows. Only the array is copied; the row objects stay shared.
        _leaderboard = [.. items];
        GameServerLeaderboardUpdated.Dispatch(GetLeaderboard());
    }
}
