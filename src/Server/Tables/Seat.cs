using Zelvendo.Server.Rules;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>A place at a table. It is free, a player's, a robot's, or kept by a robot for a player who is away.</summary>
public sealed class Seat(int number)
{
    public int Number => number;

    public Side Side => Seats.SideOf(number);

    /// <summary>The user of the room who plays the seat's cards.</summary>
    public User? Occupant { get; internal set; }

    /// <summary>The person whose seat it is, and who wins or loses with it, present or not.</summary>
    public User? Player { get; internal set; }

    public bool HasRobot => Occupant is { IsRobot: true };

    public bool HasHuman => Occupant is { IsRobot: false };

    /// <summary>Whether somebody may sit down here. A robot gives way.</summary>
    public bool IsOpen => Player is null;
}
