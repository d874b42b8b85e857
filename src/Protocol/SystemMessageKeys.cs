namespace Zelvendo.Protocol;

/// <summary>
/// The keys and values of "$SM", a system message, beside its text under <see cref="GameServerExtensionCommands.Message"/>.
/// A message has at most one of <see cref="Type"/>, <see cref="Code"/> and <see cref="Notice"/>; with none it is a plain
/// notice. Server and client read them from here alone.
/// </summary>
public static class SystemMessageKeys
{
    /// <summary>Where the text goes: <see cref="ChatType"/> for the chats only.</summary>
    public const string Type = "type";

    public const string ChatType = "chat";

    /// <summary>
    /// A message for the table screen, or with <see cref="FriendInvitation"/> a friend's invitation to a table.
    /// </summary>
    public const string Code = "code";

    /// <summary>
    /// The <see cref="Code"/> of a friend's invitation to a table, which carries <see cref="Seconds"/>, <see cref="Inviter"/>,
    /// <see cref="InviterName"/>, <see cref="Tier"/> and <see cref="Table"/>.
    /// </summary>
    public const int FriendInvitation = 2;

    /// <summary>The seconds for which the invitation stands.</summary>
    public const string Seconds = "t";

    /// <summary>The account id of the friend who invites.</summary>
    public const string Inviter = "id";

    /// <summary>The screen name of the friend who invites.</summary>
    public const string InviterName = "sn";

    /// <summary>The lobby tier of the table.</summary>
    public const string Tier = "rg";

    /// <summary>The room name of the table.</summary>
    public const string Table = "rn";

    /// <summary>
    /// A notice that the client words itself or for which a form waits: <see cref="UpdateAvailable"/> and the others.
    /// </summary>
    public const string Notice = "ecode";

    /// <summary>A newer version is out; the message carries <see cref="UpdateUrl"/>.</summary>
    public const int UpdateAvailable = 1;

    /// <summary>The sign-up form went through.</summary>
    public const int SignedUp = 2;

    /// <summary>The sign-up or forgotten-password form was refused; the text says why.</summary>
    public const int FormRefused = 3;

    /// <summary>The mail to reset the password is sent.</summary>
    public const int ResetMailSent = 4;

    /// <summary>The address that the update button opens.</summary>
    public const string UpdateUrl = "url";
}
