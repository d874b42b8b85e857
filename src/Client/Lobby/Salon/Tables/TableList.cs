using Zelvendo.Client.Session.Rooms;

namespace Zelvendo.Client.Lobby.Salon.Tables;

/// <summary>Keeps one row for each table of the salon, in the order of their numbers.</summary>
sealed class TableList(RoomView view)
{
    readonly Dictionary<int, RoomListItemView> rows = [];

    /// <summary>Adds the rows that are missing. Only <see cref="Remove"/> takes any away.</summary>
    public void Update(IEnumerable<Room> group)
    {
        var tables = group.Where(room => room.IsGame && room.Name != view.Room?.Name).OrderBy(GameRoomHelper.No);
        foreach (var (position, table) in tables.Index())
        {
            if (!rows.TryGetValue(table.Id, out var row))
                rows[table.Id] = row = view.RoomList.Content.Add(view.RoomItemTemplate().Set(created => created.Room = table));
            row.SiblingIndex = position;
        }

        view.NoTablesNotice.Active = rows.Count == 0;
    }

    public void Remove(Room table)
    {
        if (rows.Remove(table.Id, out var row))
            row.Destroy();
        view.NoTablesNotice.Active = rows.Count == 0;
    }
}
