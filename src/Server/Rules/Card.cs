using Zelvendo.Protocol.Cards;

namespace Zelvendo.Server.Rules;

/// <summary>One of the 52 cards, by its number on the wire (<see cref="CardGame.SuitOf"/>).</summary>
public readonly record struct Card(int Number)
{
    public const int Ranks = CardGame.RanksPerSuit;

    private const string RankLetters = "A23456789TJQK";
    private const string SuitLetters = "SHDC";
    private const int Ace = 1;
    private const int Jack = 11;
    private const int TenOfDiamonds = 36;
    private const int TwoOfClubs = 41;

    /// <summary>1 for the ace up to 13 for the king.</summary>
    public int Rank => CardGame.RankOf(Number);

    public bool IsJack => Rank == Jack;

    /// <summary>What the card scores for the side that takes it.</summary>
    public int Points => Number switch
    {
        TenOfDiamonds => 3,
        TwoOfClubs => 2,
        _ => Rank is Ace or Jack ? 1 : 0,
    };

    /// <summary>Reads a rank letter and a suit letter, such as "AS", "TD" or "2C".</summary>
    public static Card Parse(string text) =>
        text is [var rank, var suit] && RankLetters.Contains(rank) && SuitLetters.Contains(suit)
            ? new Card(CardGame.NumberOf(SuitLetters.IndexOf(suit) + 1, RankLetters.IndexOf(rank) + 1))
            : throw new FormatException($"\"{text}\" is not a card.");

    /// <summary>Whether this card takes a pile that has <paramref name="top"/> on top.</summary>
    public bool Takes(Card top) => IsJack || Rank == top.Rank;

    public override string ToString() =>
        Number is >= 1 and <= Deck.Size ? $"{RankLetters[Rank - 1]}{SuitLetters[CardGame.SuitOf(Number) - 1]}" : $"#{Number}";
}
