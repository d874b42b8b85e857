/*
 * Requests the scores of the running game from its table and turns the answer into scoreboard
 * rows. The request goes out as an extension message to the current room; without a room, the
 * failed signal is dispatched at once. The answer comes through the base class, which calls
 * TryHandle only while the player is at a table, and it ends in either the ready or the failed
 * signal.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>Asks the table for the scores of the running game.</summary>
sealed class ScoreboardPrepareCommand : Command
{
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required ScoreboardFailedSignal ScoreboardFailed { get; init; }

    public override void Execute()
    {
        if (RoomService.CurrentGame is { } table)
            GameServerService.SendExtension(KavroExtensionCommands.GetScoreboard, room: table);
        else
            ScoreboardFailed.Dispatch();
    }
}

/// <summary>Fills the scoreboard with one row a hand, and says whether there is anything to show.</summary>
sealed class KavroScoreboardReceivedCommand() : KavroResponseCommand(KavroExtensionCommands.GetScoreboard)
{
    [Inject] public required IScoreboardModel ScoreboardModel { get; init; }
    [Inject] public required ScoreboardReadySignal ScoreboardReady { get; init; }
    [Inject] public required ScoreboardFailedSignal ScoreboardFailed { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }

    protected override bool TryHandle(int seats)
    {
        // An error reply still returns true, because false would make the base class treat it as
        // malformed and may ask for the whole table again.
        if (Data.ContainsKey(ScoreboardKeys.Error))
        {
            ShowAlert.Dispatch(AlertVO.Notice(RichText.Escape(Data.GetString(ScoreboardKeys.Error))));
            ScoreboardFailed.Dispatch();
            return true;
        }

        // A missing list counts as no hands, and an entry that yields null instead of an int array
        // is dropped.
        var hands = (Data.GetArray(ScoreboardKeys.Hands) ?? []).Select(hand => hand.AsIntArray()).OfType<int[]>();
        ScoreboardModel.Set([.. hands.Select(BySeat)]);
        if (ScoreboardModel.IsAvailable())
            ScoreboardReady.Dispatch();
        else
            ScoreboardFailed.Dispatch();
        return true;
    }

    /// <summary>
    /// Seats count from 1 and the array from 0: [5, 12] becomes seat 1 with 5 and seat 2 with 12.
    /// </summary>
    static Dictionary<int, int> BySeat(int[] scores) =>
        scores.Index().ToDictionary(score => score.Index + 1, score => score.Item);
}
