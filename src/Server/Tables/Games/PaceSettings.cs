using Zelvendo.Server.Core;
using Zelvendo.Server.Rules;

namespace Zelvendo.Server.Tables.Games;

/// <summary>How long the client takes to show each step of a game. The server never runs ahead of it.</summary>
public sealed record PaceSettings : ISettings
{
    public TimeSpan FirstDeal { get; init; } = TimeSpan.FromSeconds(3.4);

    public TimeSpan Refill { get; init; } = TimeSpan.FromSeconds(3.1);

    public TimeSpan Play { get; init; } = TimeSpan.FromSeconds(0.8);

    public TimeSpan Take { get; init; } = TimeSpan.FromSeconds(1);

    public TimeSpan Kavro { get; init; } = TimeSpan.FromSeconds(1.5);

    public TimeSpan PerCardTaken { get; init; } = TimeSpan.FromSeconds(0.05);

    /// <summary>The client sets dealt cards aside for a second. A play that overtook them would be lost on screen.</summary>
    public TimeSpan CardsInTransit { get; init; } = TimeSpan.FromSeconds(1.2);

    /// <summary>Everything that follows from one card: its flight, the capture, the refill or the last pile.</summary>
    public TimeSpan Of(Play play) =>
        Play
        + Sweep(play.Capture == Capture.Kavro ? Kavro : Take, play.CardsTaken)
        + Sweep(Take, play.Leftovers)
        + (play.Refilled ? Refill : TimeSpan.Zero);

    private TimeSpan Sweep(TimeSpan basic, int cards) => cards == 0 ? TimeSpan.Zero : basic + cards * PerCardTaken;
}
