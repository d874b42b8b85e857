namespace Zelvendo.Protocol;

/// <summary>
/// The keys of the moderators' requests about one user: "$US", "$KUFS", "$BUFS", "$SUP", "$SGTU" and "$GOP"; of "$SUPL", a
/// user's new privilege id; and of the console's look-ups "$GUCS", "$SIU" and "$LSU" and of "$RBU". Server and client read them
/// from here alone. A user to act on is named by the account id, the user's name on the server; "$GOP", "$RBU" and the
/// look-ups name the user by the screen name.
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

    /// <summary>"$BUFS" to the server: the length in minutes; 0 with an empty <see cref="Reason"/> lifts the bans.</summary>
    public const string Minutes = "duration";

    /// <summary>"$BUFS" to the server: why, which the banned user reads at each refused login.</summary>
    public const string Reason = "reason";

    /// <summary>
    /// "$GOP", "$RBU", "$GUCS" and "$SIU" to the server: the screen name of the user; "$LSU" to the server: a part of it. In
    /// "$GUCS"'s <see cref="Bans"/>, the screen name of the moderator; in "$LSU"'s <see cref="Users"/>, that of the account.
    /// </summary>
    public const string Name = "name";

    /// <summary>"$GOP" to the server: the privilege id to give, 4 to 9 for an operator, or 0 for an ordinary player.</summary>
    public const string Level = "num";

    /// <summary>"$SUPL" from the server, to the user and to those who see the user: the user's privilege id now.</summary>
    public const string Privilege = "privilegeId";

    /// <summary>"$GUCS" and "$SIU" from the server: whether the user is online.</summary>
    public const string IsOnline = "isOnline";

    /// <summary>"$GUCS" from the server: whether a ban keeps the user out now.</summary>
    public const string IsBanned = "isBanned";

    /// <summary>"$GUCS" and "$SIU" from the server: the address that the user last came from; empty when none is known.</summary>
    public const string Address = "ip";

    /// <summary>
    /// "$GUCS" from the server: the user's bans and their liftings, oldest first, each with <see cref="IsBan"/>,
    /// <see cref="Name"/> and <see cref="Date"/>.
    /// </summary>
    public const string Bans = "banList";

    /// <summary>In "$GUCS"'s <see cref="Bans"/>: true for a ban, false for its lifting.</summary>
    public const string IsBan = "isBan";

    /// <summary>In "$GUCS"'s <see cref="Bans"/>: when; in "$LSU"'s <see cref="Users"/>: the last login. A text.</summary>
    public const string Date = "date";

    /// <summary>
    /// "$SIU" from the server: the screen names of the accounts last seen at the <see cref="Address"/>; "$LSU" from the
    /// server: the accounts that match, each with <see cref="Id"/>, <see cref="Name"/>, <see cref="Chips"/> and
    /// <see cref="Date"/>.
    /// </summary>
    public const string Users = "userList";

    /// <summary>
    /// "$SIU" from the server: the account id of the user, on which an address ban acts; in "$LSU"'s <see cref="Users"/>: the
    /// account id.
    /// </summary>
    public const string Id = "id";

    /// <summary>In "$LSU"'s <see cref="Users"/>: the account's chips.</summary>
    public const string Chips = "score";
}
