namespace Zelvendo.Server.Core;

/// <summary>
/// When to sweep a collection of entries that lapse without being taken out, such as disposed timers or allowances that have
/// filled up again: once it holds twice what the last sweep kept, and never below a floor. Sweeping then costs each addition no
/// more than a constant share, however many entries stay.
/// </summary>
internal struct Sweep()
{
    private const int Smallest = 1024;

    private int _dueAt = Smallest;

    public readonly bool IsDue(int count) => count >= _dueAt;

    /// <summary>Counts from what a sweep has kept.</summary>
    public void Kept(int count) => _dueAt = Math.Max(Smallest, 2 * count);
}
