/*
 * Plays the client's card table with taps, drags and signals against a test server, then compares
 * the cards on screen with those the server holds. Usually a TableFixture joins client and server
 * and seats the player; where frames must be altered or held back, the test hands its own server
 * and a Wiretap to TestGame instead. Fixed decks make the takings predictable. Time moves only
 * while frames run, so an action is followed by a wait for the turn, for a condition or for some
 * seconds before the outcome is checked.
 */
using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Lobby.Lag;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Client.Tests.Faults;
using Zelvendo.Engine.Tweening;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Wire;
using Zelvendo.Testing.Tables;
using static Zelvendo.Testing.Tables.TableActions;
using WireFrame = Zelvendo.Protocol.Wire.Frame;

namespace Zelvendo.Client.Tests.Kavro;

public class CardTableTests
{
    /// <summary>For two seats: the first card takes the first pile, and a nine or a three then makes a kavro.</summary>
    const string EasyDeck = "7H 9S 3S JD  9H 9D 3D 3C  2C TD KS  7S";

    [Fact]
    public void A_second_tap_on_the_same_spot_plays_the_card_but_only_in_turn()
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(FourSeats);
        var (first, last) = (game.Hand[0], game.Hand[3]);
        // Taken while the card lies at rest: selecting a card moves it, and the second tap must
        // hit the same spot instead of following the card.
        var foot = last.ScreenPosition - new Vector2(0, 70);
        var handPlays = 0;
        game.Get<IngameCleanAutoPlayCountSignal>().AddListener(() => handPlays++);

        game.Click(first);
        game.ClickAt(foot);
        game.Run(0.5f);
        // The tap on the last card took the selection from the first and moved the card to a
        // height near 74.7, but nothing was played yet.
        Assert.Equal((false, true, 80), (first.Clicked, last.Clicked, MathF.Round(last.Position.Y + 5.3f)));
        Assert.Equal(4, table.TrueHand[1].Held.Length);

        // The second tap at the foot plays the last card and so ends the turn. The two taps on the
        // first card then come out of turn and must leave it in the hand.
        game.ClickAt(foot);
        game.Click(first);
        game.Click(first);
        game.WaitForMyTurn();

        // The signal is expected twice, although the server took one card.
        Assert.Equal(2, handPlays);
        Assert.Equal(3, table.TrueHand[1].Held.Length);
        Assert.DoesNotContain(last.Card.Value, table.TrueHand[1].Held.Select(card => card.Number));
        table.AssertScreenMatchesServer();
    }

    /// <summary>
    /// The limit lies between 59 and 61 along the vertical, in either direction. Sideways movement
    /// does not count, however long: 150 across puts the card back.
    /// </summary>
    [Theory]
    [InlineData(0, 61, true)]
    [InlineData(0, -61, true)]
    [InlineData(0, 59, false)]
    [InlineData(150, 0, false)]
    public void A_swipe_up_or_down_plays_the_card_and_a_shorter_one_puts_it_back(float x, float y, bool plays)
    {
        using var table = new TableFixture();
        table.Sit(TwoSeats);
        var card = table.Game.Hand[2];

        table.Game.Drag(card, new(x, y));
        table.Game.Stage.Input.LosePointer();
        table.Game.WaitForMyTurn();
        // After a short swipe the turn has not passed, so this half second is what gives the card
        // time to return to its place.
        table.Game.Run(0.5f);

        Assert.Equal(plays ? 3 : 4, table.TrueHand[1].Held.Length);
        Assert.True(plays || card.Position == Vector2.Zero);
        table.AssertScreenMatchesServer();
    }

    [Fact]
    public void The_automatic_play_takes_the_first_card_even_when_another_is_selected()
    {
        using var table = new TableFixture();
        // The deck deals 7H 9S 3S JD to this seat, so the selected card is 3S and the one that
        // must go is 7H.
        table.Sit(TwoSeats, deck: EasyDeck);
        table.Game.Click(table.Game.Hand[2]);

        table.Game.Get<IngameAutoPlaySignal>().Dispatch();
        table.Game.WaitForMyTurn();

        Assert.Equal(Cards.Of("9S 3S JD"), table.TrueHand[1].Held.ToArray());
        // The automatic play also has to drop the selection, or the next single tap on 3S would
        // play it.
        Assert.DoesNotContain(table.Game.Hand, card => card.Clicked);
    }

    [Fact]
    public void A_disabled_card_is_not_played_by_tap_swipe_or_time_out()
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(TwoSeats);
        var card = game.Hand[0];
        card.SetDisabled(true);

        // The three ways of playing are all aimed at the first card, which is the disabled one.
        game.PlayTurn();
        game.Drag(card, new(0, 100));
        game.Get<IngameAutoPlaySignal>().Dispatch();
        game.Run(1);

        Assert.False(card.Clicked);
        // Four cards left also shows that the automatic play did not pass on to the next card.
        Assert.Equal(4, table.TrueHand[1].Held.Length);
    }

    [Fact]
    public void A_new_hand_that_still_lists_the_card_played_last_does_not_bring_it_back()
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(TwoSeats);
        var dealt = game.Hand.Select(card => card.Card.Value).ToArray();
        game.PlayTurn();
        game.WaitForMyTurn();

        // The hand as it was before the play, so its first card is already on the table. The
        // remaining three must stay, in their order.
        table.Game.Receive("$SMC", new() { ["myc"] = dealt });
        game.Run(2);

        Assert.Equal(dealt[1..], game.Hand.Select(card => card.Card.Value));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void Who_takes_the_first_pile_sees_its_hidden_cards_and_plays_on_beside_them(string language)
    {
        using var table = new TableFixture(language: language);
        var game = table.Game;
        table.Sit(TwoSeats, deck: EasyDeck);
        game.SavePicture("FirstDeal");

        // 7H takes the open 7S, and with it the hidden 2C TD KS, which the popup must show in that
        // order.
        game.PlayTurn();
        var popup = game.Find<HiddenCardsView>();
        game.WaitForMyTurn();
        game.SavePicture(nameof(HiddenCardsView));
        Assert.Equal(
            Cards.Of("2C TD KS").Select(card => CardView.FaceOf(card.Number)),
            [popup.Card1.Sprite, popup.Card2.Sprite, popup.Card3.Sprite]);

        // The other seat holds two nines and two threes. Whichever it lays on the emptied pile,
        // this hand has a card of the same rank, so an index is found and the play makes a kavro.
        game.PlayTurn(game.Hand.FindIndex(card => card.Card.Rank == table.TrueHand.Pile[0].Rank));
        game.Find<KavroEffect>();
        game.Click(popup.CloseButton);
        // Taken while the effect is still running; it is awaited to its end just below.
        game.SavePicture(nameof(KavroEffect), settleSeconds: 0.45f);
        game.WaitUntilGone<KavroEffect>();
        game.WaitForMyTurn();
        game.Click(game.Hand[0]);
        game.SavePicture("CardTable");

        Assert.False(game.Shows<HiddenCardsView>());
        // Other sounds may be heard as well, so the list is a minimum.
        Assert.Superset(new HashSet<string> { "Start", "CardDeal", "CardPlay", "CardSweep", "Kavro" }, table.Heard.ToHashSet());
        table.AssertScreenMatchesServer();
    }

    [Fact]
    public void Who_sits_down_again_in_the_same_hand_sees_the_hidden_cards_his_side_took_and_has_no_second_break()
    {
        // The partner on seat 1 takes the open seven and what it hides, and no side is ahead.
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(FourSeats, seat: 3, deck: "7H 9S 3S JD  9H 9D 3D 3C  4S 5S 6S 8S  4H 5H 6H 8H  2C TD KS  7S");
        var screen = game.Find<IngameView>();
        // Uses up the break before leaving, so that the button can be checked after the return.
        game.TakeBreak(screen);
        game.Click(game.Find<BreakView>().AbortButton);
        game.Click(game.Find<HiddenCardsView>().CloseButton);

        var name = screen.Room!.Name;
        game.LeaveTable();
        screen = game.JoinTable(name, seat: 3);
        var popup = game.Find<HiddenCardsView>();

        Assert.Equal(3, game.Get<IIngameModel>().Slot);
        Assert.Equal(
            Cards.Of("2C TD KS").Select(card => CardView.FaceOf(card.Number)),
            [popup.Card1.Sprite, popup.Card2.Sprite, popup.Card3.Sprite]);
        // The break taken before leaving still counts for the player who comes back.
        Assert.False(screen.BreakButton.Interactable);

        // The same table sent again does not bring back the popup that was closed.
        game.Click(popup.CloseButton);
        var isSentAgain = false;
        // Other messages arrive too. Once an answer with the hidden cards has been seen, the flag
        // stays set.
        game.Get<GameServerExtensionResponseSignal>().AddListener((command, data, _) =>
            isSentAgain |= command == KavroExtensionCommands.SetFirstCards && data.ContainsKey("hc"));
        game.Get<IGameServerService>().SendExtension(KavroExtensionCommands.SetFirstCards, new(), screen.Room);
        game.RunUntil(() => isSentAgain);
        // A popup would need some frames to appear; checking right after the answer could pass too
        // early.
        game.Run(2);
        Assert.False(game.Shows<HiddenCardsView>());
    }

    [Fact]
    public void Leaving_the_table_takes_the_cards_and_the_hidden_cards_along()
    {
        using var table = new TableFixture();
        table.Sit(TwoSeats, deck: EasyDeck);
        table.Game.PlayTurn();
        // Makes sure that the popup was there, or its absence at the end would prove nothing.
        table.Game.Find<HiddenCardsView>();

        table.Rooms.LeaveGame();
        table.Game.WaitUntilGone<HiddenCardsView>();

        Assert.False(table.Game.Shows<CardView>());
    }

    [Fact]
    public void The_hidden_cards_of_a_hand_go_when_the_next_hand_is_dealt()
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(TwoSeats, deck: EasyDeck);
        game.PlayTurn();
        game.Find<HiddenCardsView>();

        // One finished hand on the server is not enough: the client must also hold its four new
        // cards and have come to rest. While the server has no game the condition is simply false.
        game.PlayUntil(() => table.Server.Table().Game?.EarlierHands.Length == 1 && game.Hand.Count == 4 && game.IsTableAtRest);

        Assert.False(game.Shows<HiddenCardsView>());
        table.AssertScreenMatchesServer();
    }

    [Fact]
    public void A_card_table_that_is_created_late_lays_out_the_last_state_it_missed()
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(TwoSeats, deck: EasyDeck);
        game.PlayTurn();
        game.WaitForMyTurn();

        // With the card table gone there is no card to tap, so the play is sent as a message. The
        // single frame carries it to the server before the new table is created, which has to show
        // the state after that play.
        game.Get<DestroyGameSignal>().Dispatch();
        game.Get<IGameServerService>().SendExtension("$PC", new() { ["cardNo"] = 0 }, table.Rooms.CurrentGame);
        game.Step();
        game.Get<InitGameSignal>().Dispatch();
        game.WaitForMyTurn();

        table.AssertScreenMatchesServer();
    }

    /// <summary>
    /// The values break the rules in different ways: a slot beyond the four seats, a card number
    /// above 52, a negative card, absent fields. The log entries must carry no exception, because
    /// TestGame would throw on the next frame.
    /// </summary>
    [Fact]
    public void Malformed_card_messages_are_logged_and_the_table_is_laid_out_as_it_stands()
    {
        using var table = new TableFixture();
        table.Sit(FourSeats);
        (string Code, KeyValueObject Data)[] messages =
        [
            ("$PC", new() { ["slotId"] = 5, ["cardNo"] = 1 }),
            ("$PC", new() { ["slotId"] = 2, ["cardNo"] = 53 }),
            ("$PC", new() { ["slotId"] = 2, ["cardNo"] = 1, ["lw"] = 9 }),
            ("$LMC", new() { ["slotId"] = 0 }),
            ("$MC", new() { ["mc"] = new[] { 1, 2 } }),
            ("$SMC", new() { ["myc"] = new[] { 1, 2, 3, -4 } }),
            ("$MNA", new()),
            ("$SFC", new() { ["rc"] = int.MaxValue }),
            ("$SFC", new() { ["mwc"] = 4, ["owc"] = new[] { 7 } }),
        ];

        foreach (var (code, data) in messages)
            table.Game.Receive(code, data);

        // One line for each message, so none is skipped and none is reported twice.
        Assert.Equal(messages.Length, table.Game.Logged.Count(line => line.Contains("malformed", StringComparison.Ordinal)));
        table.Game.RunUntil(() => table.Game.IsTableAtRest, limit: 30);
        table.AssertScreenMatchesServer();
    }

    [Fact]
    public void After_a_play_that_it_cannot_read_the_card_table_asks_for_the_whole_table_and_the_game_goes_on()
    {
        using var server = new TestServer();
        // The first flag arms the forging, the second records that it has happened. The assignment
        // inside the condition sets it on the first match, so a single play of the robot is spoilt
        // and later ones pass unchanged.
        var (spoils, spoilt) = (false, false);
        var line = new Wiretap(server)
        {
            Forge = frames =>
                [.. frames.Select(frame => spoils && !spoilt && IsRobotsPlay(frame) && (spoilt = true) ? Spoilt(frame) : frame)],
        };
        using var game = new TestGame(server: server, frames: line);
        game.PlayAgainstRobots(TwoSeats);
        // The deal must be through before the forging is armed, so that the spoilt frame is the
        // robot's answer to the play below.
        game.RunUntil(() => game.Hand.Count > 0 && game.IsTableAtRest, limit: 60);
        spoils = true;
        game.PlayTurn();

        game.RunUntil(() => spoilt && game.IsMyTurn, limit: 30);
        Assert.Contains(game.Logged, line => line.Contains("malformed $PC", StringComparison.Ordinal));
        var table = server.Table();
        // The screen can agree with the server only if the table was laid out afresh, since the
        // client could not read that play.
        Assert.Equal(TablePicture.OnServer(table, game.Me.Name, seesHand: true), TablePicture.OnScreen(game, seats: 2));

        // The player sits in slot 1 of the two, so slot 2 is the robot.
        static bool IsRobotsPlay(WireFrame frame) =>
            frame.Body.GetString(Field.Command) == KavroExtensionCommands.PlayedCard
            && frame.Body.GetObject(Field.Data)?.GetInt("slotId") == 2;

        // Keeps the command and the slot, and replaces only the card number with one that no card
        // has.
        static WireFrame Spoilt(WireFrame frame)
        {
            var data = frame.Body.GetObject(Field.Data)!;
            data["cardNo"] = 99;
            return Server.Network.Frames.Extension(KavroExtensionCommands.PlayedCard, data);
        }
    }

    [Fact]
    public void A_card_that_the_server_has_not_taken_yet_lies_pale_on_the_pile_until_it_does()
    {
        using var server = new TestServer();
        var line = new Wiretap(server);
        using var game = new TestGame(server: server, frames: line);
        game.PlayAgainstRobots(TwoSeats);
        game.WaitForMyTurn();
        var (card, lag) = (game.Hand[0], game.Find<LagView>());

        // From here the server's answer is held back, while the client goes on drawing.
        line.IsStalled = true;
        game.PlayTurn();
        game.RunUntil(() => lag.Pill.IsShown, limit: 2);
        game.RunUntil(() => card.Alpha == 0.5f, limit: 1);
        game.SavePicture("CardView-unconfirmed", settleSeconds: 0);

        // The card has moved to the pile without waiting for the server; its paleness is what
        // marks it as unconfirmed.
        Assert.Same(game.CardTable!.CenterCardContainer, card.Parent);
        line.IsStalled = false;
        game.Run(0.5f);
        // The robot's answer may already have swept the card away. A destroyed card counts as
        // confirmed, and one that still lies there must be fully opaque.
        Assert.Equal(1, card.IsDestroyed ? 1 : card.Alpha);
        game.WaitForMyTurn();
        Assert.Equal(TablePicture.OnServer(server.Table(), game.Me.Name, seesHand: true), TablePicture.OnScreen(game, seats: 2));
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_queue_goes_on()
    {
        using var game = new TestGame();
        var (queue, hasGoneOn) = (new ActionQueue(), false);
        queue.Do(() => throw new InvalidDataException());
        queue.Do(() => hasGoneOn = true);

        queue.Update();
        queue.Update();

        Assert.True(hasGoneOn);
        // The queue logs the exception, TestGame records it and throws it wrapped on the next
        // frame. That throw also clears the record, so disposing the game does not fail a second
        // time.
        Assert.IsType<InvalidDataException>(Assert.Throws<InvalidOperationException>(game.Step).InnerException);
    }

    /// <summary>
    /// Zero sets no time limit, while thirty seconds has a countdown running during the
    /// measurement.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_table_at_rest_allocates_nothing_in_a_frame(int turnSeconds)
    {
        using var table = new TableFixture();
        var game = table.Game;
        table.Sit(FourSeats with { TurnSeconds = turnSeconds });
        game.PlayTurn();
        game.WaitForMyTurn();
        // Keeps the pointer over a card, so that a hovered table is measured too.
        game.Stage.Input.MovePointer(game.Hand[1].ScreenPosition);

        // The connection's own messages do allocate: a ping and its answer every four seconds, a keep-alive every ten.
        game.Get<IGameServerService>().Client.EnableLagMonitor(false);
        game.Stage.Root.Descendants().OfType<GameServerView>().Single().KillTweens();
        game.Run(1);

        // Long enough for the ring to turn red.
        for (var until = game.Stage.Time + 20; game.Stage.Time < until;)
        {
            // The server is moved outside the measured stretch, and the stage is ticked directly
            // because a full step would count the harness's own allocations. Twenty seconds make
            // about 800 frames.
            table.Server.AdvanceSeconds(TestGame.FrameSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Stage.Tick();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Had the turn run out or passed, the table would not have been at rest throughout.
        Assert.True(game.IsMyTurn);
    }
}
