namespace Zelvendo.Client.Session.Rewards;

/// <summary>The state of the watch-and-earn offer.</summary>
public sealed class RewardedVideoAskParameter
{
    /// <summary>Whether a chip video may be watched now.</summary>
    public bool CanWatch { get; set; }

    /// <summary>The chips paid for one video.</summary>
    public int Reward { get; set; }

    /// <summary>The gems paid for one video.</summary>
    public int GemReward { get; set; }

    /// <summary>How many gem videos are left.</summary>
    public int LeftWatch { get; set; }

    /// <summary>Unless 0, when a gem video may be watched again, in Unix seconds.</summary>
    public long GemTime { get; set; }

    /// <summary>Unless 0, when a chip video may be watched again, in Unix seconds.</summary>
    public long WatchTime { get; set; }
}
