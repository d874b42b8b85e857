/*
 * Checks the scoreboard in two ways. One test plays real hands and compares the columns with the
 * scores the server reports to a peer. The other puts made-up hands into the model and raises the
 * ready signal itself, to reach a long list and missing seats without playing.
 */
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Scoreboard;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

public sealed class ScoreboardTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_menu_shows_each_sides_score_of_every_hand_under_its_players(string language)
    {
        using var game = new TestGame(language);
        var owner = game.Person(Company.LongName);
        var table = game.JoinTable(owner.CreateTable(TableActions.FourSeats with { Target = 151 }), seat: 2);
        owner.PlayByItself();
        owner.CallRobots();
        game.StartGame();
        // Two hands are finished and a third is in play, so the board should have three rows.
        game.PlayUntil(() => game.IsMyTurn && game.Server.Table().Game!.EarlierHands.Length == 2);

        game.Click(table.DropdownButton);
        game.Click(table.ScoreboardButton);
        var board = game.Find<ScoreboardView>();
        game.SavePicture(nameof(ScoreboardView));

        var hands = ScoresOnServer(owner);
        Assert.Equal(3, hands.Length);
        Assert.Equal(hands.Select(hand => $"{hand[0]}"), Column(board.ScoreContainerTeam1));
        Assert.Equal(hands.Select(hand => $"{hand[1]}"), Column(board.ScoreContainerTeam2));
        Assert.Equal($"{hands.Sum(hand => hand[0])}", board.TotalScoreTeam1.Text);
        // The two people can be clicked to open their profiles, the two robots cannot.
        Assert.Equal([true, true, false, false], board.Users.Select(user => user.Interactable));
        Assert.True(table.ScoreboardButton.Interactable);

        game.Click(board.Users[0]);
        Assert.Equal(owner.Name, game.Find<ProfileView>().User!.Name);
    }

    [Fact]
    public void A_long_game_is_scrolled_to_its_last_hand_and_a_missing_seat_takes_its_partners_score()
    {
        using var game = new TestGame();
        game.PlayAgainstRobots(TableActions.TwoSeats);
        // Seats 3 and 4 score for their partners 1 and 2: 10 + 7 = 17 and 3 + 1 + 5 = 9. The four
        // empty hands add nothing but make the list long enough to scroll.
        game.Get<IScoreboardModel>().Set(
            [new() { [1] = 10, [2] = 3 }, new() { [3] = 7, [4] = 1 }, [], [], [], [], new() { [2] = 5 }]);

        game.Get<ScoreboardReadySignal>().Dispatch();
        var board = game.Find<ScoreboardView>();
        game.SavePicture("ScoreboardView-two-seats");

        Assert.Equal(("17", "9"), (board.TotalScoreTeam1.Text, board.TotalScoreTeam2.Text));
        Assert.Equal([true, true, false, false], board.Users.Select(user => user.Active));
        // The offset must also be above zero, since in a list that fits, both values would be zero
        // and the comparison would prove nothing.
        Assert.True(board.ScoreScroller.Offset > 0 && board.ScoreScroller.Offset == board.ScoreScroller.MaxOffset);
        game.Click(board.CloseButton);
        Assert.True(board.IsDestroyed);
    }

    /// <summary>
    /// Asks the server through the peer and reads the latest reply, so the request must go first.
    /// Each row is a hand, with one score per team.
    /// </summary>
    static int[][] ScoresOnServer(Peer peer)
    {
        peer.SendToTable("$GST");
        return [.. peer.Last("$GST").GetArray("GS")!.Select(row => row.AsIntArray()!)];
    }

    /// <summary>
    /// The cast fails on a child of another type, so a foreign node in the column breaks the test
    /// instead of being skipped.
    /// </summary>
    static IEnumerable<string> Column(Node column) =>
        column.Children.Cast<ScoreboardCellView>().Select(cell => cell.ScoreText.Text);
}
