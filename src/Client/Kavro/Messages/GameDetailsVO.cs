using Zelvendo.Protocol.Cards;
using static Zelvendo.Client.Kavro.Messages.KavroRules;

namespace Zelvendo.Client.Kavro.Messages;

/// <summary>The whole table as the player may see it. The own side is the player and, at four seats, the partner.</summary>
public sealed record GameDetailsVO
{
    public int NextSlot { get; init; }

    /// <summary>The own hand; zeros for a spectator who may not see it.</summary>
    public int[] OwnCards { get; init; } = [];

    /// <summary>The open cards of the pile, top last.</summary>
    public int[] DeskCards { get; init; } = [];

    /// <summary>The card that lies open under the deck; <see cref="NoCard"/> once the deck is empty.</summary>
    public int LastCard { get; init; }

    /// <summary>Whether this is a fresh deal rather than the state of a running hand.</summary>
    public bool FirstTime { get; init; }

    /// <summary>False while the face-down cards of the first pile still lie in the middle.</summary>
    public bool FirstCardsTaken { get; init; } = true;

    /// <summary>The cards left in the deck, the open one included.</summary>
    public int RemainingCards { get; init; }

    /// <summary>One card for each kavro of the own side.</summary>
    public int[] OwnKavro { get; init; } = [];

    public int[] OppenentKavro { get; init; } = [];

    /// <summary>How many cards the own side has taken.</summary>
    public int OwnCardsCount { get; init; }

    public int OppenentCardsCount { get; init; }

    /// <summary>The face-down cards of the first pile, once the own side has taken them; none otherwise.</summary>
    public int[]? HiddenCards { get; init; }

    /// <summary>Whether the player has had the break of this game, perhaps before he last sat down.</summary>
    public bool HasHadBreak { get; init; }

    /// <summary>None when a seat, card or count is out of range, or when a list of the other seats is too short.</summary>
    public static GameDetailsVO? Parse(KeyValueObject data, int seats)
    {
        var table = TableCards.Read(data);
        if (BySeat(table.Kavros, seats) is not { } kavros || BySeat(table.Taken, seats) is not { } counts
            || !kavros.All(AreCards) || !counts.All(IsCount))
            return null;

        var details = new GameDetailsVO
        {
            NextSlot = table.NextSeat,
            OwnCards = table.Held,
            DeskCards = table.Pile,
            LastCard = table.BottomCard,
            FirstTime = table.IsNewHand,
            FirstCardsTaken = !table.IsFirstPileHidden,
            RemainingCards = table.Stock,
            OwnKavro = [.. OfSide(kavros, own: true).SelectMany(cards => cards)],
            OppenentKavro = [.. OfSide(kavros, own: false).SelectMany(cards => cards)],
            OwnCardsCount = OfSide(counts, own: true).Sum(),
            OppenentCardsCount = OfSide(counts, own: false).Sum(),
            HiddenCards = table.Hidden is { Length: HiddenCount } hidden && AreCards(hidden) ? hidden : null,
            HasHadBreak = table.HasHadBreak ?? false,
        };
        var isSound = IsSeatOrNobody(details.NextSlot, seats) && IsHand(details.OwnCards) && AreCards(details.DeskCards)
            && (details.LastCard == NoCard || IsCard(details.LastCard)) && IsCount(details.RemainingCards);
        return isSound ? details : null;
    }

    public override string ToString() =>
        $"{{ NextSlot: {NextSlot}, OwnCards: {OwnCards.Length}, DeskCards: {DeskCards.Length}, LastCard: {LastCard}, "
        + $"FirstTime: {FirstTime}, FirstCardsTaken: {FirstCardsTaken}, RemainingCards: {RemainingCards} }}";

    /// <summary>One value a seat, from the own seat on. Empty when the message has none; none when a seat is missing.</summary>
    static T[]? BySeat<T>(T[]? bySeat, int seats) => bySeat switch
    {
        null => [],
        _ when bySeat.Length < seats => null,
        _ => bySeat[..seats],
    };

    /// <summary>The sides alternate round the table.</summary>
    static IEnumerable<T> OfSide<T>(T[] bySeat, bool own) => bySeat.Where((value, index) => index % 2 == 0 == own);
}
