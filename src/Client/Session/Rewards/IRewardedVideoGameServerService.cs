using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Session.Rewards;

/// <summary>The client's side of the watch-and-earn offer. The server decides the pay, the waits and the daily limit.</summary>
public interface IRewardedVideoGameServerService
{
    /// <summary>
    /// The offer's state: the last answer, or the server's next when there is none or with <paramref name="force"/>. Every
    /// caller gets the same object, which later answers update.
    /// </summary>
    Promise<RewardedVideoAskParameter> Ask(bool force);

    /// <summary>Claims the pay for a watched video; <see cref="WatchVieoCompletedSignal"/> confirms it.</summary>
    /// <param name="type">"vq" for chips, "gem" for gems.</param>
    void Collect(string? type);
}
