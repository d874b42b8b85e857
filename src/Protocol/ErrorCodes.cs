namespace Zelvendo.Protocol;

/// <summary>Why the server refused a login, a subscription, a join or the answer to an invitation.</summary>
public static class ErrorCodes
{
    public const short UnknownZone = 1;
    public const short BadCredentials = 2;
    public const short Inactive = 3;
    public const short Banned = 4;
    public const short TooManyAttempts = 5;
    public const short AlreadyLoggedIn = 6;

    public const short UnknownRoom = 20;
    public const short NotAllowed = 22;
    public const short NotSubscribed = 23;

    public const short InvitationExpired = 30;
}
