using System.Collections;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>The seats of a table, in playing order, and which of them is the owner's.</summary>
public sealed class Seating : IEnumerable<Seat>
{
    private readonly List<Seat> _seats;

    public Seating(int count)
    {
        _seats = [.. Enumerable.Range(1, count).Select(number => new Seat(number))];
        Owner = _seats[0];
    }

    public Seat Owner { get; private set; }

    public bool IsFull => _seats.All(seat => seat.Occupant is not null);

    /// <summary>The people who sit at the table now.</summary>
    public List<User> Humans => [.. _seats.Where(seat => seat.HasHuman).Select(seat => seat.Occupant!)];

    /// <summary>The people who have a seat, those who are away included.</summary>
    public List<User> Players => [.. _seats.Select(seat => seat.Player).OfType<User>()];

    public Seat this[int number] => _seats[number - 1];

    public Seat? Find(int number) => _seats.Find(seat => seat.Number == number);

    public Seat? Of(User user) => _seats.Find(seat => seat.Occupant == user);

    public bool IsOwner(User user) => Owner.Occupant == user;

    public IEnumerator<Seat> GetEnumerator() => _seats.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Hands the table to the first person present once its owner is not. True when that changed the owner.</summary>
    internal bool PassOwnership()
    {
        if (Owner.HasHuman || _seats.Find(seat => seat.HasHuman) is not { } heir)
            return false;

        Owner = heir;
        return true;
    }
}
