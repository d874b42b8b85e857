namespace Zelvendo.Client.Session.Users;

/// <summary>A view over a record of the server that describes a user: a friend, or a row of the leaderboard.</summary>
public abstract class ProfileRecordHelper : IBasicProfileInfo
{
    public KeyValueObject? Data { get; set; }

    public string? Id => Data?.GetString(ProfileKeys.Id);

    public string? ScreenName => Data?.GetString(UserVariables.ScreenName);

    public string? Gender => Data?.GetString(ProfileKeys.Gender);

    public abstract string? Photo { get; }

    public int Points => Data?.GetInt(UserVariables.Chips) ?? 0;

    public override string ToString() =>
        $"{GetType().Name} {{ Id:{Id}, ScreenName:{ScreenName}, Points:{Points}, Gender:{Gender}, Photo:{Photo} }}";
}
