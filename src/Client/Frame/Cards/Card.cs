using Zelvendo.Protocol.Cards;

namespace Zelvendo.Client.Frame.Cards;

public enum CardSuit
{
    None,
    Spades,
    Hearts,
    Diamonds,
    Clubs,
}

/// <summary>The ace counts as a <see cref="Number"/>. A court card's value is its rank.</summary>
public enum CardType
{
    None = 0,
    Number = 1,
    Jack = 11,
    Queen = 12,
    King = 13,
}

/// <summary>A playing card by its number on the wire (<see cref="CardGame.SuitOf"/>); 0 is none or face down.</summary>
public sealed class Card(int value = 0) : IEquatable<Card>, IComparable<Card>, IComparable
{
    const int RanksPerSuit = CardGame.RanksPerSuit;
    const int Ace = 1;

    public int Value { get; set; } = value;

    public CardSuit Suit => GetSuit(Value);

    /// <summary>1 (ace) to 13 (king); 0 for no card.</summary>
    public int Rank => GetRank(Value);

    public CardType Type => GetCardType(Value);

    public static CardSuit GetSuit(int value) => (CardSuit)CardGame.SuitOf(value);

    public static int GetRank(int value) => CardGame.RankOf(value);

    public static CardType GetCardType(int value) => GetRank(value) switch
    {
        >= Ace and < (int)CardType.Jack => CardType.Number,
        >= (int)CardType.Jack and <= (int)CardType.King and var rank => (CardType)rank,
        _ => CardType.None,
    };

    public static int GetValue(CardSuit suit, int rank) => suit == CardSuit.None ? 0 : CardGame.NumberOf((int)suit, rank);

    /// <summary>The value of a court card; 0 for any other type, which names no single card.</summary>
    public static int GetValue(CardSuit suit, CardType type) =>
        type is CardType.Jack or CardType.Queen or CardType.King ? GetValue(suit, (int)type) : 0;

    /// <summary>The order of a hand: clubs, diamonds, hearts, spades, and in each suit ace, king, down to two.</summary>
    public static int Sorter(int x, int y) => AceHigh(y).CompareTo(AceHigh(x));

    /// <inheritdoc cref="Sorter(int, int)"/>
    public static int Sorter(Card x, Card y) => Sorter(x.Value, y.Value);

    public int CompareTo(Card? other) => other is null ? -1 : Value.CompareTo(other.Value);

    public int CompareTo(object? obj) => CompareTo(obj as Card);

    public bool Equals(Card? other) => Value == other?.Value;

    public override bool Equals(object? obj) => Equals(obj as Card);

    public override int GetHashCode() => Value;

    public override string ToString() => $"{Suit}-{Rank}({Value}) {Type}";

    static int AceHigh(int value) => GetRank(value) == Ace ? value + RanksPerSuit : value;
}
