namespace Zelvendo.Protocol;

/// <summary>
/// The keys of the requests and messages that seat a user at a table, start its games, and carry its breaks and kick votes:
/// "$JR", "$STP", "$SG", "$SGT", "$GP", "$KUFG" and "$KU". Server and client read them from here alone.
/// </summary>
public static class TableMessageKeys
{
    /// <summary>
    /// "$JR" and "$STP": the seat asked for, counted from 1; "$SG" both ways: the seat that is ready. A seat's record carries
    /// its number under the same name, <see cref="TableVariableNames.SeatNumber"/>.
    /// </summary>
    public const string Seat = "slotId";

    /// <summary>"$JR": the room name of the table.</summary>
    public const string Table = "roomId";

    /// <summary>"$JR": true to watch the table, false to sit down on <see cref="Seat"/>.</summary>
    public const string Watches = "isSpectator";

    /// <summary>"$SGT": the seconds until the game starts; 0 while the table waits for players.</summary>
    public const string Countdown = "t";

    /// <summary>"$GP" both ways: true when a break begins, false when it ends.</summary>
    public const string IsPause = "isPause";

    /// <summary>"$GP": the seconds that the break has left, or 0 once it is over.</summary>
    public const string BreakSeconds = "count";

    /// <summary>
    /// The account id of the player whom the message is about: who takes or ends the break ("$GP"), or whom the owner wants
    /// off the table ("$KUFG", and the answer to the vote, "$KU").
    /// </summary>
    public const string Player = "userName";

    /// <summary>"$KU" to the table: whether the voter agrees.</summary>
    public const string Agrees = "response";

    /// <summary>
    /// "$KU" from the table, the vote's question: the account ids of the owner who asks and of the player asked about.
    /// </summary>
    public const string Kicker = "kicker", Kicked = "kicked";
}
