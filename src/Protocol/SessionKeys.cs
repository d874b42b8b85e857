namespace Zelvendo.Protocol;

/// <summary>The keys of the small messages about a session. Server and client read them from here alone.</summary>
public static class SessionKeys
{
    /// <summary>"$OAP" to the server: true when the client went to the background, false when it came back.</summary>
    public const string IsPaused = "ps";
}
