namespace Zelvendo.Protocol;

/// <summary>
/// The keys of the messages about the own account: its e-mail address ("$S"), and the portal's forms, the captcha
/// ("$CAPTCHA"), the sign-up of a guest ("$G2U") and the forgotten password ("$FP"), which "$SM" answers under
/// <see cref="SystemMessageKeys.Notice"/>. Server and client read them from here alone.
/// </summary>
public static class AccountKeys
{
    /// <summary>"$S" from the server: the account's own e-mail address, or empty.</summary>
    public const string Email = "email";

    /// <summary>"$CAPTCHA" to the server: true for the form's first request, false for a new picture.</summary>
    public const string IsFirstCaptcha = "f";

    /// <summary>"$CAPTCHA" from the server: the picture, the bytes of a PNG.</summary>
    public const string CaptchaPicture = "res";

    /// <summary>"$G2U" and "$FP" to the server: the screen name.</summary>
    public const string Name = "u";

    /// <summary>"$G2U" and "$FP" to the server: the e-mail address.</summary>
    public const string Address = "e";

    /// <summary>"$G2U" to the server: the password, and <see cref="Repeated"/> the password again.</summary>
    public const string Password = "p";

    public const string Repeated = "r";

    /// <summary>"$G2U" to the server: <see cref="Female"/>, <see cref="Male"/>, or empty.</summary>
    public const string Gender = "g";

    /// <summary>
    /// The genders, as <see cref="UserVariables.Gender"/>, <see cref="ProfileKeys.Gender"/> and every record hold them.
    /// </summary>
    public const string Female = "f", Male = "m";

    /// <summary>"$G2U" to the server: the captcha's characters, in either case.</summary>
    public const string Captcha = "c";

    /// <summary>
    /// What a robot's server name holds after its number, as in "3_R". No account's name or screen name holds it.
    /// </summary>
    public const string RobotMark = "_R";
}
