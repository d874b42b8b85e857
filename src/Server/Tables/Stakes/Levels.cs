namespace Zelvendo.Server.Tables.Stakes;

/// <summary>How games turn into level points, and those into levels. Each level takes ten more than the last.</summary>
public static class Levels
{
    public const int First = 1;
    public const int PointsPerGame = 1;
    public const int PointsPerWin = 3;
    public const int PointsPerPot = 10;

    private const int Step = 10;

    /// <summary>The points at which a level begins: 0, 10, 30, 60, 100 and so on.</summary>
    public static long PointsFor(int level) => (long)Step * level * (level - 1) / 2;

    public static int Of(long points)
    {
        var level = First;
        while (PointsFor(level + 1) <= points)
            level++;
        return level;
    }
}
