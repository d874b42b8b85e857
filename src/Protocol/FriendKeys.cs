namespace Zelvendo.Protocol;

/// <summary>
/// The keys and values of the friendship messages ("$FR", "$FFS", "$MF", "$FSI", "$SVQ", "$IMF") and of blocking a player ("$BU",
/// "$MB"). Server and client read them from here alone. A friend's record is a short profile (<see cref="ProfileKeys"/>) with
/// the picture under <see cref="UserVariables.Photo"/>, the switches <see cref="UserSettingKeys.Invitation"/> and
/// <see cref="UserSettingKeys.Visible"/>, and the keys below.
/// </summary>
public static class FriendKeys
{
    /// <summary>"$FR", "$SVQ" to the server: the account id of the other player.</summary>
    public const string Receiver = "receiverId";

    /// <summary>"$FR" to the server: <see cref="Request"/> to ask or to part, <see cref="Response"/> to answer.</summary>
    public const string Stage = "status";

    public const string Request = "request", Response = "response";

    /// <summary>
    /// "$FR" and "$BU" to the server: <see cref="Add"/>, <see cref="Remove"/>, or for an answer <see cref="Block"/>.
    /// </summary>
    public const string Change = "type";

    public const string Add = "add", Remove = "remove", Block = "block";

    /// <summary>"$FR" from the server: the account id of the player who asks.</summary>
    public const string Sender = "senderId";

    /// <summary>"$BU": the account id of the player to block or to let be.</summary>
    public const string Blocked = "blockedId";

    /// <summary>"$FR" and "$BU" to the server: always true. The game sends it; the server reads nothing from it.</summary>
    public const string Mark = "n";

    /// <summary>"$MF": <see cref="List"/> for the whole list, <see cref="Add"/> or <see cref="Remove"/> for one friend.</summary>
    public const string ListChange = "t";

    public const string List = "list";

    /// <summary>"$MF": the friends' records by account id.</summary>
    public const string Friends = "mf";

    /// <summary>"$MF" removing a friend, "$FSI" and "$MB": the account id of the player.</summary>
    public const string Name = "name";

    /// <summary>"$FSI": <see cref="WhereaboutsStatus"/> or <see cref="SettingsStatus"/>.</summary>
    public const string StatusType = "type";

    /// <summary>
    /// The friend's whereabouts and chips changed: <see cref="Tier"/>, <see cref="Table"/>, <see cref="IsOnline"/>.
    /// </summary>
    public const int WhereaboutsStatus = 1;

    /// <summary>The friend's switches changed.</summary>
    public const int SettingsStatus = 2;

    /// <summary>The lobby tier in which the friend is; empty when none.</summary>
    public const string Tier = "rg";

    /// <summary>The table at which the friend is; empty when none.</summary>
    public const string Table = "rn";

    public const string IsOnline = "online";

    /// <summary>Whether the reader has sent this friend today's chip gift.</summary>
    public const string IsGiftSent = "isSendVQ";

    /// <summary>"$IMF" to the server: the account id of the friend to invite to the user's table.</summary>
    public const string Invited = "id";

    /// <summary>Whether the friend is also a friend on the social network.</summary>
    public const string IsSocialFriend = "ff";

    /// <summary>
    /// A friend's record may carry the friend's social-network id, a time stamp and the last login. The client reads them, though
    /// no screen shows them; this server sends none.
    /// </summary>
    public const string SocialId = "facebookId", Time = "time", LastLogin = "lastLogin";
}
