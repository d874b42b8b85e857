/*
 * Runs the client's side of the fortune wheel: how long until the next spin, which slice was
 * rolled, and what it pays. Each request goes out under one command with a step name, and the
 * answer returns through the shared extension signal with the same step. Ask and roll answers are
 * cached and settle the waiting promises; use and collect answers lead to a fresh ask. The
 * countdown is worked out on reading, from the last state and the stage time at which it came.
 * Initialize must run before answers can arrive.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Rewards;

public sealed class FortuneWheelService : IFortuneWheelService, IInitializable
{
    /// <summary>The wait between two spins, in milliseconds.</summary>
    public const int EightHours = RewardKeys.WheelPeriod;

    public const string RequestCommandKey = RewardKeys.Wheel;
    public const string CommandKey = RewardKeys.Step;
    public const string CommandAsk = RewardKeys.Ask;
    public const string CommandRoll = RewardKeys.Roll;
    public const string CommandUse = RewardKeys.RollUsed;
    public const string CommandCollect = RewardKeys.Collect;
    public const string CommandExtraRoll = RewardKeys.ExtraRoll;
    public const string DataKey = RewardKeys.Data;

    private const int NoSlice = RewardKeys.NoSlice;

    /// <summary>The countdown runs this far ahead of the server's figure.</summary>
    private const int LeadSeconds = 1;

    private readonly PendingPromises<FortuneWheelState> _askPromises = new();
    private readonly PendingPromises<(int Index, int Reward)> _rollPromises = new();
    private FortuneWheelState? _state;
    private double _answeredAt;
    private int _index = NoSlice;

    /// <summary>The chips of each slice.</summary>
    public static IReadOnlyList<int> RewardsByIndex => RewardKeys.SlicePrizes;

    [Inject] public required Stage Stage { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required FortuneWheelTimeUpdatedSignal FortuneWheelTimeUpdated { get; init; }
    [Inject] public required GameServerConnectionLostSignal GameServerConnectionLost { get; init; }

    public bool IsAvailable => MillisecondsLeft == 0;

    /// <summary>
    /// The division drops the rest, so 61,999 milliseconds are shown as 61 seconds.
    /// </summary>
    public string TimeLeft => IsAvailable ? "" : CountdownClock.Text(MillisecondsLeft / TimeSpan.MillisecondsPerSecond);

    /// <summary>
    /// An index outside the prize table gives 0, so the total is then the daily reward alone.
    /// </summary>
    public int Reward => RewardsByIndex.ElementAtOrDefault(_index);

    public int DailyReward => RewardKeys.DailyBonus;

    public int TotalReward => Reward + DailyReward;

    private long MillisecondsLeft
    {
        get
        {
            // Until a first answer has come, and again after a lost connection, nothing is left to
            // wait and the wheel counts as available.
            if (_state is not { } state)
                return 0;

            // If the server said that 60,000 milliseconds had passed and the answer is 10 seconds
            // old, 11 seconds are added, so the period less 71,000 is left.
            var secondsSince = (long)(Stage.Time - _answeredAt) + LeadSeconds;
            var left = EightHours - state.Time - (secondsSince * TimeSpan.MillisecondsPerSecond);
            // Both ends are cut to 0: a wait that has run out, and a figure of a whole period or
            // more, which only a negative time from the server can give.
            return left is > 0 and < EightHours ? left : 0;
        }
    }

    public void Initialize()
    {
        GameServerExtensionResponse.AddListener(OnExtensionResponse);
        GameServerConnectionLost.AddListener((_, _) => Reset());
    }

    public Promise<FortuneWheelState> Ask(bool force)
    {
        // Without force the last state is returned as it came, and its time is not moved on. The
        // countdown properties allow for the time since.
        if (_state is { } cached && !force)
            return Promise<FortuneWheelState>.Resolved(cached);

        Send(CommandAsk);
        return _askPromises.Add();
    }

    public Promise<(int Index, int Reward)> Roll(bool force)
    {
        // A rolled slice is kept until it is collected or the connection is lost, so a repeated
        // call gets the same prize without a new request.
        if (_index >= 0 && !force)
            return Promise<(int Index, int Reward)>.Resolved((_index, Reward));

        Send(CommandRoll);
        return _rollPromises.Add();
    }

    public void Use() => Send(CommandUse);

    public void Collect() => Send(CommandCollect);

    public void ExtraRollUsed() => Send(CommandExtraRoll);

    private void Send(string name) => GameServerService.SendExtension(RequestCommandKey, new() { [CommandKey] = name });

    private void OnExtensionResponse(string command, KeyValueObject answer, ClientEvent raised)
    {
        if (command != RequestCommandKey)
            return;

        // An answer without data is read as an empty object, so the fields below fall back to
        // their defaults.
        var data = answer.GetObject(DataKey) ?? new();
        switch (answer.GetString(CommandKey))
        {
            case CommandAsk:
                OnState(new(
                    data.GetLong(RewardKeys.Waited),
                    (float)(Stage.Time - LeadSeconds),
                    data.GetInt(RewardKeys.Bonus),
                    data.GetInt(RewardKeys.IsExtraRollTaken) == 1));
                break;
            case CommandRoll:
                // An answer that names no slice stores NoSlice, and the waiting callers are
                // resolved with that.
                _index = data.GetInt(RewardKeys.Slice, NoSlice);
                Trace($"{CommandRoll} {_index}");
                _rollPromises.ResolveAll((_index, Reward));
                break;
            case CommandUse:
                Trace(CommandUse);
                // The cached state dates from before the spin, so it is fetched again. The new one
                // reaches listeners through OnState, and the promise returned here is not needed.
                Ask(force: true);
                break;
            case CommandCollect:
                // The prize is paid, so the next spin must not be answered with it.
                _index = NoSlice;
                Trace(CommandCollect);
                Ask(force: true);
                break;
        }
    }

    private void OnState(FortuneWheelState state)
    {
        (_state, _answeredAt) = (state, Stage.Time);
        Trace($"{CommandAsk} {state.Time} {state.LocalTime} {state.Bonus} {state.ExtraRollUsed}");
        // State and time are stored before this, so a listener that reads TimeLeft or IsAvailable
        // gets the new countdown.
        FortuneWheelTimeUpdated.Dispatch(state.Time, state.LocalTime, state.Bonus, state.ExtraRollUsed);
        _askPromises.ResolveAll(state);
    }

    private void Reset()
    {
        _askPromises.Drop();
        _rollPromises.Drop();
        // With the cache gone, the next Ask or Roll goes to the server even without force.
        _state = null;
        _index = NoSlice;
    }

    private void Trace(string line)
    {
        if (GameServerService.Log)
            Log.Info($"{nameof(FortuneWheelService)}: {line}");
    }
}
