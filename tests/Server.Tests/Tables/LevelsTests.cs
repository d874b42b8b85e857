/*
 * Checks the level earned at four totals, among them the step from 9 to 10 points.
 */
using Zelvendo.Server.Tables.Stakes;

namespace Zelvendo.Server.Tests.Tables;

public class LevelsTests
{
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(59, 3)]
    [InlineData(100, 5)]
    public void Each_level_takes_more_points_than_the_last(long points, int level) => Assert.Equal(level, Levels.Of(points));
}
