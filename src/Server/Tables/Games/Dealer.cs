using System.Collections.Immutable;
using Zelvendo.Server.Core;
using Zelvendo.Server.Rules;

namespace Zelvendo.Server.Tables.Games;

/// <summary>Where the tables get the deck for each hand.</summary>
public interface IDealer : IService
{
    ImmutableArray<Card> NextDeck();
}

/// <summary>Shuffles with the server's random source, which is a cryptographic one unless the server was given a seed.</summary>
internal sealed class Dealer(Random random) : IDealer
{
    public ImmutableArray<Card> NextDeck() => Deck.Shuffled(random);
}
