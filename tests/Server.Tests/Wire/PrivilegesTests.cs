/*
 * Pins down which privilege numbers hold which rights, and that their order as ranks is not their
 * order as numbers: 3 stands above 9.
 */
using Zelvendo.Protocol;

namespace Zelvendo.Server.Tests.Wire;

public sealed class PrivilegesTests
{
    [Fact]
    public void Each_right_belongs_to_its_ranks()
    {
        // The range runs from -1 to 11, so numbers past both ends of the expected holders are
        // tried too.
        static int[] Holders(Func<int, bool> right) => [.. Enumerable.Range(-1, 13).Where(right)];

        Assert.Equal([3, 4, 5, 6, 7, 8, 9], Holders(Privileges.CanBan));
        Assert.Equal([3, 5, 6, 7, 8, 9], Holders(Privileges.CanSetChip));
        Assert.Equal([8, 9], Holders(Privileges.CanAddChip));
    }

    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(9, 3, false)]
    [InlineData(3, 9, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 4, true)]
    [InlineData(4, 0, true)]
    [InlineData(1, 0, false)]
    public void A_user_acts_only_on_lower_ranks(int actor, int target, bool isAllowed) =>
        Assert.Equal(isAllowed, Privileges.CanModifyUser(actor, target));
}
