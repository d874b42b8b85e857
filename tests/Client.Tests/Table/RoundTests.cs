/*
 * Checks how a table passes from waiting to countdown, play, result and the next game, and which
 * overlay and buttons the client shows at each stage. The tests drive the real views against a
 * test server. Other people act through their own peers, and the deck is stacked where a broken
 * pot is needed. Most waits are on client state, because a change made by a peer or the server has
 * to reach the client before it can be asserted. Short targets and pauses keep the games brief.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Robots;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;
using static Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Client.Tests.Table;

public sealed class RoundTests
{
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_starting_overlay_follows_the_seats_from_waiting_to_the_countdown_and_back(string language)
    {
        using var game = new TestGame(language);
        var table = game.CreateTable(TableActions.TwoSeats with { TurnSeconds = 0, Target = 101, Stake = 2_500 });
        var overlay = game.Find<GameStartingView>();
        var guest = game.Person("Derya");
        Button[] buttons = [overlay.QuitButton, overlay.InviteButton, overlay.StartWithBotButton, overlay.StartNowButton];
        // The query is built anew at each call and reads the buttons as they are then, in the
        // order of the array. A button that is visible but disabled does not count as offered.
        IEnumerable<Button> Offered() => buttons.Where(button => button.Active && button.Interactable);
        game.SavePicture(nameof(GameStartingView));
        Assert.Equal(
            ["2.5K", _("Tekli"), _("Yok"), "101"],
            overlay.Summary.Figures);
        // The first three are quit, invite and start with a robot. Starting now is left out, as
        // the second seat is still empty.
        Assert.Equal(buttons[..3], Offered());

        guest.JoinTable(table.Room!.Name, seat: 2);
        game.RunUntil(() => overlay.InfoText.Text == _("{0} Saniye içerisinde oyun başlayacak", 5), limit: 1);
        Assert.Equal([overlay.QuitButton, overlay.StartNowButton], Offered());
        game.Click(overlay.StartNowButton);
        // The press withdraws the button at once, while quitting stays possible.
        Assert.Equal([overlay.QuitButton], Offered());

        guest.Leave(guest.Table);
        game.RunUntil(() => overlay.InfoText.Text == _("Diğer oyuncular bekleniyor"), limit: 1);
        Assert.Equal(buttons[..3], Offered());

        game.Click(overlay.InviteButton);
        game.Find<InviteView>();
        // The table is left through the service with the invitation view still open on top, so
        // both views have to close without a click on either.
        game.Get<IRoomService>().LeaveGame();
        game.Find<HomeView>();
        Assert.False(game.Shows<InviteView>() || game.Shows<GameStartingView>());
    }

    [Fact]
    public void Whoever_inherits_a_waiting_table_may_call_the_robots()
    {
        using var game = new TestGame();
        var owner = game.Person("Derya");
        game.JoinTable(owner.CreateTable(TableActions.FourSeats), seat: 3);
        var overlay = game.Find<GameStartingView>();
        // The player has joined someone else's table, so only after the owner leaves does the
        // button become theirs. The click below depends on that handover.
        Assert.False(overlay.StartWithBotButton.Active);

        owner.Leave(owner.Table);
        game.Click(overlay.StartWithBotButton);

        game.WaitUntilGone<GameStartingView>();
        Assert.NotNull(game.Server.Table().Game);
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void After_the_result_the_seat_shows_the_new_chips_and_a_robot_is_called_for_an_opponent_who_left(string language)
    {
        // The server has to allow a target of 1 before a table can be created with it. Such a
        // target ends the game after little play.
        using var server = new TestServer(new TableSettings { TargetScores = [1] });
        using var game = new TestGame(language, server);
        var table = game.CreateTable(TableActions.TwoSeats with { Target = 1 });
        var opponent = game.Person(Company.LongName);
        opponent.PlayByItself();
        opponent.JoinTable(table.Room!.Name, seat: 2);
        game.StartGame();
        // Disabled by hand, so that finding the button enabled after the result is accepted shows
        // that the client has reset it.
        table.BreakButton.Interactable = false;

        game.PlayUntil(game.Shows<GameFinishedView>);
        var result = game.Find<GameFinishedView>();
        // The result first appears without its buttons. They come later, and the clicks further
        // down rely on them.
        Assert.False(result.AcceptButton.Active || result.QuitButton.Active);
        game.SavePicture(nameof(GameFinishedView), settleSeconds: 1.1f);
        Assert.Equal(server.Account(game.AccountId).Chips.ToCasual(full: false), table.PlayerBottom.ChipsText.Text);
        Assert.DoesNotContain(table.Players, seat => seat.TimerContainer.Active);

        opponent.Leave(opponent.Table);
        // The client must have seen the opponent go before the result is accepted, because the
        // empty seat is what leads to the offer of robots.
        game.RunUntil(() => table.PlayerTop.User is null);
        game.Click(result.AcceptButton);
        var panel = game.Find<PlayWithBotsView>();
        game.SavePicture(nameof(PlayWithBotsView));
        Assert.True(table.BreakButton.Interactable);

        game.Click(panel.StartButton);
        game.WaitForMyTurn();
        Assert.False(game.Shows<PlayWithBotsView>() || game.Shows<GameStartingView>());

        game.PlayUntil(game.Shows<GameFinishedView>);
        game.Click(game.Find<GameFinishedView>().QuitButton);
        game.Find<HomeView>();
    }

    [Theory]
    [InlineData("tr", true)]
    [InlineData("en", true)]
    [InlineData("en", false)]
    public void A_broken_pot_bursts_before_the_result_and_a_social_player_may_share_it(string language, bool isSocial)
    {
        using var game = new TestGame(language);
        if (isSocial)
            game.SignInSocially("Çağrı");
        // The stacked deck makes the odd side, where the player sits, break the pot. That is why
        // sharing can be offered at all.
        game.Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HR"));
        var table = game.PlayAgainstRobots(TableActions.TwoSeats);
        Assert.Equal("200", table.PotText.Text);

        game.PlayUntil(game.Shows<PotBrokenView>);
        Assert.Equal(70, game.Find<PotBrokenView>().ParticleContainer.Children.Count);
        game.SavePicture(nameof(PotBrokenView), settleSeconds: 1.8f);
        // The burst is still showing at this point, and the result may only follow it, within the
        // second allowed below.
        Assert.False(game.Shows<GameFinishedView>());
        Assert.True(table.LevelText is { IsShown: true, Text: "2" });

        game.Find<GameFinishedView>(limit: 1);
        game.SavePicture("GameFinishedView-pot", settleSeconds: 1.1f);
        Assert.True(game.Reads("2.2K"));
        Assert.Equal("0", table.PotText.Text);
        // Sharing is offered only to a player signed in socially, so the run without that sign-in
        // ends here.
        Assert.Equal(isSocial, game.Shows<SharePotBrokenView>());
        if (!isSocial)
            return;

        game.Click(game.Find<SharePotBrokenView>().ShareButton);
        Assert.Equal($"{game.Server.WebRoot}share/fb.php?g=5&t=2&v=1", game.Find<ShareView>().Content.Text);
        Assert.False(game.Shows<SharePotBrokenView>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_waits_for_the_pot_and_neither_outlives_the_table(bool leaves)
    {
        // With a pause of one second the server resets the table while the pot is still bursting
        // on the client, which is the overlap this test needs.
        using var server = new TestServer(new TableSettings { ResultPause = TimeSpan.FromSeconds(1) });
        using var game = new TestGame(server: server);
        server.Dealer.Stack(Cards.PotBreakingDeck(Side.Odd, "HR"));
        // The variables are taken from the room now, so the server's state can be read directly,
        // whatever the views show.
        var variables = game.PlayAgainstRobots(TableActions.TwoSeats).Room!.Variables;
        var starts = 0;
        game.Get<GameStartingSignal>().AddListener(() => starts++);

        game.PlayUntil(game.Shows<PotBrokenView>);
        // The server is ready for the next game, yet the countdown must hold back until the burst
        // is over.
        game.RunUntil(() => variables.GetInt("GameState") == (int)GameServerGameState.NotStarted, limit: 2);
        game.Step();
        Assert.True(game.Shows<PotBrokenView>() && !game.Shows<GameStartingView>());
        if (leaves)
            game.LeaveTable();
        // Runs for the whole length of the burst, so that a countdown held back has time to
        // appear, or to appear wrongly after the table was left.
        game.Run(PotBrokenView.Seconds);

        // Staying gives one start and a visible overlay, (1, true). Leaving gives (0, false), so
        // the delayed countdown is dropped with the table.
        Assert.Equal((leaves ? 0 : 1, !leaves), (starts, game.Shows<GameStartingView>()));
        Assert.False(game.Shows<GameFinishedView>() || game.Get<IIngameModel>().WaitForPotAnimation);
    }

    [Fact]
    public void The_result_names_robots_as_their_seats_do_and_goes_with_the_next_game()
    {
        using var game = new TestGame();
        // The even side is the robot's here, so the result has to name the robot and not the
        // player.
        game.Server.Dealer.Stack(Cards.PotBreakingDeck(Side.Even, "HR"));
        var table = game.PlayAgainstRobots(TableActions.TwoSeats);
        game.PlayUntil(game.Shows<GameFinishedView>);
        var result = game.Find<GameFinishedView>();
        Assert.True(game.Reads($"{table.PlayerTop.UsernameText.Text} çanağı kırarak"));

        // Nobody accepts the result. The server begins the next game after its pause, and that
        // alone must remove the view.
        game.RunUntil(() => game.Server.Table().Game is not null, limit: 20);
        Assert.False(game.Shows<GameFinishedView>());
    }
}
