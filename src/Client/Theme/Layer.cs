namespace Zelvendo.Client.Theme;

/// <summary>
/// Sorting orders, across both canvases. Of two screens on one layer, the one opened last is on top. The screens that a
/// context's start-up command keeps always on top take no layer from their templates: the screen manager draws them above
/// all of these, in the order of its list.
/// </summary>
public static class Layer
{
    /// <summary>The ground and the bars of the wide layout, around and under both canvases.</summary>
    public const int Frame = -1;

    public const int Main = 0;
    public const int Cards = 5;
    public const int GiftFlight = 6;
    public const int RoundOverlay = 8;

    /// <summary>The table's bars, menu and speech bubbles, which no overlay between games may cover.</summary>
    public const int TableControls = 9;

    /// <summary>
    /// The radio's button and the controls that fold out of it, beside the salon's and the table's bars: the side panels and
    /// every dialog lie above it and dim it with the rest.
    /// </summary>
    public const int Radio = TableControls;

    public const int SidePanel = 10;
    public const int Lag = 20;
    public const int Dialog = 100;
    public const int Promotion = 300;

    /// <summary>Where the application's always-on-top screens begin.</summary>
    public const int AlwaysOnTop = 1000;
}
