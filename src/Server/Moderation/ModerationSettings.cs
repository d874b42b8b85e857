using Zelvendo.Server.Core;

namespace Zelvendo.Server.Moderation;

/// <summary>The figures that the moderators' requests leave to the server.</summary>
public sealed record ModerationSettings : ISettings
{
    /// <summary>How long a silence lasts unless somebody lifts it.</summary>
    public TimeSpan SilenceLength { get; init; } = TimeSpan.FromDays(1);

    /// <summary>What a gift adds to a player's chips, and what a poorer player is topped up to.</summary>
    public int ChipGrant { get; init; } = 20_000;

    /// <summary>A longer message to everybody, or reason for a ban, is cut.</summary>
    public int MaxTextLength { get; init; } = 500;

    /// <summary>The most accounts that a search lists.</summary>
    public int MaxMatches { get; init; } = 50;

    /// <summary>How many of the latest lines the marquee list keeps.</summary>
    public int MaxMarqueeLines { get; init; } = 100;
}
