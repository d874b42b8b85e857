namespace Zelvendo.Protocol;

/// <summary>
/// The keys of the moderators' requests about one user: "$US", "$KUFS", "$BUFS", "$SUP", "$SGTU" and "$GOP", and of "$SUPL",
/// a user's new privilege id. Server and client read them from here alone. A user to act on is named by the account id, the
/// user's name on the server, except in "$GOP", which names the user by the screen name.
/// </summary>
public static class ModerationKeys
{
    /// <summary>
    /// "$US" to the server: the account id, as an int; "$SUP" and "$SGTU" to the server, and "$SUPL" from it: the account id.
    /// </summary>
    public const string User = "userId";

    /// <summary>"$US" to the server: a <see cref="MuteType"/>.</summary>
    public const string Silence = "type";

    /// <summary>"$KUFS" to the server: the account id of the user to drop.</summary>
    public const string Kicked = "kickedId";

    /// <summary>"$BUFS" to the server: the account id of the user to ban, or to let in again.</summary>
    public const string Banned = "banId";

    /// <summary>"$BUFS" to the server: a <see cref="BanMode"/>.</summary>
    public const string Mode = "banMode";

    /// <summary>"$BUFS" to the server: how many minutes the ban lasts; 0 with an empty <see cref="Reason"/> lifts the bans.</summary>
    public const string Minutes = "duration";

    /// <summary>"$BUFS" to the server: why, which the banned user reads at each refused login.</summary>
    public const string Reason = "reason";

    /// <summary>"$GOP" to the server: the screen name of the user.</summary>
    public const string Name = "name";

    /// <summary>"$GOP" to the server: the privilege id to give, 4 to 9 for an operator, or 0 for an ordinary player.</summary>
    public const string Level = "num";

    /// <summary>"$SUPL" from the server, to the user and to those who see the user: the user's privilege id now.</summary>
    public const string Privilege = "privilegeId";
}
