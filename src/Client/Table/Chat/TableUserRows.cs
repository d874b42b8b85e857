using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Chat;

namespace Zelvendo.Client.Table.Chat;

/// <summary>The people of a table in two lists, its players and its spectators. Robots are in neither.</summary>
/// <param name="create">Makes a user's row; none for a user who is not to be listed.</param>
sealed class TableUserRows(Node players, Node spectators, Func<User, IngameChatUserItemView?> create)
{
    UserRows<IngameChatUserItemView> rows = new(create);

    public bool HasSpectators => spectators.Children.Count > 0;

    public static bool IsPlayer(Room? table, User user) =>
        Enumerable.Range(1, GameRoomHelper.MaxSeats).Any(slot => GameRoomHelper.Seat(table, slot)?.UserId == user.Name);

    /// <param name="mayKick">Whether the row of this account id gets its button.</param>
    public void Update(Room table, Func<string, bool> mayKick)
    {
        var people = table.UserList.Where(user => !UserHelper.IsRobot(user)).ToLookup(user => IsPlayer(table, user));
        rows.Arrange(people[true], players);
        rows.Arrange(people[false], spectators);
        foreach (var (id, row) in rows.ById)
            row.ActionButton.Active = mayKick(id);
    }

    public IngameChatUserItemView? RowOf(User user) => rows.ById.GetValueOrDefault(user.Name);

    public void Remove(User user) => rows.Remove(user);

    public void Clear()
    {
        players.DestroyChildren();
        spectators.DestroyChildren();
        rows = new(create);
    }
}
