using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.Chat;

/// <summary>The rows of a room's user list. Each is made once, and only moved until its user is removed.</summary>
/// <param name="create">Makes a user's row; none for a user who is not to be listed.</param>
public sealed class UserRows<TRow>(Func<User, TRow?> create)
    where TRow : Node
{
    readonly Dictionary<string, TRow> rows = [];
    readonly UserSorter order = new();

    /// <summary>The rows by their users' account ids.</summary>
    public IReadOnlyDictionary<string, TRow> ById => rows;

    /// <summary>Puts the rows of these users into <paramref name="container"/>, in the <see cref="UserOrder"/>.</summary>
    public void Arrange(IEnumerable<User> users, Node container)
    {
        var position = 0;
        foreach (var user in order.Sort(users))
        {
            if (!rows.TryGetValue(user.Name, out var row))
            {
                if (create(user) is not { } created)
                    continue;
                rows[user.Name] = row = created;
            }

            if (row.Parent != container)
                container.Add(row);
            row.SiblingIndex = position++;
        }
    }

    public void Remove(User user)
    {
        order.Forget(user);
        if (rows.Remove(user.Name, out var row))
            row.Destroy();
    }
}
