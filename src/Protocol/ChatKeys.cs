namespace Zelvendo.Protocol;

/// <summary>
/// The keys of a chat line's data, beside the style of <see cref="UserSettingKeys"/>, and of "$V", a nudge. Server and client
/// read them from here alone.
/// </summary>
public static class ChatKeys
{
    /// <summary>A public line's data: <see cref="SalonLine"/> on a line in a salon rather than at a table.</summary>
    public const string RoomType = "roomType";

    public const string SalonLine = "static";

    /// <summary>The key of a private line's data, or of a nudge, under which the sender numbers it.</summary>
    public const string LineId = "lid";

    /// <summary>The key of a refusal's system message that names the refused line by its <see cref="LineId"/>.</summary>
    public const string RefusedLine = "pm";

    /// <summary>"$V" to the server: the account id of the player to nudge.</summary>
    public const string Receiver = "receiver";

    /// <summary>"$V" from the server: the account id of the player who nudges.</summary>
    public const string Sender = "sender";
}
