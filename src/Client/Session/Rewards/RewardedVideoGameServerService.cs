using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Rewards;

public sealed class RewardedVideoGameServerService : IRewardedVideoGameServerService, IInitializable
{
    public const string RequestCommandKey = "$VVB";
    public const string CommandKey = "cmd";
    public const string CommandAsk = "ask";
    public const string CommandCollect = "wtv";
    public const string DataKey = "data";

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
        if (_cached && !force)
            return Promise<RewardedVideoAskParameter>.Resolved(AskParameter);

        GameServerService.SendExtension(RequestCommandKey, new() { [CommandKey] = CommandAsk });
        return _askPromises.Add();
    }

    public void Collect(string? type)
    {
        var claim = new KeyValueObject { [CommandKey] = CommandCollect };
        if (type is ChipType or GemType)
            claim["t"] = type == ChipType ? "z" : "g";
        GameServerService.SendExtension(RequestCommandKey, claim);
    }

    private void OnExtensionResponse(string command, KeyValueObject answer, ClientEvent raised)
    {
        switch (command, answer.GetString(CommandKey))
        {
            case (RequestCommandKey, CommandAsk):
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
        AskParameter.Reward = data.GetInt("b");
        AskParameter.GemReward = data.GetInt("gb");
        AskParameter.LeftWatch = data.GetInt("lw");
        AskParameter.GemTime = data.GetLong("gt");
        AskParameter.WatchTime = data.GetLong("wt");
        AskParameter.CanWatch = data.GetBool("cw");
        Trace($"{CommandAsk} {AskParameter.Reward}");
        _askPromises.ResolveAll(AskParameter);
    }

    private void Reset()
    {
        AskParameter.Reward = 0;
        _askPromises.Drop();
        _cached = false;
    }

    private void Trace(string line)
    {
        if (GameServerService.Log)
            Log.Info($"{nameof(RewardedVideoGameServerService)}: {line}");
    }
}
