using Zelvendo.Server.Core;

namespace Zelvendo.Server.Economy;

/// <summary>What videos pay and how often, and how long a lasting gift lasts.</summary>
public sealed record EconomySettings : ISettings
{
    /// <summary>Every wait ends this much early, because a client counts whole seconds and reaches zero first.</summary>
    internal static readonly TimeSpan CountdownLead = TimeSpan.FromSeconds(2);

    public int VideoChips { get; init; } = 2_500;

    /// <summary>Paid for the last video of a series.</summary>
    public int VideoGems { get; init; } = 15;

    public int VideosPerSeries { get; init; } = 3;

    /// <summary>Of both kinds together, from midnight to midnight UTC.</summary>
    public int VideosPerDay { get; init; } = 20;

    /// <summary>The wait after any video.</summary>
    public TimeSpan VideoCooldown { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The wait between two series.</summary>
    public TimeSpan GemCooldown { get; init; } = TimeSpan.FromHours(4);

    public TimeSpan LastingGiftLife { get; init; } = TimeSpan.FromDays(30);
}
