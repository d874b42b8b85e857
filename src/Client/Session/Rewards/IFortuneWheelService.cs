namespace Zelvendo.Client.Session.Rewards;

/// <summary>The client's side of the fortune wheel. The server decides when a spin is due and where the wheel stops.</summary>
public interface IFortuneWheelService
{
    /// <summary>True when a spin is due, and until the server has said otherwise.</summary>
    bool IsAvailable { get; }

    /// <summary>The wait for the next spin as "07:59:59"; empty when one is due.</summary>
    string TimeLeft { get; }

    /// <summary>The chips of the slice that was rolled and is not collected yet, or 0.</summary>
    int Reward { get; }

    /// <summary>The chips that come with every spin.</summary>
    int DailyReward { get; }

    int TotalReward { get; }

    /// <summary>
    /// The wheel's state: the last answer, or the server's next when there is none or with <paramref name="force"/>.
    /// </summary>
    Promise<FortuneWheelState> Ask(bool force);

    /// <summary>
    /// Where the wheel stops: the slice not yet collected, or else, and with <paramref name="force"/>, the server's word.
    /// </summary>
    Promise<(int Index, int Reward)> Roll(bool force);

    /// <summary>Reports that the spin has begun.</summary>
    void Use();

    /// <summary>Claims the reward.</summary>
    void Collect();

    /// <summary>Takes the period's extra spin.</summary>
    void ExtraRollUsed();
}

/// <summary>The server's word on the wheel.</summary>
/// <param name="Time">The milliseconds of the wait that had passed when the server answered.</param>
/// <param name="LocalTime">The stage's time at that answer, less one second.</param>
/// <param name="Bonus">The server's bonus figure.</param>
/// <param name="ExtraRollUsed">Whether this period's extra spin is spent.</param>
public readonly record struct FortuneWheelState(long Time, float LocalTime, int Bonus, bool ExtraRollUsed);
