namespace Zelvendo.Client.Theme;

/// <summary>Sorting orders, across both canvases. Of two screens on one layer, the one opened last is on top.</summary>
public static class Layer
{
    /// <summary>The ground and the bars of the wide layout, around and under both canvases.</summary>
    public const int Frame = -1;

    public const int Main = 0;
    public const int Cards = 5;
    public const int GiftFlight = 6;
    public const int RoundOverlay = 8;
    public const int Radio = 9;

    /// <summary>The table's bars, menu and speech bubbles, which no overlay between games may cover.</summary>
    public const int TableControls = 9;

    public const int SidePanel = 10;
    public const int Lag = 20;
    public const int Dialog = 100;
    public const int PrivateChat = 200;

    /// <summary>The complaint form, which the private chat can open too.</summary>
    public const int Complaint = 210;

    public const int Invitation = 250;
    public const int Promotion = 300;
    public const int WaitOverlay = 400;

    /// <summary>What an outside service would show over the game, even while the game waits for it.</summary>
    public const int Platform = 450;

    public const int Alert = 500;
}
