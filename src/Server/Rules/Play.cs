using System.Collections.Immutable;

namespace Zelvendo.Server.Rules;

/// <summary>What a played card did to the pile.</summary>
public enum Capture
{
    None,
    Take,
    Kavro,
}

/// <summary>The answer to an attempted move: a <see cref="Play"/> or a <see cref="Refusal"/>.</summary>
public abstract record MoveResult;

public sealed record Refusal(RefusalReason Reason) : MoveResult;

public enum RefusalReason
{
    OutOfTurn,
    CardNotHeld,
}

/// <summary>An accepted move, all that followed from it, and the hand after it.</summary>
public sealed record Play(int Seat, Card Card, Capture Capture, Hand After) : MoveResult
{
    /// <summary>How many cards the move took, the played one included.</summary>
    public int CardsTaken { get; init; }

    /// <summary>The hidden cards, when this move took the first pile.</summary>
    public ImmutableArray<Card> Revealed { get; init; } = [];

    /// <summary>Whether everybody was dealt four new cards.</summary>
    public bool Refilled { get; init; }

    /// <summary>How many cards were left on the pile at the hand's end and went to the last taker.</summary>
    public int Leftovers { get; init; }
}
