using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables;

namespace Zelvendo.Testing.Tables;

/// <summary>A table as the server knows it at one moment, secret cards and all.</summary>
/// <param name="Name">The room's name.</param>
/// <param name="Game">The running game; null between games.</param>
/// <param name="Occupants">The user name on each seat, seat 1 first; null for a free seat.</param>
/// <param name="OwnerSeat">The seat from which spectators look at the table.</param>
/// <param name="Pot">The chips in the pot.</param>
/// <param name="IsOnBreak">Whether a player is taking a break.</param>
public sealed record TableState(string Name, Game? Game, IReadOnlyList<string?> Occupants, int OwnerSeat, int Pot, bool IsOnBreak)
{
    /// <summary>Hands, pile, stock, stacks and the active seat.</summary>
    public Hand Hand => Game?.Hand ?? throw new InvalidOperationException($"No game is running at {Name}.");

    internal static TableState Of(Table table) => new(
        table.Room.Name,
        table.Match?.Game,
        [.. table.Seating.Select(seat => seat.Occupant?.Name)],
        table.Seating.Owner.Number,
        table.Pot,
        table.Match?.Break.IsOn ?? false);
}

public static class TableStates
{
    /// <summary>Every open table.</summary>
    public static List<TableState> Tables(this TestServer server) =>
        server.Read((TableDirectory tables) => tables.All.Select(TableState.Of).ToList());

    /// <summary>The table of that name, or the only one that is open.</summary>
    public static TableState Table(this TestServer server, string? name = null) =>
        server.Tables().Single(table => name is null || table.Name == name);
}
