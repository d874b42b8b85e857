/*
 * Keeps one shared offer state for rewarded videos and fills it from the server's answers. Ask
 * sends a request and leaves a promise waiting; the answer comes back as an extension response,
 * which OnExtensionResponse sorts by command and step before OnOffer updates the state and
 * resolves the promises. A lost connection drops the waiting promises and the cache mark.
 * Initialize has to run before the first Ask, or no answer is heard.
 */
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Rewards;

public sealed class RewardedVideoGameServerService : IRewardedVideoGameServerService, IInitializable
{
    public const string RequestCommandKey = RewardKeys.Video;
    public const string CommandKey = RewardKeys.Step;
    public const string CommandAsk = RewardKeys.Ask;
    public const string CommandCollect = RewardKeys.Watched;
    public const string DataKey = RewardKeys.Data;

    /// <summary>The type to <see cref="Collect"/> for chips.</summary>
    public const string ChipType = "vq";

    /// <summary>The type to <see cref="Collect"/> for gems.</summary>
    public const string GemType = "gem";

    private readonly PendingPromises<RewardedVideoAskParameter> _askPromises = new();
    private bool _cached;

    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    public RewardedVideoAskParameter AskParameter { get; } = new();

    public void Initialize()
    {
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
        GameServerConnectionLost.AddListener((_, _) => Reset());
    }

    public Promise<RewardedVideoAskParameter> Ask(bool force)
    {
        // Until the first answer has come, each call sends its own request, and one answer then
        // resolves all the waiting promises together.
        if (_cached && !force)
            return Promise<RewardedVideoAskParameter>.Resolved(AskParameter);

        GameServerService.SendExtension(RequestCommandKey, new() { [CommandKey] = CommandAsk });
        return _askPromises.Add();
    }

    public void Collect(string? type)
    {
        var claim = new KeyValueObject { [CommandKey] = CommandCollect };
        // Null or an unknown type still sends the claim, only without the kind entry.
        if (type is ChipType or GemType)
            claim[RewardKeys.Kind] = type == ChipType ? RewardKeys.ForChips : RewardKeys.ForGems;
        GameServerService.SendExtension(RequestCommandKey, claim);
    }

    private void OnExtensionResponse(string command, KeyValueObject answer, ClientEvent raised)
    {
        switch (command, answer.GetString(CommandKey))
        {
            case (RequestCommandKey, CommandAsk):
                // An answer without data is read as an empty object, so the callers' promises are
                // still resolved.
                OnOffer(answer.GetObject(DataKey) ?? new());
                break;
            case (RequestCommandKey, CommandCollect):
                Trace(CommandCollect);
                break;
        }
    }

    private void OnOffer(KeyValueObject data)
    {
        _cached = true;
        AskParameter.Reward = data.GetInt(RewardKeys.VideoChips);
        AskParameter.GemReward = data.GetInt(RewardKeys.SeriesGems);
        AskParameter.LeftWatch = data.GetInt(RewardKeys.VideosLeft);
        AskParameter.GemTime = data.GetLong(RewardKeys.NextSeriesAt);
        AskParameter.WatchTime = data.GetLong(RewardKeys.NextVideoAt);
        AskParameter.CanWatch = data.GetBool(RewardKeys.CanWatch);
        Trace($"{CommandAsk} {AskParameter.Reward}");
        // Comes after the fields are set, so callers woken here read the new values.
        _askPromises.ResolveAll(AskParameter);
    }

    private void Reset()
    {
        AskParameter.Reward = 0;
        _askPromises.Drop();
        // Makes the next Ask go to the server even without force.
        _cached = false;
    }

    private void Trace(string line)
    {
        if (GameServerService.Log)
            Log.Info($"{nameof(RewardedVideoGameServerService)}: {line}");
    }
}
