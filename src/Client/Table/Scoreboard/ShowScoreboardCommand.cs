using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Table.Scoreboard;

/// <summary>Opens the scoreboard, unless the player has left the table while the scores were on their way.</summary>
public sealed class ShowScoreboardCommand : Command
{
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        if (RoomService.CurrentGame is not null)
            ViewManagerService.Get<ScoreboardView>(createIfNotExists: true);
    }
}
