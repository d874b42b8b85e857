using Zelvendo.Server.Core;

namespace Zelvendo.Server.Rooms;

/// <summary>The lobby's tiers and what it takes to enter them.</summary>
public sealed record TierSettings : ISettings
{
    /// <summary>How many users a salon holds. VIPs enter a full one all the same.</summary>
    public int SalonCapacity { get; init; } = 250;

    /// <summary>How many times a stake a player must own, to enter a tier or to sit at a table.</summary>
    public double EntryFactor { get; init; } = 1.5;

    /// <summary>The client has a card for each of these names, and for no other.</summary>
    public IReadOnlyList<TierDefinition> Tiers { get; init; } =
    [
        new(Tier.QuickPlayName, "Seri Salon", 1_000, 5_000),
        new("tarnelo", "Tarnelo", 1_000, 5_000),
        new("pindoru", "Pindoru", 5_000, 25_000),
        new("selvino", "Selvino", 25_000, 100_000),
        new("murvela", "Murvela", 100_000, 500_000),
        new("kardino", "Kardino", 500_000, 2_000_000),
        new("bolveti", "Bolveti", 2_000_000, 10_000_000),
        new("zelvendo", "Zelvendo", 10_000_000, 50_000_000),
        new(Tier.StaffName, "Admin Vendo", 1_000, 5_000),
    ];

    /// <summary>The chips that a player needs for a stake.</summary>
    public int ChipsNeededFor(int stake) => (int)Math.Ceiling(stake * EntryFactor);
}

public sealed record TierDefinition(string Name, string Title, int MinStake, int MaxStake);
