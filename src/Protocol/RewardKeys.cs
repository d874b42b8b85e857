namespace Zelvendo.Protocol;

/// <summary>
/// The codes, keys, values and figures of the fortune wheel ("$VOF"), the rewarded videos ("$VVB", confirmed by "$WVC") and the
/// daily bonus ("$DB"). Each request to the wheel or the videos names its <see cref="Step"/>, and the answer repeats it. Server
/// and client read them from here alone.
/// </summary>
public static class RewardKeys
{
    /// <summary>The fortune wheel, both ways. It is not among <see cref="GameServerExtensionCommands"/>.</summary>
    public const string Wheel = "$VOF";

    /// <summary>The rewarded videos, both ways. It is not among <see cref="GameServerExtensionCommands"/>.</summary>
    public const string Video = "$VVB";

    /// <summary>
    /// "$VOF" and "$VVB" both ways: <see cref="Ask"/>, for the wheel <see cref="Roll"/>, <see cref="RollUsed"/>,
    /// <see cref="Collect"/> and <see cref="ExtraRoll"/>, for the videos <see cref="Watched"/>.
    /// </summary>
    public const string Step = "cmd";

    public const string Ask = "ask", Roll = "roll", RollUsed = "roll_used", Collect = "collect", ExtraRoll = "extra_roll";

    /// <summary>"$VVB" to the server: a video was watched to its end. The server confirms the pay with "$WVC".</summary>
    public const string Watched = "wtv";

    /// <summary>"$VOF" and "$VVB" from the server, answering <see cref="Ask"/> or <see cref="Roll"/>: its figures.</summary>
    public const string Data = "data";

    /// <summary>
    /// The wheel's state, a long: the milliseconds waited of the <see cref="WheelPeriod"/>, all of it when a spin is due.
    /// </summary>
    public const string Waited = "t";

    /// <summary>The wheel's state, and "$DB" from the server: the chips of the daily bonus.</summary>
    public const string Bonus = "b";

    /// <summary>The wheel's state: 1 when the period's extra spin is taken, else 0.</summary>
    public const string IsExtraRollTaken = "e";

    /// <summary>The wheel's answer to <see cref="Roll"/>: the slice, from 0, or <see cref="NoSlice"/>.</summary>
    public const string Slice = "i";

    /// <summary>The <see cref="Slice"/> when no spin is to be had.</summary>
    public const int NoSlice = -1;

    /// <summary>The videos' state: the chips paid for a video.</summary>
    public const string VideoChips = "b";

    /// <summary>The videos' state: the gems paid for the last video of a series.</summary>
    public const string SeriesGems = "gb";

    /// <summary>The videos' state: how many videos are left of the series.</summary>
    public const string VideosLeft = "lw";

    /// <summary>The videos' state, a long: the end of the wait for the next series, in Unix seconds, or 0.</summary>
    public const string NextSeriesAt = "gt";

    /// <summary>The videos' state, a long: the end of the wait for any video, in Unix seconds, or 0.</summary>
    public const string NextVideoAt = "wt";

    /// <summary>The videos' state: whether the day's limit is not reached.</summary>
    public const string CanWatch = "cw";

    /// <summary>"$VVB" <see cref="Watched"/> to the server: <see cref="ForChips"/> or <see cref="ForGems"/>.</summary>
    public const string Kind = "t";

    public const string ForChips = "z", ForGems = "g";

    /// <summary>The wait between two spins of the wheel, in milliseconds: eight hours.</summary>
    public const int WheelPeriod = 28_800_000;

    /// <summary>The chips paid with every spin, on top of its slice.</summary>
    public const int DailyBonus = 1_000;

    /// <summary>The chips of each slice of the wheel, from slice 0.</summary>
    public static IReadOnlyList<int> SlicePrizes { get; } =
        [2000, 50000, 3000, 5000, 1000, 6000, 7000, 3000, 20000, 5000, 2000, 7500, 1000, 7500];
}
