using Zelvendo.Protocol.Cards;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>What the client needs of the rules to draw the game, and to tell a sound message from a broken one.</summary>
static class KavroRules
{
    public const int DeckSize = CardGame.DeckSize;
    public const int CardsPerDeal = CardGame.CardsPerDeal;
    public const int HiddenCount = CardGame.HiddenCount;

    /// <summary>A card whose face the player may not see.</summary>
    public const int FaceDown = CardGame.FaceDown;

    /// <summary>The open card under the deck once the deck is empty.</summary>
    public const int NoCard = CardGame.NoCard;

    /// <summary>The active seat while it is nobody's turn.</summary>
    public const int Nobody = CardGame.Nobody;

    public static bool IsCard(int value) => value is >= 1 and <= DeckSize;

    public static bool IsCount(int count) => count is >= 0 and <= DeckSize;

    public static bool IsSeat(int seat, int seats) => seat >= 1 && seat <= seats;

    public static bool IsSeatOrNobody(int seat, int seats) => seat >= Nobody && seat <= seats;

    public static bool AreCards(int[] values) => IsCount(values.Length) && values.All(IsCard);

    public static bool IsHand(int[] values) => values.Length <= CardsPerDeal && values.All(IsCardOrFaceDown);

    public static bool IsCardOrFaceDown(int value) => value == FaceDown || IsCard(value);
}
