namespace Zelvendo.Protocol.Cards;

// Each message that holds a card has one shape here, which the server writes and the client reads, so that the two cannot
// come to disagree on a key. Reading checks nothing beyond the types: a missing or mistyped value reads as its default.

/// <summary>A card that the player puts on the pile ("$PC" to the table).</summary>
public readonly record struct CardPlay(int Seat, int Card)
{
    private const string SeatKey = "slotId", CardKey = "cardNo";

    public KeyValueObject ToData() => new(capacity: 2) { [SeatKey] = Seat, [CardKey] = Card };

    public static CardPlay Read(KeyValueObject data) => new(data.GetInt(SeatKey), data.GetInt(CardKey));
}

/// <summary>A card put on the pile, and what came of it ("$PC" from the table, to everybody at it).</summary>
public readonly record struct PlayedCard
{
    private const string DealKey = "deal", SeatKey = "slotId", CardKey = "cardNo", NextSeatKey = "nextPlayerId";
    private const string StatusKey = "status", LastWinnerKey = "lw", ScoreKey = "score";

    /// <summary>The <see cref="Status"/> of a card that took the pile by a kavro.</summary>
    public const string Kavro = "kavro";

    /// <summary>The <see cref="Status"/> of a card that took the pile without one.</summary>
    public const string Take = "get";

    public DealMark Deal { get; init; }

    public int Seat { get; init; }

    public int Card { get; init; }

    /// <summary>The seat to move next; <see cref="CardGame.Nobody"/> once the hand is over.</summary>
    public int NextSeat { get; init; }

    /// <summary><see cref="Kavro"/>, <see cref="Take"/>, or empty when the card took nothing.</summary>
    public string Status { get; init; }

    /// <summary>A seat that gets the pile although the card did not take it; 0 for none.</summary>
    public int LastWinner { get; init; }

    /// <summary>The running score of the side that played.</summary>
    public int Score { get; init; }

    public KeyValueObject ToData() => new(capacity: 7)
    {
        [DealKey] = (int)Deal,
        [SeatKey] = Seat,
        [CardKey] = Card,
        [NextSeatKey] = NextSeat,
        [StatusKey] = Status,
        [LastWinnerKey] = LastWinner,
        [ScoreKey] = Score,
    };

    public static PlayedCard Read(KeyValueObject data) => new()
    {
        Deal = (DealMark)data.GetInt(DealKey),
        Seat = data.GetInt(SeatKey),
        Card = data.GetInt(CardKey),
        NextSeat = data.GetInt(NextSeatKey),
        Status = data.GetString(StatusKey, "")!,
        LastWinner = data.GetInt(LastWinnerKey),
        Score = data.GetInt(ScoreKey),
    };
}

/// <summary>
/// The hand as one person may see it ("$SFC"): at a new deal, or whole when a player comes to the table or asks again. Every
/// list by seat starts at the viewer's seat, or the owner's for a spectator, and goes round in the order of play.
/// </summary>
public sealed record TableCards
{
    private const string NextSeatKey = "nextPlayerId", HeldKey = "myc", PileKey = "mc", BottomCardKey = "lc";
    private const string IsNewHandKey = "FRS", IsHiddenKey = "MCA", StockKey = "rc";
    private const string OwnKavrosKey = "mwp", OtherKavrosKey = "owp", OwnTakenKey = "mwc", OtherTakenKey = "owc";
    private const string HiddenKey = "hc", HasHadBreakKey = "brk";

    /// <summary>The seat to move; <see cref="CardGame.Nobody"/> once the hand is over.</summary>
    public int NextSeat { get; init; }

    /// <summary>
    /// The viewer's hand, or the owner's; <see cref="CardGame.FaceDown"/> for each card the viewer may not see.
    /// </summary>
    public int[] Held { get; init; } = [];

    /// <summary>The open cards of the pile, top last.</summary>
    public int[] Pile { get; init; } = [];

    /// <summary>The card that lies open under the deck; <see cref="CardGame.NoCard"/> once the deck is empty.</summary>
    public int BottomCard { get; init; }

    /// <summary>Whether the hand has just been dealt.</summary>
    public bool IsNewHand { get; init; }

    /// <summary>Whether the face-down cards of the first pile still lie under it.</summary>
    public bool IsFirstPileHidden { get; init; }

    /// <summary>The cards left in the deck, the open one included.</summary>
    public int Stock { get; init; }

    /// <summary>One card for each kavro, a list for each seat; none in a new deal's message.</summary>
    public int[][]? Kavros { get; init; }

    /// <summary>How many cards each seat has taken; none in a new deal's message.</summary>
    public int[]? Taken { get; init; }

    /// <summary>The face-down cards of the first pile, for the side that has taken them; none for anybody else.</summary>
    public int[]? Hidden { get; init; }

    /// <summary>Whether the viewer has had the break of this game; none in a new deal's message.</summary>
    public bool? HasHadBreak { get; init; }

    public KeyValueObject ToData()
    {
        var data = new KeyValueObject(capacity: 13)
        {
            [NextSeatKey] = NextSeat,
            [HeldKey] = Held,
            [PileKey] = Pile,
            [BottomCardKey] = BottomCard,
            [IsNewHandKey] = IsNewHand,
            [IsHiddenKey] = IsFirstPileHidden,
            [StockKey] = Stock,
        };
        if (Kavros is [var own, .. var others])
        {
            data[OwnKavrosKey] = own;
            data[OtherKavrosKey] = new KeyValueArray(others.Select(cards => (KeyValue)cards));
        }
        if (Taken is [var ownCount, .. var otherCounts])
        {
            data[OwnTakenKey] = ownCount;
            data[OtherTakenKey] = otherCounts;
        }
        if (Hidden is not null)
            data[HiddenKey] = Hidden;
        if (HasHadBreak is { } hasHadBreak)
            data[HasHadBreakKey] = hasHadBreak;
        return data;
    }

    public static TableCards Read(KeyValueObject data) => new()
    {
        NextSeat = data.GetInt(NextSeatKey),
        Held = data.GetIntArray(HeldKey) ?? [],
        Pile = data.GetIntArray(PileKey) ?? [],
        BottomCard = data.GetInt(BottomCardKey),
        IsNewHand = data.GetBool(IsNewHandKey),
        IsFirstPileHidden = data.GetBool(IsHiddenKey),
        Stock = data.GetInt(StockKey),
        Kavros = BySeat(data, OwnKavrosKey, OtherKavrosKey, value => value.AsIntArray() ?? []),
        Taken = BySeat(data, OwnTakenKey, OtherTakenKey, value => value.AsInt()),
        Hidden = data.GetIntArray(HiddenKey),
        HasHadBreak = data.TryGetBool(HasHadBreakKey, out var hasHadBreak) ? hasHadBreak : null,
    };

    /// <summary>The viewer's value and then the others'; none unless both keys are there.</summary>
    private static T[]? BySeat<T>(KeyValueObject data, string ownKey, string othersKey, Func<KeyValue, T> read) =>
        data.ContainsKey(ownKey) && data.GetArray(othersKey) is { } others ? [read(data[ownKey]), .. others.Select(read)] : null;
}

/// <summary>
/// The cards of the viewer's hand: dealt again ("$SMC"), or as they were after a play that the table refused ("$MNA").
/// </summary>
public readonly record struct HeldCards(int[]? Cards)
{
    private const string CardsKey = "myc";

    public KeyValueObject ToData() => new(capacity: 1) { [CardsKey] = Cards };

    public static HeldCards Read(KeyValueObject data) => new(data.GetIntArray(CardsKey));
}

/// <summary>The face-down cards of the first pile, shown to the side that took it ("$MC").</summary>
public readonly record struct RevealedCards(int[]? Cards)
{
    private const string CardsKey = "mc";

    public KeyValueObject ToData() => new(capacity: 1) { [CardsKey] = Cards };

    public static RevealedCards Read(KeyValueObject data) => new(data.GetIntArray(CardsKey));
}

/// <summary>The seat that gets the cards left on the pile at the end of a hand ("$LMC").</summary>
public readonly record struct LastTaker(int Seat)
{
    private const string SeatKey = "slotId";

    public KeyValueObject ToData() => new(capacity: 1) { [SeatKey] = Seat };

    public static LastTaker Read(KeyValueObject data) => new(data.GetInt(SeatKey));
}
