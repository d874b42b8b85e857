namespace Zelvendo.Client.Table.Contract;

/// <summary>Where a seat is on screen. Play goes from the bottom to the right, the top and the left.</summary>
public enum IngamePlayerPosition
{
    /// <summary>No seat, or the centre of the table.</summary>
    None = 0,

    /// <summary>The own seat; for a spectator, the owner's.</summary>
    Bottom = 1,
    Left = 2,
    Top = 3,
    Right = 4,
}
