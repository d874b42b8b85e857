namespace Zelvendo.Protocol;

/// <summary>
/// The words of a login: the zone that a <c>Login</c> frame names, the keys of its data, and those of the data of the
/// <c>LoggedIn</c> answer. Server and client read them from here alone.
/// </summary>
public static class LoginKeys
{
    /// <summary>The server's one zone: <c>Login</c> names it, and "$RDR" names it again.</summary>
    public const string Zone = "Kavro";

    /// <summary>
    /// A guest's <c>Login</c> to the server, as its name: the device's guest, whatever that is called. The guest's form login
    /// answers with it, too, for a name that is no guest's.
    /// </summary>
    public const string AnyGuest = "uuf";

    /// <summary><c>Login</c> to the server: true for a guest, whose account belongs to the greeting's device key.</summary>
    public const string IsGuest = "isGuest";

    /// <summary><c>Login</c> to the server: true for a login by a social token.</summary>
    public const string IsSocial = "isFacebook";

    /// <summary>
    /// <c>Login</c> to the server: false only after a form login, whose answer is then the frame's name. True when missing.
    /// </summary>
    public const string SkipsForm = "skipPhp";

    /// <summary><c>Login</c> to the server: the password again, or empty. The server reads only the frame's own.</summary>
    public const string Password = "password";

    /// <summary><c>Login</c> to the server: <see cref="Turkish"/>, or <see cref="English"/> for any other language.</summary>
    public const string Language = "language";

    public const string Turkish = "tr", English = "en";

    /// <summary>
    /// <c>Login</c> to the server: the client's platform, such as <see cref="Android"/> or <see cref="Ios"/>, which others then
    /// read as that user variable.
    /// </summary>
    public const string Platform = UserVariables.Platform;

    public const string Android = "android", Ios = "ios";

    /// <summary><c>Login</c> to the server: the client's version. The server does not read it.</summary>
    public const string Version = "version";

    /// <summary>
    /// <c>LoggedIn</c> from the server: the adverts that the client shows, <see cref="EngineAdverts"/>,
    /// <see cref="MobileAdverts"/>, or none for anything else.
    /// </summary>
    public const string AdvertProvider = "ap";

    public const string EngineAdverts = "un", MobileAdverts = "g";

    /// <summary><c>LoggedIn</c> from the server: true for a test user.</summary>
    public const string IsTestUser = "tu";
}
