namespace Zelvendo.Server.Core;

/// <summary>How often something may happen: <paramref name="Burst"/> times at once, then at the steady rate.</summary>
public sealed record Rate(double PerSecond, int Burst);

/// <summary>What is left of one party's <see cref="Rate"/>.</summary>
public sealed class Allowance(Rate rate, GameLoop loop)
{
    private double _left = rate.Burst;
    private TimeSpan _countedAt = loop.Uptime;

    public bool IsFull => Refill() >= rate.Burst;

    public bool TryTake(int count = 1)
    {
        if (Refill() < count)
            return false;
        _left -= count;
        return true;
    }

    private double Refill()
    {
        var now = loop.Uptime;
        _left = Math.Min(rate.Burst, _left + ((now - _countedAt).TotalSeconds * rate.PerSecond));
        _countedAt = now;
        return _left;
    }
}

/// <summary>One <see cref="Allowance"/> for each address or account. Those that have filled up again are forgotten.</summary>
public sealed class Allowances<TKey>(Rate rate, GameLoop loop) where TKey : notnull
{
    private readonly Dictionary<TKey, Allowance> _allowances = [];
    private Sweep _sweep = new();

    public bool TryTake(TKey key)
    {
        if (_sweep.IsDue(_allowances.Count))
            Forget();
        if (!_allowances.TryGetValue(key, out var allowance))
            _allowances[key] = allowance = new Allowance(rate, loop);
        return allowance.TryTake();
    }

    private void Forget()
    {
        foreach (var (key, _) in _allowances.Where(entry => entry.Value.IsFull))
            _allowances.Remove(key);
        _sweep.Kept(_allowances.Count);
    }
}
