namespace Zelvendo.Client.Session.Profiles;

/// <summary>A user's full profile, as the server answers "$GUI".</summary>
public sealed class UserProfileVO(KeyValueObject obj)
{
    /// <summary>How many users looked at the profile.</summary>
    public string? WhoLookCount { get; set; } = obj.GetString("wlc");

    public string? Country { get; set; } = obj.GetString("country");

    public int WonGames { get; set; } = obj.GetInt("wonGames");

    public int Level { get; set; } = obj.GetInt("level");

    /// <summary>1: the player blocks this user. 2: this user blocks the player. 3: both.</summary>
    public int BlockType { get; set; } = obj.GetInt("blockType");

    public int FriendsCount { get; set; } = obj.GetInt("friendsCount");

    public string? ScreenName { get; set; } = obj.GetString("screenName");

    /// <summary>The account id.</summary>
    public string? UserId { get; set; } = obj.GetString("userId");

    /// <summary>The user's chips.</summary>
    public int Point { get; set; } = obj.GetInt(UserVariables.Chips);

    public int Gem { get; set; } = obj.GetInt("gem");

    /// <summary>The highest pot that the user has broken.</summary>
    public int HighestCanak { get; set; } = obj.GetInt("highestCanak");

    /// <summary>How many pots the user has broken.</summary>
    public int CanakCount { get; set; } = obj.GetInt("canakCount");

    public int PlayedGames { get; set; } = obj.GetInt("playedGames");

    public bool IsFriend { get; set; } = obj.GetBool("isFriend");

    public bool IsVip { get; set; } = obj.GetBool("isVip");

    /// <summary>The level points at which the user's level begins.</summary>
    public long CurruntLevelPoint { get; set; } = LevelPoints(obj, "clp");

    public long MyLevelPoint { get; set; } = LevelPoints(obj, "mlp");

    /// <summary>The level points at which the next level begins.</summary>
    public long NextLevelPoint { get; set; } = LevelPoints(obj, "nlp");

    public bool IsBlocked => BlockType is 1 or 3;

    public bool IsBlockedMe => BlockType is 2;

    private static long LevelPoints(KeyValueObject profile, string key) => profile.GetObject("ld")?.GetLong(key) ?? 0;
}
