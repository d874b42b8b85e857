namespace Zelvendo.Client.Session.Login;

/// <summary>Who the client logs in as, and how. It holds secrets: never log it.</summary>
public sealed class LoginInfoVO
{
    /// <summary>What guests and social accounts send, unless the start-up settings say otherwise. It proves nothing.</summary>
    public const string DefaultGuestPassword = "qzx";

    public LoginType Type { get; set; }

    /// <summary>The user name for the game server: the guest's name, the portal user name, or the social access token.</summary>
    public string? Id { get; set; }

    /// <summary>The account's user name; null for a social login.</summary>
    public string? Username { get; set; }

    public string? Password { get; set; } = DefaultGuestPassword;

    public bool IsFacebook { get; set; }

    public bool IsGuest { get; set; }

    /// <summary>Tells the server that no web form has seen this login.</summary>
    public bool SkipPHP { get; set; }
}
