/*
 * Draws the illustration for each page of the rules from card sprites, captions and a few
 * pictures. For picks a scene by page number, and each scene returns a flat array of nodes that
 * the page template puts on its felt. The scenes share a few helpers: Captioned places a picture
 * with its text, Played shows a card taking a pile, and Fan spreads cards. All positions are fixed
 * numbers, so a wider fan or one more caption means choosing the x values of that scene again.
 */
using Zelvendo.Client.Frame.Cards;

namespace Zelvendo.Client.Lobby.HowTo;

/// <summary>The picture over each page of the rules, laid out with the game's own cards.</summary>
static class RulePictures
{
    /// <summary>
    /// Only the ranks without a digit on the card are named; the scenes write 2 to 10 as plain
    /// numbers.
    /// </summary>
    const int Ace = 1, Jack = 11, Queen = 12, King = 13;
    const float CardWidth = 96, CardHeight = 135, CaptionY = -94;

    /// <summary>In the order of the catalogue's pages. A page beyond them gets the logo.</summary>
    public static Node[] For(int page) => page switch
    {
        0 => Deal(),
        1 => Taking(),
        2 => Kavro(),
        3 => Points(),
        4 => Winning(),
        _ => [Art.Picture("Common/logo", height: 200)],
    };

    static Node[] Deal() =>
    [
        .. Captioned(-165, _("Yerdekiler"), Fan(spread: 26, turn: 0, Back(), Back(), Back(), Diamond(7))),
        .. Captioned(145, _("Eliniz"), Fan(spread: 44, turn: 8, Spade(Ace), Heart(7), Club(Jack), Diamond(King))),
    ];

    static Node[] Taking() =>
    [
        .. Captioned(-162, _("Aynı değer alır"), Played(Heart(7), onto: [Spade(4), Club(Queen), Diamond(7)])),
        Divider(),
        .. Captioned(162, _("Vale her şeyi alır"), Played(Club(Jack), onto: [Heart(3), Diamond(9), Spade(King)])),
    ];

    static Node[] Kavro() =>
    [
        .. Captioned(-162, _("Kavro: {0} puan", 10), Played(Diamond(8), onto: [Spade(8)])),
        Divider(),
        .. Captioned(162, _("Valeyle kavro: {0} puan", 20), Played(Heart(Jack), onto: [Club(Jack)])),
    ];

    static Node[] Points() =>
    [
        .. Captioned(-248, "+1", Spade(Ace)),
        .. Captioned(-130, "+1", Heart(Jack)),
        .. Captioned(-12, "+2", Club(2)),
        .. Captioned(106, "+3", Diamond(10)),
        .. Captioned(236, "+3", Fan(spread: 8, turn: 0, Back(), Back(), Back(), Back())),
    ];

    static Node[] Winning() =>
    [
        .. Captioned(-162, _("Kazanan bahsi alır"), Art.Picture("Table/win", height: 170)),
        Divider(),
        .. Captioned(162, _("Üç kavro çanağı kırar"), Art.Picture("Table/pot-broken", height: 170)),
    ];

    /// <summary>
    /// The picture and its caption share x but are separate nodes, which is why the scenes splice
    /// the result in with a spread.
    /// </summary>
    static Node[] Captioned(float x, string caption, Node picture) =>
        [picture.At(x, 20), Labels.Strong(caption).Tinted(Palette.LightGold).At(x, CaptionY)];

    static Box Divider() => new Box { Color = Color.White.WithAlpha(0.2f) }.Sized(2, 196);

    /// <summary>A card from the hand, an arrow, and the pile that it takes.</summary>
    static Node Played(Node card, Node[] onto) => Layout.Row(gap: 2).With(
        card.Set(played => played.Rotation = 6), Art.Icon("forward", 36, Palette.LightGold), Fan(spread: 20, turn: 0, onto));

    /// <summary>
    /// Spreads the cards evenly around the middle of a node of its own. It overwrites each card's
    /// position and rotation, so a tilt set beforehand would be lost; Played tilts only the card
    /// that stays outside the fan.
    /// </summary>
    static Node Fan(float spread, float turn, params Node[] cards)
    {
        const float Arc = 4;
        foreach (var (index, card) in cards.Index())
        {
            // The distance from the middle in cards: four cards get -1.5, -0.5, 0.5 and 1.5. With
            // spread 44 and turn 8 the first lands at x -66 and y -9 with rotation 12, the second
            // at x -22 and y -1 with rotation 4, and the other two mirror them. Dividing by 2f
            // keeps the halves that an even number of cards needs.
            var place = index - (cards.Length - 1) / 2f;
            card.At(place * spread, turn == 0 ? 0 : -Arc * place * place).Rotation = -place * turn;
        }

        // One full card plus a step for each further one: four cards at spread 44 are 96 + 132 =
        // 228 wide. The row in Played needs this size to set the pile beside the arrow.
        return new Node().Sized(CardWidth + spread * (cards.Length - 1), CardHeight).With(cards);
    }

    static Node Spade(int rank) => Face(CardSuit.Spades, rank);

    static Node Heart(int rank) => Face(CardSuit.Hearts, rank);

    static Node Diamond(int rank) => Face(CardSuit.Diamonds, rank);

    static Node Club(int rank) => Face(CardSuit.Clubs, rank);

    /// <summary>
    /// The sprite's name ends in the number that Card.GetValue gives for the suit and rank, so the
    /// picture files must follow that numbering.
    /// </summary>
    static Node Face(CardSuit suit, int rank) => Drawn($"Cards/{Card.GetValue(suit, rank)}");

    static Node Back() => Drawn("Cards/back");

    static Node Drawn(string sprite) => new Box { Radius = 9, Shadow = new(Color.Black.WithAlpha(0.45f), Blur: 6, Drop: 2) }
        .Sized(CardWidth, CardHeight).With(Art.Picture(sprite, CardWidth, CardHeight));
}
