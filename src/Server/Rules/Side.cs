namespace Zelvendo.Server.Rules;

/// <summary>Seats 1 and 3 play against seats 2 and 4.</summary>
public enum Side
{
    Odd,
    Even,
}

/// <summary>Seat arithmetic. Seats are numbered from 1, in playing order.</summary>
public static class Seats
{
    public static Side SideOf(int seat) => seat % 2 == 1 ? Side.Odd : Side.Even;

    /// <summary>The seat that comes <paramref name="steps"/> turns after <paramref name="seat"/>.</summary>
    public static int After(int seat, int seatCount, int steps = 1) => (seat - 1 + steps) % seatCount + 1;

    /// <summary>Every seat in playing order, beginning with <paramref name="first"/>.</summary>
    public static IEnumerable<int> From(int first, int seatCount) =>
        Enumerable.Range(0, seatCount).Select(steps => After(first, seatCount, steps));
}
