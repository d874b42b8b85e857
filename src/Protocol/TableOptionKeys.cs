namespace Zelvendo.Protocol;

/// <summary>
/// The keys of a table's options: the body of "$CGR" and the table's "settings" variable. Server and client read them from here
/// alone.
/// </summary>
public static class TableOptionKeys
{
    /// <summary>The number of seats, 2 or 4.</summary>
    public const string SeatCount = "type";

    /// <summary>
    /// The table's stake. It shares its name with the user variable of the chips, <see cref="UserVariables.Chips"/>.
    /// </summary>
    public const string Stake = "point";

    /// <summary>The time for a turn, in seconds.</summary>
    public const string TurnSeconds = "timer";

    /// <summary>The winning score.</summary>
    public const string Target = "gs";

    /// <summary>The object that holds the switches <see cref="HasChat"/> to <see cref="HasRobots"/>.</summary>
    public const string Switches = "boolArr";

    /// <summary>The most spectators that may enter.</summary>
    public const string SpectatorLimit = "sc";

    /// <summary>1 when spectators may enter.</summary>
    public const string AllowsSpectators = "isSpectator";

    public const string HasPot = "isCanak";
    public const string HasChat = "cb1";
    public const string HasSpectatorChat = "cb2";
    public const string IsHandOpen = "cb3";
    public const string IsInvitationOnly = "cb4";
    public const string HasRobots = "cb5";

    /// <summary>Whether the start-with-robots button is shown. Only the server sets it.</summary>
    public const string OffersRobots = "swrb";

    /// <summary>Whether ordinary users may watch. Only the server sets it.</summary>
    public const string OffersSpectating = "sa";
}
