using System.Collections.Immutable;

namespace Zelvendo.Server.Rules;

/// <summary>The cards of one seat.</summary>
/// <param name="Held">Cards still to play.</param>
/// <param name="Taken">Every card that the seat has taken, those of its kavros included.</param>
/// <param name="Kavros">For each kavro, the lone card that was taken.</param>
public sealed record SeatCards(ImmutableArray<Card> Held, ImmutableArray<Card> Taken, ImmutableArray<Card> Kavros)
{
    public static SeatCards None { get; } = new([], [], []);
}
