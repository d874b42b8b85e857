namespace Zelvendo.Client.Table.Rounds;

static class Countdown
{
    /// <summary>
    /// Runs evenly from <paramref name="seconds"/> to 0, and reports each new number of whole seconds that are left.
    /// </summary>
    public static Tween CountDown(this Node owner, int seconds, Action<int> show)
    {
        var shown = seconds;
        show(shown);
        return Tween.Value(seconds, 0, Math.Max(seconds, 0), left =>
        {
            if ((int)left != shown)
                show(shown = (int)left);
        }).Eased(Ease.Linear).OwnedBy(owner);
    }
}
