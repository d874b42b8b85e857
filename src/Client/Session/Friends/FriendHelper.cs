using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Friends;

/// <summary>A view over one friend record.</summary>
public sealed class FriendHelper : ProfileRecordHelper
{
    internal const string ROOM_GROUP = FriendKeys.Tier;
    internal const string ROOM_NAME = FriendKeys.Table;
    internal const string ONLINE = FriendKeys.IsOnline;

    private const string IsSendVQKey = FriendKeys.IsGiftSent;

    public string? FacebookId => Data?.GetString(FriendKeys.SocialId);

    public override string? Photo => Data?.GetString(UserVariables.Photo);

    public int Time => Data?.GetInt(FriendKeys.Time) ?? 0;

    public string? LastLogin => Data?.GetString(FriendKeys.LastLogin);

    /// <summary>Whether a chip gift was already sent to this friend.</summary>
    public bool IsSendVQ
    {
        get => Data?.GetBool(IsSendVQKey) ?? false;
        set => Data?[IsSendVQKey] = value;
    }

    /// <summary>The friend's own visibility setting.</summary>
    public int IsVisible => Data?.GetInt(UserSettingsHelper.VISIBLE) ?? 1;

    public bool IsFacebookFriend => Data?.GetBool(FriendKeys.IsSocialFriend) ?? false;

    /// <summary>The lobby tier in which the friend is.</summary>
    public string? RoomGroup => Data?.GetString(ROOM_GROUP);

    /// <summary>The table at which the friend is.</summary>
    public string? RoomName => Data?.GetString(ROOM_NAME);

    public bool IsOnline => Data?.GetBool(ONLINE) ?? false;

    /// <summary>The friend's own table-invitation setting.</summary>
    public int Invitation => Data?.GetInt(UserSettingsHelper.INVITATION) ?? 1;
}
