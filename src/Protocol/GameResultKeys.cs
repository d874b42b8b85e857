namespace Zelvendo.Protocol;

/// <summary>
/// The keys of "$GF", the result of a finished game, to everybody at the table. Server and client read them from here alone.
/// </summary>
public static class GameResultKeys
{
    /// <summary>The screen names of the winning side, joined by <see cref="NameSeparator"/>.</summary>
    public const string Winners = "userName";

    /// <summary>
    /// The word between the winners' names, whatever the reader's language: the client splits the names at it and joins them
    /// again in its own.
    /// </summary>
    public const string NameSeparator = " ve ";

    /// <summary>The winning side's score; 0 when it broke the pot.</summary>
    public const string Score = "score";

    /// <summary>Whether the winners broke the pot.</summary>
    public const string BrokePot = "canak";

    /// <summary>The chips of the broken pot. There only when the pot was broken.</summary>
    public const string Pot = "r";

    /// <summary>The account ids of the players who broke the pot. There only when the pot was broken.</summary>
    public const string Breakers = "cid";
}

/// <summary>The keys of the answer to "$GST", the scoreboard of the running game.</summary>
public static class ScoreboardKeys
{
    /// <summary>An array with a row for each hand, the running one last: the score of each seat's side, seat 1 first.</summary>
    public const string Hands = "GS";

    /// <summary>There instead of <see cref="Hands"/> when there is no game: the text to show, in the reader's language.</summary>
    public const string Error = "error";
}
