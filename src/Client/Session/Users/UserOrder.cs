using System.Globalization;
using System.Runtime.InteropServices;

namespace Zelvendo.Client.Session.Users;

/// <summary>The order of user lists: root, the operators from the highest down, then everybody else by name.</summary>
public sealed class UserOrder : IComparer<User>
{
    public static UserOrder Instance { get; } = new();

    public int Compare(User? x, User? y) => Rank(y).CompareTo(Rank(x)) is var byRank and not 0
        ? byRank
        : UserHelper.NameOrder.Compare(UserHelper.ScreenName(x), UserHelper.ScreenName(y));

    internal static int Rank(User? user) => user?.PrivilegeId switch
    {
        Privileges.Root => int.MaxValue,
        Privileges.HighestOperator => int.MaxValue - 1,
        > Privileges.Root and var id => id,
        _ => 0,
    };
}

/// <summary>
/// Puts one list's users in the <see cref="UserOrder"/>, again whenever somebody comes. Collating a name is slow, and a full
/// salon's sort would collate each some twenty times, so each user's name is collated once into a key and compared as bytes.
/// Users of equal rank and name keep the order in which they were given.
/// </summary>
public sealed class UserSorter
{
    // By the user object, which the client keeps while it knows the user: its hash reads nothing of the account id.
    readonly Dictionary<User, (string Name, SortKey Key)> keys = [];
    readonly List<Entry> entries = [];

    public User[] Sort(IEnumerable<User> users)
    {
        entries.Clear();
        foreach (var user in users)
            entries.Add(new(user, UserOrder.Rank(user), KeyOf(user), entries.Count));

        var span = CollectionsMarshal.AsSpan(entries);
        span.Sort(static (x, y) => Compare(x, y));
        var sorted = new User[span.Length];
        for (var i = 0; i < span.Length; i++)
            sorted[i] = span[i].User;
        entries.Clear();
        return sorted;
    }

    /// <summary>Drops what was kept for a user who has left the list.</summary>
    public void Forget(User user) => keys.Remove(user);

    static int Compare(in Entry x, in Entry y)
    {
        if (y.Rank.CompareTo(x.Rank) is var byRank and not 0)
            return byRank;

        var byName = (x.Name, y.Name) switch
        {
            (null, null) => 0,
            (null, _) => -1,
            (_, null) => 1,
            var (a, b) => SortKey.Compare(a, b),
        };
        return byName != 0 ? byName : x.Index.CompareTo(y.Index);
    }

    SortKey? KeyOf(User user)
    {
        if (UserHelper.ScreenName(user) is not { } name)
            return null;
        if (keys.TryGetValue(user, out var known) && known.Name == name)
            return known.Key;

        var key = UserHelper.NameKey(name);
        keys[user] = (name, key);
        return key;
    }

    readonly record struct Entry(User User, int Rank, SortKey? Name, int Index);
}
