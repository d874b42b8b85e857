using System.Collections.Concurrent;
using System.Collections.Immutable;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables.Games;

namespace Zelvendo.Testing.Tables;

/// <summary>Deals the decks that a test has stacked, and seeded ones when those run out.</summary>
public sealed class RiggedDealer(int seed) : IDealer
{
    private readonly ConcurrentQueue<ImmutableArray<Card>> _stacked = new();
    private readonly Random _random = new(seed);

    /// <summary>The deck for the next hand that has none yet, at whichever table. See <see cref="Cards"/>.</summary>
    public void Stack(ImmutableArray<Card> deck) => _stacked.Enqueue(deck);

    public ImmutableArray<Card> NextDeck() => _stacked.TryDequeue(out var deck) ? deck : Deck.Shuffled(_random);
}
