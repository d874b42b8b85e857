/*
 * Plays two-seat games against robots and checks what the turn time does to the hand, the ring
 * around a seat, and the server's table. The tests wait for states of the view instead of fixed
 * moments, so a turn must have begun before its steps run. IngameAutoPlaySignal tells when the
 * client plays for the player. The seats' Timer and TimerContainer show the ring.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

public sealed class TurnTimerTests
{
    const int TurnSeconds = 15;

    [Theory]
    [InlineData("tr", "Art arda 3 kez oynamadığınız için oyundan çıkarıldınız.")]
    [InlineData("en", "You were taken off the table for missing 3 turns in a row.")]
    public void Three_missed_turns_in_a_row_are_played_for_the_player_and_the_fourth_removes_them(string language, string notice)
    {
        using var game = new TestGame(language);
        var table = game.PlayAgainstRobots(TableActions.TwoSeats with { TurnSeconds = TurnSeconds });
        var automatic = 0;
        game.Get<IngameAutoPlaySignal>().AddListener(() => automatic++);
        void MissTurn()
        {
            game.WaitForMyTurn();
            // The first card stands for the missed turn: once it leaves the hand, the automatic
            // play has happened.
            var first = game.Hand[0];
            game.RunUntil(() => !game.Hand.Contains(first), TurnSeconds + 2);
            Assert.DoesNotContain(game.Server.Table().Hand[1].Held, card => card.Number == first.Card.Value);
        }

        // The turn played by hand breaks the row. Without it, the five misses here would already
        // include a fourth in a row.
        MissTurn();
        MissTurn();
        game.PlayTurn();
        MissTurn();
        MissTurn();
        MissTurn();
        game.WaitForMyTurn();
        game.RunUntil(() => table.PlayerBottom.Timer.FillAmount is > 0.8f and < 1);
        game.SavePicture("IngameView-hurry");
        Assert.Equal([table.PlayerBottom], table.Players.Where(seat => seat.HasTurn || seat.TimerContainer.Active));

        Assert.Equal(notice, game.Find<AlertView>(limit: TurnSeconds).Text.Text);
        game.Find<HomeView>();
        // Two misses before the played turn and three after it make 5, so the turn that ends in
        // removal adds none.
        Assert.Equal(5, automatic);
        Assert.Empty(game.Server.Tables());
    }

    [Fact]
    public void A_table_without_a_turn_time_shows_no_ring_and_waits()
    {
        using var game = new TestGame();
        var table = game.PlayAgainstRobots(TableActions.TwoSeats with { TurnSeconds = 0 });
        game.WaitForMyTurn();

        // Two minutes would cover eight turns of 15 seconds, yet no card may leave the hand.
        game.Skip(TimeSpan.FromMinutes(2));

        Assert.Equal(4, game.Hand.Count);
        Assert.True(table.PlayerBottom.HasTurn);
        Assert.False(table.PlayerBottom.TimerContainer.Active);
    }

    [Fact]
    public void A_spectator_sees_the_ring_run_out_plays_for_nobody_and_finds_it_on_the_right_seat_after_sitting_down()
    {
        using var game = new TestGame();
        var owner = game.Person("Derya");
        var name = owner.CreateTable(TableActions.TwoSeats with { TurnSeconds = TurnSeconds });
        owner.CallRobots();
        owner.Ready();
        var table = game.JoinTable(name, seat: 0);
        game.Get<IngameAutoPlaySignal>().AddListener(() => Assert.Fail("A spectator has no cards."));

        game.RunUntil(() => table.PlayerBottom.TimerContainer.Active);
        game.RunUntil(() => table.PlayerBottom.Timer.FillAmount == 1);
        game.Click(table.PlayerTop.Button);

        game.RunUntil(() => game.Get<IIngameModel>().Slot == 2);
        // Sitting down puts the own seat at the bottom and the owner at the top, and the running
        // ring must move along.
        Assert.Equal(owner.Name, table.PlayerTop.User!.Name);
        Assert.Equal([table.PlayerTop], table.Players.Where(seat => seat.HasTurn || seat.TimerContainer.Active));
    }
}
