/*
 * Turns the server's top-players answer into leaderboard rows, in key order and without values
 * that are no objects, and passes them to the service, which announces them.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Leaderboard;

public sealed class ParseLeaderboardCommand() : ExtensionResponseCommand(GameServerExtensionCommands.TopPlayers)
{
    [Inject] public required ILeaderboardService LeaderboardService { get; init; }

    protected override void Handle()
    {
        LeaderboardService.SetLeaderboard([.. Data.Records().Select(row => new LeaderboardItemHelper { Data = row.Record })]);
        Fail();
    }
}
