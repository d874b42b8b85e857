using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Table;

/// <summary>Who sits where around the cards, and whose turn it is, as the table screen shows it.</summary>
static class SeatsOnScreen
{
    /// <summary>
    /// Each seat's person in seat order, "Bot" for a robot and "" for a free seat; then the seat that has the turn.
    /// </summary>
    public static (string Seats, int Turn) Read(TestGame game)
    {
        var view = game.FindAll<IngameView>().Single();
        var shown = view.Players.Where(seat => seat.Active).OrderBy(seat => seat.Slot).ToList();
        var turns = shown.Where(seat => seat.HasTurn).Select(seat => seat.Slot).ToList();
        Assert.True(turns.Count <= 1, $"The seats {string.Join(", ", turns)} all have the turn.");

        // The ring runs only on the seat whose turn it is, if anywhere.
        var rings = shown.Where(seat => seat.TimerContainer.Active).Select(seat => seat.Slot);
        if (turns.Count == 1 && game.Get<IIngameModel>().MaxPlayTimeSecs > 0)
            Assert.Equal(turns, rings);

        var people = shown.Select(seat => seat.IsBot ? "Bot" : seat.User?.Name ?? "");
        return (string.Join(' ', people), turns.SingleOrDefault(-1));
    }

    /// <summary>The same, as the server knows it, for somebody looking from their seat or else from the owner's.</summary>
    public static (string Seats, int Turn) OnServer(TableState table)
    {
        var people = table.Occupants.Select(name => name?.Contains("_R", StringComparison.Ordinal) == true ? "Bot" : name ?? "");
        var turn = table.Game is { Hand: { IsOver: false } hand } ? hand.ActiveSeat : -1;
        return (string.Join(' ', people), turn);
    }

    /// <summary>The own seat, else the owner's, is at the bottom.</summary>
    public static void AssertLookingFrom(TestGame game, TableState table)
    {
        var own = table.Occupants.ToList().IndexOf(game.Me.Name) is >= 0 and var index ? index + 1 : table.OwnerSeat;
        Assert.Equal(own, game.FindAll<IngameView>().Single().PlayerBottom.Slot);
    }
}
