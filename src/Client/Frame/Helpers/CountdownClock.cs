using System.Globalization;

namespace Zelvendo.Client.Frame.Helpers;

/// <summary>Calls <paramref name="tick"/> every second while it runs. It ends with <paramref name="owner"/>.</summary>
public sealed class CountdownClock(Node owner, Action tick)
{
    Tween? ticker;

    /// <summary>Switching it on again while it runs keeps its beat.</summary>
    public bool IsRunning
    {
        get => ticker is not null;
        set
        {
            if (!value)
                ticker?.Kill();
            ticker = value ? ticker ?? owner.Every(1, tick) : null;
        }
    }

    /// <summary>The whole seconds until a moment given in Unix seconds; 0 once it has passed.</summary>
    public static long SecondsUntil(long unixSeconds)
    {
        var now = Stage.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        return (long)Math.Max(unixSeconds - now, 0);
    }

    /// <summary>Hours, minutes and seconds, as in "01:05:09".</summary>
    public static string Text(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
