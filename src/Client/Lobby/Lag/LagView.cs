using System.Globalization;

namespace Zelvendo.Client.Lobby.Lag;

/// <summary>The connection's lag as a number and a signal icon. It shows nothing while the lag is small.</summary>
public sealed class LagView : View
{
    const int SmallestShownLag = 300, LagPerBar = 100, NoIcon = -1;

    public required Node Pill { get; init; }
    public required Label Lag { get; init; }

    /// <summary>The icons, from the weakest signal to the strongest.</summary>
    public required Image[] Wireless { get; init; }

    /// <param name="lag">Milliseconds.</param>
    public void WriteLag(int lag)
    {
        var noticeable = Pill.Active = lag >= SmallestShownLag;
        Lag.Text = noticeable ? lag.ToString(CultureInfo.InvariantCulture) : "";
        showWireless(noticeable ? Math.Max(Wireless.Length - 1 - (lag - SmallestShownLag) / LagPerBar, 0) : NoIcon);
    }

    public void showWireless(int id)
    {
        for (var index = 0; index < Wireless.Length; index++)
            Wireless[index].Active = index == id;
    }
}
