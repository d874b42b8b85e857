namespace Zelvendo.Client.Session.Rewards;

/// <summary>The server told the wheel's state: the four values of a <see cref="FortuneWheelState"/>.</summary>
public sealed class FortuneWheelTimeUpdatedSignal : Signal<long, float, int, bool>;
