namespace Zelvendo.Client.Session.Users;

/// <summary>The order of user lists: root, the operators from the highest down, then everybody else by name.</summary>
public sealed class UserOrder : IComparer<User>
{
    public static UserOrder Instance { get; } = new();

    public int Compare(User? x, User? y) => Rank(y).CompareTo(Rank(x)) is var byRank and not 0
        ? byRank
        : UserHelper.NameOrder.Compare(UserHelper.ScreenName(x), UserHelper.ScreenName(y));

    static int Rank(User? user) => user?.PrivilegeId switch
    {
        Privileges.Root => int.MaxValue,
        Privileges.HighestOperator => int.MaxValue - 1,
        > Privileges.Root and var id => id,
        _ => 0,
    };
}
