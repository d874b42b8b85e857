using Zelvendo.Server.Core;

namespace Zelvendo.Server.Tables;

/// <summary>What tables may be opened, and how long they wait for their players.</summary>
public sealed record TableSettings : ISettings
{
    /// <summary>The turn times on offer, in seconds; 0 is none.</summary>
    public IReadOnlyList<int> TurnTimes { get; init; } = [0, 15, 30];

    public IReadOnlyList<int> TargetScores { get; init; } = [51, 101, 151];

    public int MaxSpectators { get; init; } = 10;

    public int QuickPlaySeats { get; init; } = 4;

    public int QuickPlayTurnSeconds { get; init; } = 30;

    public int QuickPlayTarget { get; init; } = 51;

    /// <summary>How long a quick-play table waits for people before robots sit down.</summary>
    public TimeSpan QuickPlayWait { get; init; } = TimeSpan.FromSeconds(3);

    public TimeSpan Countdown { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How long after the countdown a game starts without the word of every player.</summary>
    public TimeSpan CountdownGrace { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long after the turn time a player is taken off the table. A live client has played by then.</summary>
    public TimeSpan TurnGrace { get; init; } = TimeSpan.FromSeconds(10);

    public TimeSpan Break { get; init; } = TimeSpan.FromSeconds(60);

    public TimeSpan KickVote { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long the result of a game is shown before the next countdown.</summary>
    public TimeSpan ResultPause { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>The part of each game's stakes that the house adds to the table's pot.</summary>
    public decimal PotShare { get; init; } = 0.1m;
}
