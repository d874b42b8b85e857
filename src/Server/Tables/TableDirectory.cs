using Zelvendo.Server.Core;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>Every open table. It tells them who has left, and puts players who come back on their seats.</summary>
public sealed class TableDirectory(TableServices services) : IRoomLeaveListener, ILoginListener, IShutdownListener
{
    private const string NamePrefix = "Masa";

    private readonly Dictionary<Room, Table> _tables = [];
    private int _lastNumber;

    public IReadOnlyCollection<Table> All => _tables.Values;

    public Table? Of(Room? room) => room is null ? null : _tables.GetValueOrDefault(room);

    /// <summary>The table where the user plays or watches.</summary>
    public Table? Of(User user) => Of(user.Table);

    public Table? Find(string? name) => Of(services.Rooms.Find(name));

    public void OnLeft(Room room, User user, LeaveReason reason)
    {
        if (reason == LeaveReason.RoomClosed)
            Of(room)?.Close(reason: null);
        else
            Of(room)?.OnLeft(user, reason);
    }

    public void OnLogin(User user)
    {
        foreach (var table in _tables.Values)
        {
            if (table.Seating.FirstOrDefault(seat => seat.Player?.Id == user.Id) is { } kept)
            {
                table.Sit(user, kept);
                return;
            }
        }
    }

    public void OnShutdown()
    {
        foreach (var table in _tables.Values.ToList())
            table.Close(reason: null);
    }

    /// <summary>Opens a table with its owner on the first seat.</summary>
    internal void Open(User owner, Tier tier, TableOptions options, string prefix = NamePrefix)
    {
        var table = new Table($"{prefix}{++_lastNumber}", tier, options, services);
        _tables.Add(table.Room, table);
        table.Closed += () => _tables.Remove(table.Room);
        table.Sit(owner, table.Seating[1]);
    }
}
