namespace Zelvendo.Protocol;

/// <summary>
/// The fields of the form logins, which a client posts to the web host before its <c>Login</c> frame. Server and client read
/// them from here alone.
/// </summary>
public static class FormLoginKeys
{
    /// <summary>Every form: the game's name, which the web host's settings give as its form-login parameter.</summary>
    public const string Game = "game";

    /// <summary>The name that every form posted to the web host carries under <see cref="Game"/>.</summary>
    public const string GameName = "Kavro";

    /// <summary>The guest's and the portal's form: the screen name.</summary>
    public const string Name = "username";

    /// <summary>The portal's form: the password.</summary>
    public const string Password = "password";

    /// <summary>The social form: the access token.</summary>
    public const string AccessToken = "accessToken";
}
