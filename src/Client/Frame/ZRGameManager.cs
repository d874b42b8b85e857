namespace Zelvendo.Client.Frame;

public static class ZRGameManager
{
    /// <summary>This game's number among the maker's games; see <see cref="ZRManager.GameIds"/>.</summary>
    public static int GameId { get; set; } = (int)ZRManager.GameIds.Kavro;
}
