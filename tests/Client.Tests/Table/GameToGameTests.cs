/*
 * Checks what is reset, recorded or paid back around the end of a game: breaks, missed turns, the
 * analytics log and the stake. Two tests use servers with a target score of 1, which keeps a game
 * short enough to play on into the next one at the same table. Signal listeners count events
 * across the games, so their totals run on and are compared with running sums. TakeBreak uses up a
 * player's break and ends it at once.
 */
using Zelvendo.Client.Kavro.Dialogs;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Protocol;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

/// <summary>What one game leaves to the next at the same table.</summary>
public sealed class GameToGameTests
{
    const int TurnSeconds = 15;

    [Theory]
    [InlineData("countdown")]
    [InlineData("button")]
    public void Each_game_starts_with_a_break_for_the_player_and_no_missed_turns_however_the_result_closed(string closedBy)
    {
        using var server = new TestServer(new TableSettings { TargetScores = [1] });
        using var game = new TestGame(server: server);
        var table = game.PlayAgainstRobots(TableActions.TwoSeats with { Target = 1, TurnSeconds = TurnSeconds });
        var automatic = 0;
        game.Get<IngameAutoPlaySignal>().AddListener(() => automatic++);
        // The first game's break is spent here; otherwise the enabled button in the second game
        // would prove nothing.
        TakeBreak(game, table);

        // The game ends on two missed turns, which must not count against the next one.
        game.PlayUntil(() => game.IsMyTurn && server.Table().Hand.Stock.Length == 0 && game.Hand.Count == 2);
        // Two turns are allowed to run out: 2 times 15 seconds, and 2 to spare.
        game.RunUntil(() => automatic == 2, 2 * TurnSeconds + 2);
        var result = game.Find<GameFinishedView>(limit: 20);
        // In the "countdown" case nothing is clicked, and the result has to give way to the next
        // game by itself within the 30 seconds below.
        if (closedBy == "button")
            game.Click(result.AcceptButton);
        game.RunUntil(() => server.Table().Game is not null, limit: 30);

        game.WaitForMyTurn();
        Assert.True(table.BreakButton.Interactable);
        TakeBreak(game, table);
        // The counter goes on from 2, so 4 means two misses in this game. Had the first two been
        // carried over, there would be four in a row; the player must still be seated and see no
        // alert.
        game.RunUntil(() => automatic == 4, 3 * TurnSeconds);
        Assert.False(game.Shows<AlertView>());
        Assert.Contains(game.Me.Name, server.Table().Occupants);
    }

    [Fact]
    public void Analytics_hold_one_level_start_a_game()
    {
        using var server = new TestServer(new TableSettings { TargetScores = [1] });
        using var game = new TestGame(server: server);
        var started = 0;
        game.Get<GameStartedSignal>().AddListener(() => started++);
        game.PlayAgainstRobots(TableActions.FourSeats with { Target = 1, TurnSeconds = 0 });

        for (var games = 1; games <= 3; games++)
        {
            game.PlayUntil(() => game.Shows<GameFinishedView>());
            Assert.Equal(games, started);
            // The result has to be gone before the next round of the loop, or PlayUntil would stop
            // at once on the same view.
            game.WaitUntilGone<GameFinishedView>();
        }

        var analytics = File.ReadAllLines(Path.Combine(game.DataFolder, "analytics", "engine.jsonl"));
        // Three games were played, so three lines of the log must name the event.
        Assert.Equal(3, analytics.Count(line => line.Contains("\"LevelStart\"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_root_operator_who_deletes_his_running_table_gets_his_stake_back()
    {
        using var game = new TestGame();
        game.SignIn();
        game.Server.SetPrivilege(game.AccountId, Privileges.Root);
        // The privilege needs the account id, which exists after the first sign-in. The client
        // then starts and signs in again so that the new session begins with it.
        game.Restart();
        game.SignIn();
        var chips = game.Server.Account(game.AccountId).Chips;
        game.PlayAgainstRobots(TableActions.TwoSeats);
        game.WaitForMyTurn();
        // Confirms that the stake was really taken; otherwise the equal balance at the end could
        // come from a game that had cost nothing.
        Assert.Equal(chips - TableActions.TwoSeats.Stake, game.Server.Account(game.AccountId).Chips);

        game.Get<ShowGameSettingsViewSignal>().Dispatch();
        game.Click(game.Find<GameSettingsView>().DeleteButton);
        game.WaitUntilGone<IngameView>();

        Assert.Empty(game.Server.Tables());
        Assert.Equal(chips, game.Server.Account(game.AccountId).Chips);
    }

    static void TakeBreak(TestGame game, IngameView table)
    {
        game.TakeBreak(table);
        game.Click(game.Find<BreakView>().AbortButton);
        game.RunUntil(() => !game.Server.Table().IsOnBreak, limit: 1);
    }
}
