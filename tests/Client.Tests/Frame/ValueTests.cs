/*
 * Pins down the client's small value conversions: card numbers, chip amounts, colours, stake
 * ranges and curves. The tests share no state and need no running game. Most are tables of inputs
 * with expected results, chosen at the edges where a suit, a unit or a format changes.
 */
using Zelvendo.Client.Frame.Cards;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Tests.Frame;

public sealed class ValueTests
{
    /// <summary>
    /// Suits follow each other in blocks of thirteen, so 38 is 26 + 12, the queen of diamonds. Zero
    /// stands for no card, and an ace counts as a Number.
    /// </summary>
    [Theory]
    [InlineData(0, "None-0(0) None")]
    [InlineData(10, "Spades-10(10) Number")]
    [InlineData(13, "Spades-13(13) King")]
    [InlineData(14, "Hearts-1(14) Number")]
    [InlineData(38, "Diamonds-12(38) Queen")]
    [InlineData(50, "Clubs-11(50) Jack")]
    [InlineData(52, "Clubs-13(52) King")]
    public void A_card_value_gives_its_suit_rank_and_type_and_back(int value, string text)
    {
        var card = new Card(value);

        Assert.Equal(text, card.ToString());
        Assert.Equal(value, Card.GetValue(card.Suit, card.Rank));
        // Number does not tell the rank, so suit and type give 0 for such cards.
        Assert.Equal(card.Type == CardType.Number ? 0 : value, Card.GetValue(card.Suit, card.Type));
    }

    /// <summary>
    /// Clubs (40 to 52) come first and spades last. Within a suit the ace leads and the rest fall,
    /// as in 1, 13, 2.
    /// </summary>
    [Fact]
    public void A_hand_sorts_by_falling_suit_with_each_ace_first_and_no_card_last() =>
        Assert.Equal(
            [40, 52, 27, 15, 1, 13, 2, 0],
            new[] { 2, 0, 1, 13, 52, 15, 40, 27 }.Order(Comparer<int>.Create(Card.Sorter)));

    /// <summary>
    /// The brief form cuts and does not round: 999,999 stays 999.9K. Thousands keep one decimal,
    /// millions and billions two.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.0K", "1.000")]
    [InlineData(999_999, "999.9K", "999.999")]
    [InlineData(1_239_999, "1.23M", "1.239.999")]
    [InlineData(int.MaxValue, "2.14B", "2.147.483.647")]
    [InlineData(-123, "-123", "-123")]
    [InlineData(-123_456, "-123.4K", "-123.456")]
    public void An_amount_is_cut_short_or_grouped(int amount, string brief, string full) =>
        Assert.Equal((brief, full), (amount.ToCasual(full: false), amount.ToCasual(full: true)));

    [Fact]
    public void A_colour_is_read_with_any_prefix_and_an_optional_alpha()
    {
        // Letter case does not matter, and a stray character after the six digits is ignored.
        Assert.All(["#FF8000", "0xff8000", "FF8000", "FF8000z"], hex => Assert.Equal(Color.Rgb(0xFF8000), hex.ToColor()));
        Assert.Equal(new Color(0, 0, 0, 128 / 255f), "00000080".ToColor());
        Assert.All(["", "#FFF", "GG0000"], hex => Assert.Throws<FormatException>(() => hex.ToColor()));
    }

    [Fact]
    public void A_colour_is_written_back_digit_for_digit_without_its_alpha()
    {
        // Half of 255 is 127.5, which is written as 7F and not 80.
        Assert.Equal(("#7F0000", "#000000"), (new Color(0.5f, 0, 0).ToHex(), "00000080".ToColor().ToHex()));
        // Dividing a level by 255 and multiplying back may land just under it, so all 256 levels
        // are tried.
        for (var level = 0; level < 256; level++)
        {
            var hex = $"#{level:X2}{255 - level:X2}{level:X2}";
            Assert.Equal(hex, hex.ToColor().ToHex());
        }
    }

    /// <summary>
    /// Only two plain whole numbers around a hyphen are reformatted; blanks around them are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("1000-5000", "1.000 – 5.000")]
    [InlineData(" 10000000 - 50000000 ", "10.000.000 – 50.000.000")]
    [InlineData("1.000-5.000", "1.000-5.000")]
    [InlineData("1000", "1000")]
    public void A_tiers_stakes_read_as_amounts_and_anything_else_as_it_came(string betRange, string shown) =>
        Assert.Equal(shown, new RoomVO { BetRange = betRange }.Stakes);

    [Fact]
    public void Curves_weigh_their_control_points()
    {
        Vector2 start = new(0, 0), end = new(64, 0);

        // At 0.25 the control point weighs 6/16 and the end 1/16, giving 64 × 6/16 = 24 and 64 /
        // 16 = 4.
        Assert.Equal(new(4, 24), BezierCurve.Quadratic(0.25f, start, end, new(0, 64)));
        // The third argument weighs 27/64, hence 27; the last two are the same point and add 9 + 1
        // = 10.
        Assert.Equal(new(10, 27), BezierCurve.Cubic(0.25f, start, new(0, 64), end, new(64, 0)));
    }
}
