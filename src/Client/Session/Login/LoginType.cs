namespace Zelvendo.Client.Session.Login;

/// <summary>The kinds of account. Their names go into the analytics events.</summary>
public enum LoginType
{
    /// <summary>No login; also the type of a failed attempt.</summary>
    NONE = 0,

    /// <summary>An account of the social network.</summary>
    FACEBOOK = 1,

    /// <summary>An account of the portal.</summary>
    ZELVENDO = 2,

    GUEST = 3,

    NEW = 4,
}
