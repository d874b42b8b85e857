namespace Zelvendo.Protocol.Cards;

/// <summary>The numbers that the card game's messages speak in. Server and client read them from here alone.</summary>
public static class CardGame
{
    public const int DeckSize = 52;
    public const int RanksPerSuit = 13;

    /// <summary>How many cards each seat is dealt at a time.</summary>
    public const int CardsPerDeal = 4;

    /// <summary>How many cards lie face down under the first pile.</summary>
    public const int HiddenCount = 3;

    /// <summary>A card of a hand whose face the viewer may not see.</summary>
    public const int FaceDown = 0;

    /// <summary>The open card under the deck once the deck is empty. It is the same number as <see cref="FaceDown"/>.</summary>
    public const int NoCard = 0;

    /// <summary>The seat to move while it is nobody's turn.</summary>
    public const int Nobody = -1;

    /// <summary>
    /// The suit of a card's number, from 1 for spades through hearts and diamonds to 4 for clubs; 0 for no card. Each suit holds
    /// its ranks in order, the ace first: spades are 1 to 13.
    /// </summary>
    public static int SuitOf(int number) => (number + RanksPerSuit - 1) / RanksPerSuit;

    /// <summary>1 for the ace up to 13 for the king; 0 for no card.</summary>
    public static int RankOf(int number) => number == 0 ? 0 : number - (SuitOf(number) - 1) * RanksPerSuit;

    /// <summary>The number of the card of this suit and rank, both counted from 1.</summary>
    public static int NumberOf(int suit, int rank) => (suit - 1) * RanksPerSuit + rank;
}

/// <summary>What the "deal" of a played card says comes after it.</summary>
public enum DealMark
{
    None = 0,

    /// <summary>The hands were empty and have been dealt again.</summary>
    Refill = 1,

    /// <summary>It was the hand's very last card.</summary>
    LastCard = 2,
}
