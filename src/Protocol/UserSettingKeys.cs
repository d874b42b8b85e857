namespace Zelvendo.Protocol;

/// <summary>
/// The keys of a user's own preferences: the user variable <see cref="UserVariables.Settings"/>, the body of "$SUS", and the
/// switches that a friend's record repeats. Switches are the ints 0 and 1. Server and client read them from here alone.
/// </summary>
public static class UserSettingKeys
{
    /// <summary>1 when the user may be invited to tables.</summary>
    public const string Invitation = "invitation";

    /// <summary>1 when the user accepts private messages and vibrations.</summary>
    public const string PrivateChat = "privateChat";

    public const string TableChat = "tableChat";
    public const string Sound = "sound";
    public const string ChatBalloons = "chatBalloon";

    /// <summary>1 when the user is shown in user lists.</summary>
    public const string Visible = "isVisible";

    /// <summary>The font of the user's chat lines.</summary>
    public const string Font = "fontType";

    /// <summary>The colour of the name in chat lines: "#" and six hex digits.</summary>
    public const string NickColor = "nickColor";

    /// <summary>The colour of the text in chat lines: "#" and six hex digits.</summary>
    public const string Color = "color";
}
