/*
 * Checks the rules of a single hand: what a card takes, what it scores, which moves are refused
 * and how the cards are dealt. Most tests set up a small position with seat 1 to move, play one
 * card through Accepted and look at the resulting play and hand. Scoring is asked for a running
 * score, which depends on who looks, or for the final one. Position is also used by the game
 * tests, so a change to it reaches them too.
 */
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Rules;

public class HandTests
{
    /// <summary>
    /// A pile is written from the bottom up, and only its last card can be matched: 5H takes "9D
    /// 5S" but not "5S 9D". A jack takes any pile. Matching a lone card is a kavro, worth 10, or 20
    /// with jacks, plus the cards' own points: JS and JH give 20 + 1 + 1 = 22. Hidden cards beneath
    /// make it an ordinary take.
    /// </summary>
    [Theory]
    [InlineData("", "", "5H", Capture.None, 0)]
    [InlineData("", "", "JH", Capture.None, 0)]
    [InlineData("", "5S", "6S", Capture.None, 0)]
    [InlineData("", "5S 9D", "5H", Capture.None, 0)]
    [InlineData("", "JS", "5H", Capture.None, 0)]
    [InlineData("", "9D 5S", "5H", Capture.Take, 0)]
    [InlineData("", "AS TD 2C", "JH", Capture.Take, 7)]
    [InlineData("", "TS 2H", "2D", Capture.Take, 0)]
    [InlineData("", "5S", "JH", Capture.Take, 1)]
    [InlineData("", "5S", "5H", Capture.Kavro, 10)]
    [InlineData("", "AS", "AH", Capture.Kavro, 12)]
    [InlineData("", "TD", "TC", Capture.Kavro, 13)]
    [InlineData("", "JS", "JH", Capture.Kavro, 22)]
    [InlineData("AD 2C 9H", "5S", "5H", Capture.Take, 3)]
    public void A_card_takes_and_scores_by_the_rules(string hidden, string pile, string card, Capture capture, int points)
    {
        // The spare KS and the other seat's two cards keep this from being the last play of the
        // hand, where other rules hold.
        var play = Accepted(Position($"{card} KS", "KH QH", pile, hidden), card);

        Assert.Equal(capture, play.Capture);
        Assert.Equal(new Score(points, 0), Scoring.Running(play.After, Side.Odd));
        Assert.Equal<Card>(capture == Capture.None ? Cards.Of($"{pile} {card}") : [], play.After.Pile);
        Assert.Equal<Card>(Cards.Of(hidden), play.Revealed);
        Assert.Equal(2, play.After.ActiveSeat);
    }

    [Fact]
    public void The_points_of_the_hidden_cards_show_only_to_the_side_that_saw_them()
    {
        // The two aces give 2, which everybody can see. The hidden TD and 2C add 3 + 2, making 7
        // for the side that took them.
        var hand = Accepted(Position("AH KS", "KH QH", "AS", hidden: "TD 2C 9H"), "AH").After;

        Assert.Equal(7, Scoring.Running(hand, Side.Odd).Odd);
        Assert.Equal(2, Scoring.Running(hand, Side.Even).Odd);
        Assert.Equal(2, Scoring.Running(hand, null).Odd);
    }

    /// <summary>
    /// 5H on a lone 5S would be a kavro earlier in the hand, but here scores 0. In the second case
    /// TD matches nothing, so all three cards go to seat 2, the last taker: 1 for the ace and 3 for
    /// the ten of diamonds.
    /// </summary>
    [Theory]
    [InlineData("5S", "5H", 0, 0, 0)]
    [InlineData("AS 9D", "TD", 3, 0, 4)]
    [InlineData("", "JH", 1, 0, 1)]
    public void The_last_card_makes_no_kavro_and_leftovers_go_to_the_last_taker(
        string pile, string card, int leftovers, int odd, int even)
    {
        var play = Accepted(Position(card, "", pile) with { LastTaker = 2 }, card);

        Assert.True(play.After.IsOver);
        Assert.Empty(play.After.Pile);
        Assert.Equal(leftovers, play.Leftovers);
        Assert.Equal(new Score(odd, even), Scoring.Final(play.After));
    }

    /// <summary>
    /// At 26 cards each nobody gets the 3, and the scores add up to 13. The 27th card is worth 1,
    /// so odd goes from 4 to 4 + 1 + 3 = 8 and even from 9 to 8.
    /// </summary>
    [Theory]
    [InlineData(26, 4, 9)]
    [InlineData(27, 8, 8)]
    [InlineData(25, 4, 12)]
    public void The_majority_of_cards_scores_three(int takenByOdd, int odd, int even)
    {
        var hand = Position("", "", "") with
        {
            Cards = [new([], Deck.Ordered[..takenByOdd], []), new([], Deck.Ordered[takenByOdd..], [])],
        };

        Assert.Equal(new Score(odd, even), Scoring.Final(hand));
    }

    /// <summary>
    /// Seat 2 does hold the KH but is not to move, and seat 7 does not exist; both count as out of
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(2, "KH", RefusalReason.OutOfTurn)]
    [InlineData(7, "KH", RefusalReason.OutOfTurn)]
    [InlineData(1, "KH", RefusalReason.CardNotHeld)]
    public void A_move_out_of_turn_or_with_a_strange_card_is_refused(int seat, string card, RefusalReason reason) =>
        Assert.Equal(new Refusal(reason), Position("5H", "KH", "5S").Play(seat, Card.Parse(card)));

    [Fact]
    public void The_deal_starts_at_the_lead_and_never_opens_a_jack()
    {
        // With lead 2, the first four cards go to seat 2 and the next four to seat 1, then three
        // are hidden. JS would open the pile; 7C is taken instead and JS ends up in its place, so
        // the stock begins with JH JS.
        var hand = Hand.Deal(Cards.DeckStarting("2H 3H 4H 5H  6H 7H 8H 9H  2D 3D 4D  JS JH 7C"), seatCount: 2, lead: 2);

        Assert.Equal<Card>(Cards.Of("2H 3H 4H 5H"), hand[2].Held);
        Assert.Equal<Card>(Cards.Of("6H 7H 8H 9H"), hand[1].Held);
        Assert.Equal<Card>(Cards.Of("2D 3D 4D"), hand.Hidden);
        Assert.Equal<Card>(Cards.Of("7C"), hand.Pile);
        Assert.Equal<Card>(Cards.Of("JH JS"), hand.Stock[..2]);
        Assert.Equal(Card.Parse("KC"), hand.BottomCard);
    }

    /// <summary>A two-seat hand with an empty stock and seat 1 to move.</summary>
    internal static Hand Position(string first, string second, string pile, string hidden = "") => new()
    {
        Cards = [new(Cards.Of(first), [], []), new(Cards.Of(second), [], [])],
        Stock = [],
        Pile = Cards.Of(pile),
        Hidden = Cards.Of(hidden),
        FirstTaker = hidden == "" ? Side.Even : null,
        ActiveSeat = 1,
    };

    /// <summary>
    /// Plays for seat 1, and fails the test if the move is refused.
    /// </summary>
    private static Play Accepted(Hand hand, string card) => Assert.IsType<Play>(hand.Play(1, Card.Parse(card)));
}
