/*
 * Checks how the table model turns seat numbers into places on screen and how it tracks the active
 * seat. The first test needs a table, since the number of seats comes from it, while the second
 * works on a new model with no own seat set. The model is read through its interface, and changes
 * of the active seat are collected from its signal.
 */
using Zelvendo.Client.Table.Contract;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Table.Contract.IngamePlayerPosition;

namespace Zelvendo.Client.Tests.Table;

public sealed class IngameModelTests
{
    /// <summary>
    /// The own seat lies at the bottom and the next number to its right: with 3 as own, 4 is right,
    /// 1 is top and 2 is left. A spectator, with 0, sees the table as seat 1 does. Numbers outside
    /// the table, such as 0 or 5, have no place.
    /// </summary>
    [Theory]
    [InlineData(4, 3, new[] { None, Top, Left, Bottom, Right, None })]
    [InlineData(4, 0, new[] { None, Bottom, Right, Top, Left, None })]
    [InlineData(2, 2, new[] { None, Top, Bottom, None, None, None })]
    public void Seats_0_to_5_are_placed_around_the_own_one(int seats, int own, IngamePlayerPosition[] expected)
    {
        using var game = new TestGame();
        game.CreateTable(TableActions.TwoSeats with { SeatCount = seats });
        var model = game.Get<IIngameModel>();
        model.Slot = own;

        Assert.Equal(expected, Enumerable.Range(0, 6).Select(slot => model.GetPosition(slot)));
        Assert.All(Enumerable.Range(1, seats), slot => Assert.Equal(slot, model.GetSlot(model.GetPosition(slot))));
        // One step back from seat 1 wraps round to the last seat.
        Assert.Equal(seats, model.CalculateSlot(-1, currentSlot: 1));
    }

    [Fact]
    public void The_active_seat_is_clamped_announced_once_and_remembered_across_a_gap()
    {
        using var game = new TestGame();
        var model = game.Get<IIngameModel>();
        List<(int, IngamePlayerPosition)> announced = [];
        game.Get<IngameActiveSlotChangedSignal>().AddListener((slot, position) => announced.Add((slot, position)));

        // 7 is clamped to 4 and announced, so the 4 that follows changes nothing. -5 is clamped to
        // -1, which means no seat, and 2 is announced again. The previous position stays Left, as
        // the gap between them is not remembered as a place.
        foreach (var slot in new[] { 7, 4, -5, 2 })
            model.ActiveSlot = slot;

        Assert.Equal([(4, Left), (-1, None), (2, Right)], announced);
        Assert.Equal(Left, model.PreviousPosition);
    }
}
