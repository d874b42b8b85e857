namespace Zelvendo.Protocol;

/// <summary>
/// The keys of "$GUI", a user's profile, and of "$VS", the user's VIP status. Server and client read them from here alone. A
/// profile carries the chips, the gems, the screen name, the VIP mark and the games played under the names of the user
/// variables: <see cref="UserVariables.Chips"/> and the others.
/// </summary>
public static class ProfileKeys
{
    /// <summary>"$GUI" to the server: the account id of the profile asked for.</summary>
    public const string Account = "userName";

    /// <summary>"$GUI" to the server: true when looking is not to count as a visit.</summary>
    public const string NoVisit = "noVisit";

    /// <summary>
    /// The account id of the profile or of a short profile, as text; also in the answer that has <see cref="Error"/> instead.
    /// </summary>
    public const string Id = "userId";

    /// <summary>A short profile, the row of a list such as a friend's record or a leaderboard: the gender, "m" or "f".</summary>
    public const string Gender = "gender";

    /// <summary>A leaderboard's row: the picture. A friend's record has it under <see cref="UserVariables.Photo"/>.</summary>
    public const string RowPhoto = "photo";

    /// <summary>There instead of the profile when there is none: the text to show, in the reader's language.</summary>
    public const string Error = "error";

    public const string Country = "country";
    public const string WonGames = "wonGames";
    public const string PotsBroken = "canakCount";
    public const string HighestPot = "highestCanak";
    public const string Level = "level";

    /// <summary>
    /// An object with the level points: <see cref="LevelStart"/>, <see cref="LevelPoints"/> and <see cref="NextLevelStart"/>.
    /// </summary>
    public const string LevelDetails = "ld";

    /// <summary>The level points at which the user's level begins.</summary>
    public const string LevelStart = "clp";

    /// <summary>The user's level points.</summary>
    public const string LevelPoints = "mlp";

    /// <summary>The level points at which the next level begins.</summary>
    public const string NextLevelStart = "nlp";

    public const string FriendCount = "friendsCount";

    /// <summary>Whether the reader and the user are friends.</summary>
    public const string IsFriend = "isFriend";

    /// <summary>The bits <see cref="ReaderBlocks"/> and <see cref="BlocksReader"/>, or 0.</summary>
    public const string BlockType = "blockType";

    public const int ReaderBlocks = 1;
    public const int BlocksReader = 2;

    /// <summary>How many users looked at the profile, as text; "0" unless it is the reader's own.</summary>
    public const string Visits = "wlc";

    /// <summary>
    /// "$VS": the day the VIP status ends, empty when the user is no VIP. Beside it, <see cref="UserVariables.IsVip"/>.
    /// </summary>
    public const string VipEnd = "end_date";
}
