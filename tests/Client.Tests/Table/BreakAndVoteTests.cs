/*
 * Checks breaks and the vote on removing a player, as seen by the one who takes the break, by the
 * others, by a spectator and by somebody who reconnects. Tests with other people start from
 * PlayWithTwoPeople, which seats the client on 2 between the owner and Kerem on 3; AskForBreak
 * then opens the menu and clicks the break button. Assertions compare the client's BreakView with
 * the server's own state of the table, because either could change without the other. Limits are
 * in seconds and bound how soon a change must arrive.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

public sealed class BreakAndVoteTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void A_player_takes_one_break_a_game_and_ends_it(string language)
    {
        using var game = new TestGame(language);
        var table = game.PlayAgainstRobots(TableActions.TwoSeats);
        game.WaitForMyTurn();

        AskForBreak(game, table);
        game.Click("Evet");
        var overlay = game.Find<BreakView>();
        // Reaching 57 within 3 seconds fits a countdown from 60 that loses one a second.
        game.RunUntil(() => overlay.TimerText.Text == "57", limit: 3);
        game.SavePicture("BreakView-own");
        Assert.True(game.Server.Table().IsOnBreak);
        Assert.True(overlay.TimerContainer.Active && overlay.AbortButton.Active);

        game.Click(overlay.AbortButton);
        game.RunUntil(() => !game.Server.Table().IsOnBreak, limit: 1);
        // The break button sits in the dropdown menu, so the menu is opened again before checking
        // that the one break of this game is used up.
        game.Click(table.DropdownButton);
        game.SavePicture("IngameView-menu");
        Assert.False(game.Shows<BreakView>() || table.BreakButton.Interactable);
    }

    [Theory]
    [InlineData("tr", "resumes")]
    [InlineData("en", "runs out")]
    [InlineData("en", "player leaves")]
    public void Anothers_break_counts_down_until_it_ends(string language, string ending)
    {
        using var game = new TestGame(language);
        var (other, _) = PlayWithTwoPeople(game);

        other.Pause();
        var overlay = game.Find<BreakView>();
        game.RunUntil(() => overlay.TimerText.Text == "57", limit: 3);
        game.SavePicture(nameof(BreakView));
        Assert.StartsWith(Company.LongName, overlay.DetailsText.Text, StringComparison.Ordinal);
        Assert.False(overlay.AbortButton.Active);

        // For "runs out" neither branch applies: the view has to go by itself within the 60
        // seconds of a break. In the other two cases it gets 1 second, including when the player
        // leaves while the other's break is still running.
        if (ending == "resumes")
            other.Pause(false);
        else if (ending == "player leaves")
            game.LeaveTable();
        game.WaitUntilGone<BreakView>(limit: ending == "runs out" ? 60 : 1);
    }

    [Theory]
    [InlineData("another's")]
    [InlineData("own")]
    public void A_break_stands_the_turn_clock_and_plays_no_card_for_the_player(string whose)
    {
        using var game = new TestGame();
        var (owner, _) = PlayWithTwoPeople(game, turnSeconds: 15);
        var (table, automatic) = (game.Find<IngameView>(), 0);
        game.Get<IngameAutoPlaySignal>().AddListener(() => automatic++);
        game.WaitForMyTurn();
        // Uses up 5 of the 15 seconds, so the ring stands at a value that would visibly change if
        // the clock went on.
        game.Run(5);

        if (whose == "own")
        {
            AskForBreak(game, table);
            game.Click("Evet");
        }
        else
        {
            owner.Pause();
        }

        var overlay = game.Find<BreakView>();
        // ToList takes a copy of the hand. A lazy query would read the hand again at the
        // comparison and so compare it with itself.
        var (ring, cards) = (table.PlayerBottom.Timer.FillAmount, game.Hand.Select(card => card.Card.Value).ToList());
        // 50 seconds is far more than the 10 left of the turn, so a running clock would have
        // played a card, yet less than the 60 after which the break would end by itself.
        game.Run(50);
        Assert.Equal((0, ring), (automatic, table.PlayerBottom.Timer.FillAmount));
        Assert.Equal(cards, game.Hand.Select(card => card.Card.Value));

        if (whose == "own")
            game.Click(overlay.AbortButton);
        else
            owner.Pause(false);
        game.WaitUntilGone<BreakView>(limit: 1);
        // The ring fills as time passes. It must go on from where it stood, which leaves the
        // player the rest of the turn.
        game.RunUntil(() => table.PlayerBottom.Timer.FillAmount > ring, limit: 1);
        game.PlayTurn();
        // The own seat is 2. Waiting for the server's count of held cards shows that the turn
        // arrived there and was not merely played on screen.
        game.RunUntil(() => game.Server.Table().Hand[2].Held.Length == 3, limit: 2);
        Assert.Equal(0, automatic);
    }

    [Fact]
    public void A_break_asked_for_during_anothers_keeps_the_players_own_for_later()
    {
        using var game = new TestGame();
        var (owner, _) = PlayWithTwoPeople(game);
        var table = game.Find<IngameView>();
        owner.Pause();
        game.Find<BreakView>();

        // The button is still offered during another's break; the refusal comes after the
        // confirmation. A refused request must not use up the own break, which the second attempt
        // below shows.
        AskForBreak(game, table);
        game.Click("Evet");
        game.RunUntil(() => game.Reads("Şu anda zaten mola verildi."));
        game.Views.Destroy<AlertView>();
        owner.Pause(false);
        game.WaitUntilGone<BreakView>(limit: 1);

        Assert.True(table.BreakButton.Interactable);
        AskForBreak(game, table);
        game.Click("Evet");
        game.RunUntil(() => game.Server.Table().IsOnBreak, limit: 2);
    }

    [Fact]
    public void A_player_who_returns_during_a_break_is_told_of_it()
    {
        using var game = new TestGame();
        var (other, _) = PlayWithTwoPeople(game);
        game.Get<IGameServerService>().Client.Disconnect();
        // The pause must come after the table has vanished. Otherwise the client could learn of
        // the break as it starts, and not on its return, which is what this test is about.
        game.WaitUntilGone<IngameView>();

        other.Pause();

        Assert.Equal(other.Name, game.Find<BreakView>().User!.Name);
        // The returning player has the old seat again, not a spectator's place.
        Assert.Equal(2, game.Find<IngameView>().PlayerBottom.Slot);
    }

    [Fact]
    public void A_spectator_can_take_no_break_and_is_shown_none()
    {
        using var game = new TestGame();
        var owner = game.Person("Derya");
        // Seat 0 stands for watching: the client is at the table without a seat of its own.
        var table = game.JoinTable(owner.CreateTable(TableActions.TwoSeats), seat: 0);
        owner.CallRobots();
        owner.Ready();
        owner.Pause();

        // The refusal comes straight from the button, with no question to confirm first. That is
        // why AskForBreak leaves the confirmation to its callers.
        AskForBreak(game, table);

        game.RunUntil(() => game.Reads("İzleyiciler bu özelliği kullanamaz"));
        Assert.True(game.Server.Table().IsOnBreak);
        Assert.False(game.Shows<BreakView>());
    }

    [Theory]
    [InlineData("tr", "Evet", true)]
    [InlineData("en", "Hayır", false)]
    public void The_players_vote_decides_whether_the_owner_may_remove_somebody(string language, string answer, bool isRemoved)
    {
        using var game = new TestGame(language);
        var (owner, accused) = PlayWithTwoPeople(game);
        // Seats run on to the right, so with the own seat on 2 the right-hand one is 3, Kerem's.
        // It is kept before the vote because a robot may take his place.
        var seat = game.Find<IngameView>().PlayerRight;

        owner.Kick(accused.Name);
        // The owner who asks comes first in the text and the accused after, in both languages.
        Assert.Matches($"^{Company.LongName} .* Kerem ", game.Find<AlertView>().Text.Text);
        game.SavePicture("AlertView-kick-vote");
        game.Click(answer);

        // The two outcomes show in different places: a yes turns the seat into a robot's, a no
        // reaches the owner as a system message.
        game.RunUntil(() => isRemoved ? seat.IsBot : owner.SystemMessages.Count > 0, limit: 2);
        Assert.Equal(isRemoved, accused.Table is null);
    }

    static void AskForBreak(TestGame game, IngameView table)
    {
        game.Click(table.DropdownButton);
        game.Click(table.BreakButton);
    }

    /// <summary>
    /// A running game, without a turn time unless one is given: the owner, the player, a third person and a robot.
    /// </summary>
    static (Peer Owner, Peer Third) PlayWithTwoPeople(TestGame game, int turnSeconds = 0)
    {
        var (owner, third) = (game.Person(Company.LongName), game.Person("Kerem"));
        // With a turn time the two others play by themselves, so that play comes round to the
        // client. Without one they are not told to play, and the game stays where it is while a
        // test looks at it.
        if (turnSeconds > 0)
        {
            owner.PlayByItself();
            third.PlayByItself();
        }

        var name = owner.CreateTable(TableActions.FourSeats with { TurnSeconds = turnSeconds });
        third.JoinTable(name, seat: 3);
        game.JoinTable(name, seat: 2);
        // The robots come after both people have sat down, since they fill what is left of the
        // four seats.
        owner.CallRobots();
        owner.Ready();
        third.Ready();
        game.StartGame();
        game.RunUntil(() => game.IsTableAtRest);
        return (owner, third);
    }
}
