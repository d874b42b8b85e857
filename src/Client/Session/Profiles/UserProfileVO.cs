namespace Zelvendo.Client.Session.Profiles;

/// <summary>A user's full profile, as the server answers "$GUI".</summary>
public sealed class UserProfileVO(KeyValueObject obj)
{
    /// <summary>How many users looked at the profile.</summary>
    public string? WhoLookCount { get; set; } = obj.GetString(ProfileKeys.Visits);

    public string? Country { get; set; } = obj.GetString(ProfileKeys.Country);

    public int WonGames { get; set; } = obj.GetInt(ProfileKeys.WonGames);

    public int Level { get; set; } = obj.GetInt(ProfileKeys.Level);

    /// <summary>1: the player blocks this user. 2: this user blocks the player. 3: both.</summary>
    public int BlockType { get; set; } = obj.GetInt(ProfileKeys.BlockType);

    public int FriendsCount { get; set; } = obj.GetInt(ProfileKeys.FriendCount);

    public string? ScreenName { get; set; } = obj.GetString(UserVariables.ScreenName);

    /// <summary>The account id.</summary>
    public string? UserId { get; set; } = obj.GetString(ProfileKeys.Id);

    /// <summary>The user's chips.</summary>
    public int Point { get; set; } = obj.GetInt(UserVariables.Chips);

    public int Gem { get; set; } = obj.GetInt(UserVariables.Gems);

    /// <summary>The highest pot that the user has broken.</summary>
    public int HighestCanak { get; set; } = obj.GetInt(ProfileKeys.HighestPot);

    /// <summary>How many pots the user has broken.</summary>
    public int CanakCount { get; set; } = obj.GetInt(ProfileKeys.PotsBroken);

    public int PlayedGames { get; set; } = obj.GetInt(UserVariables.PlayedGames);

    public bool IsFriend { get; set; } = obj.GetBool(ProfileKeys.IsFriend);

    public bool IsVip { get; set; } = obj.GetBool(UserVariables.IsVip);

    /// <summary>The level points at which the user's level begins.</summary>
    public long CurruntLevelPoint { get; set; } = LevelPoints(obj, ProfileKeys.LevelStart);

    public long MyLevelPoint { get; set; } = LevelPoints(obj, ProfileKeys.LevelPoints);

    /// <summary>The level points at which the next level begins.</summary>
    public long NextLevelPoint { get; set; } = LevelPoints(obj, ProfileKeys.NextLevelStart);

    public bool IsBlocked => BlockType is ProfileKeys.ReaderBlocks or (ProfileKeys.ReaderBlocks | ProfileKeys.BlocksReader);

    public bool IsBlockedMe => BlockType is ProfileKeys.BlocksReader;

    private static long LevelPoints(KeyValueObject profile, string key) =>
        profile.GetObject(ProfileKeys.LevelDetails)?.GetLong(key) ?? 0;
}
