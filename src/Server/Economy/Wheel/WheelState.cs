using Zelvendo.Protocol;

namespace Zelvendo.Server.Economy.Wheel;

internal enum ExtraSpin { Offered, Accepted, Spent }

/// <summary>
/// One account's wheel. Each step gives the next state, or the same one when the step is out of turn, so that no order or
/// repetition of requests wins a prize twice.
/// </summary>
internal sealed record WheelState
{
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(RewardKeys.WheelPeriod);

    private static IReadOnlyList<int> Prizes => RewardKeys.SlicePrizes;

    public int AccountId { get; init; }

    /// <summary>When the present period began.</summary>
    public DateTimeOffset? SpunAt { get; init; }

    public ExtraSpin ExtraSpin { get; init; }

    /// <summary>Drawn, and not spun yet.</summary>
    public int? Slice { get; init; }

    /// <summary>Won, and not collected yet.</summary>
    public int Owed { get; init; }

    public bool IsDue(DateTimeOffset now) => SpunAt is null || now - SpunAt >= Period - EconomySettings.CountdownLead;

    /// <summary>How much of the period has passed.</summary>
    public TimeSpan Waited(DateTimeOffset now) => IsDue(now) ? Period : now - SpunAt!.Value;

    public WheelState Roll(DateTimeOffset now, Random random) =>
        Slice is null && (IsDue(now) || ExtraSpin == ExtraSpin.Accepted)
            ? this with { Slice = random.Next(Prizes.Count) }
            : this;

    public WheelState Spin(DateTimeOffset now) => Slice is not { } slice ? this : this with
    {
        SpunAt = IsDue(now) ? now : SpunAt,
        ExtraSpin = IsDue(now) ? ExtraSpin.Offered : ExtraSpin.Spent,
        Slice = null,
        Owed = Owed + Prizes[slice] + RewardKeys.DailyBonus,
    };

    public WheelState AcceptExtraSpin(DateTimeOffset now) =>
        !IsDue(now) && ExtraSpin == ExtraSpin.Offered ? this with { ExtraSpin = ExtraSpin.Accepted } : this;
}
