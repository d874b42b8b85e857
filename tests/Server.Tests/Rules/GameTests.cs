/*
 * Checks how a game of several hands is won, and how the robot chooses its cards. Some tests build
 * a position and ask for one result, while others play whole games through PlayOut, which takes a
 * way of choosing for each side. The choosers get only a SeatView, never the hand itself.
 * Randomness comes from a seeded generator that serves both the shuffles and the choices, so a
 * failing seed can be played again.
 */
using Xunit.Abstractions;
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Rules;

public class GameTests(ITestOutputHelper output)
{
    /// <summary>
    /// The target is 51. At 55 to 60 both sides are past it and the higher wins; at 60 to 60 nobody
    /// does.
    /// </summary>
    [Theory]
    [InlineData(50, 49, null)]
    [InlineData(51, 49, Side.Odd)]
    [InlineData(55, 60, Side.Even)]
    [InlineData(60, 60, null)]
    public void The_leader_at_or_past_the_target_wins_and_a_tie_plays_on(int odd, int even, Side? winner)
    {
        // The hand has no cards and no seat to move, so the score of the earlier hand decides
        // alone.
        var game = new Game(51, HandTests.Position("", "", "") with { ActiveSeat = Hand.NoSeat }, [new Score(odd, even)]);

        Assert.Equal(winner, game.Winner);
    }

    [Theory]
    [InlineData("5S 6S", "7S", "", true)]
    [InlineData("5S 6S", "", "", false)]
    [InlineData("", "", "5S 6S 7S", false)]
    public void Three_kavros_of_the_winning_pair_in_the_last_hand_break_the_pot(
        string first, string partner, string loser, bool breaks)
    {
        var hand = HandTests.Position("", "", "") with
        {
            Cards = [.. new[] { first, loser, partner, "" }.Select(kavros => new SeatCards([], [], Cards.Of(kavros)))],
            ActiveSeat = Hand.NoSeat,
        };

        Assert.Equal(breaks, new Game(51, hand, [new Score(50, 0)]).BreaksPot);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Over_many_games_every_card_is_accounted_for_and_the_points_add_up(int seats)
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var random = new Random(seed);
            var (plays, bonus, total) = (0, 0, 0);

            var end = PlayOut(seats, random, view => AnyCard(view, random), view => AnyCard(view, random), (game, play) =>
            {
                var hand = play.After;
                var withSeats = hand.Cards.SelectMany(cards => cards.Held.Concat(cards.Taken));
                Card[] all = [.. hand.Stock, .. hand.Pile, .. hand.UnderPile, .. withSeats];
                // No card is lost or doubled: after each play, stock, pile, cards under it, held
                // and taken cards make up the whole deck.
                Assert.Equal(Deck.Ordered, all.OrderBy(card => card.Number));
                // The lead moves on by one seat with each hand. At four seats, the first play of
                // the second hand is (1 + 0) % 4 + 1, seat 2.
                Assert.Equal((game.EarlierHands.Length + plays++) % seats + 1, play.Seat);
                bonus += play.Capture != Capture.Kavro ? 0 : play.Card.IsJack ? 20 : 10;
                if (!hand.IsOver)
                    return;

                // Of 52 cards, 3 are hidden and 1 opens the pile, which leaves 48 to play.
                Assert.Equal(48, plays);
                // The cards are worth 13: four aces and four jacks at 1, the two of clubs at 2 and
                // the ten of diamonds at 3. The 3 for the majority falls away when both sides took
                // 26.
                total += 13 + bonus + (hand.TakenBy(Side.Odd).Count() == 26 ? 0 : 3);
                (plays, bonus) = (0, 0);
            });

            Assert.Equal(total, end.Total.Odd + end.Total.Even);
        }
    }

    [Fact]
    public void A_robot_beats_a_random_player_nearly_always()
    {
        // Seeds run side by side, which works because each has its own Random. The robot plays odd
        // on even seeds and even on odd ones, so that the lead favours neither.
        var wins = Enumerable.Range(0, 1000).AsParallel().Count(seed =>
        {
            var random = new Random(seed);
            return seed % 2 == 0
                ? PlayOut(2, random, Robot.Choose, view => AnyCard(view, random)).Winner == Side.Odd
                : PlayOut(2, random, view => AnyCard(view, random), Robot.Choose).Winner == Side.Even;
        });

        output.WriteLine($"The robot won {wins} of 1000 games.");
        Assert.InRange(wins, 970, 1000);
    }

    [Theory]
    [InlineData("JH 9C 5H", "5S", "5H")]
    [InlineData("9C JH 4D", "AS TD 2C 7H", "JH")]
    [InlineData("JH 9C 9D 9H", "7H", "9C")]
    [InlineData("4D 9C 9D 9H", "", "9C")]
    public void A_robot_makes_kavros_takes_rich_piles_saves_jacks_and_leads_safe_ranks(string held, string pile, string choice) =>
        Assert.Equal(Card.Parse(choice), Robot.Choose(SeatView.Of(HandTests.Position(held, "KH QH 3S", pile), seat: 1)));

    [Fact]
    public void A_seat_sees_the_same_wherever_the_secret_cards_lie()
    {
        var one = Hand.Deal(Cards.DeckStarting("7H 3H 4H 5H  6H 8H 9H TH  2D 3D 4D  7C"), seatCount: 2, lead: 1);
        var other = Hand.Deal(Cards.DeckStarting("7H AS 2S 3S  6H 8H 9H TH  JD QD KD  7C"), seatCount: 2, lead: 1);

        // Seat 1 takes the 7C and the hidden cards under it. Those cards and the rest of seat 1's
        // hand differ between the deals, and seat 2 must not be able to tell.
        var views = new[] { one, other }.Select(hand => SeatView.Of(((Play)hand.Play(1, Card.Parse("7H"))).After, 2)).ToArray();

        Assert.Equivalent(views[0], views[1], strict: true);
    }

    private static Card AnyCard(SeatView view, Random random) => view.Held[random.Next(view.Held.Length)];

    /// <summary>
    /// Plays until there is a winner, dealing a new hand when one is over. The check gets the game
    /// as it was before the play, together with the play. A chooser that picks a card the rules
    /// refuse fails the test.
    /// </summary>
    private static Game PlayOut(
        int seats, Random random, Func<SeatView, Card> odd, Func<SeatView, Card> even, Action<Game, Play>? check = null)
    {
        var game = Game.Start(seats, target: 101, Deck.Shuffled(random));
        while (game.Winner is null)
        {
            if (game.Hand.IsOver)
                game = game.NextHand(Deck.Shuffled(random));

            var seat = game.Hand.ActiveSeat;
            var choose = Seats.SideOf(seat) == Side.Odd ? odd : even;
            var play = Assert.IsType<Play>(game.Hand.Play(seat, choose(SeatView.Of(game.Hand, seat))));
            check?.Invoke(game, play);
            game = game with { Hand = play.After };
        }

        return game;
    }
}
