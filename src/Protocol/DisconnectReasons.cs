namespace Zelvendo.Protocol;

/// <summary>Why a connection ended.</summary>
public static class DisconnectReasons
{
    /// <summary>The client asked for it.</summary>
    public const string Manual = "manual";

    /// <summary>The client was silent for too long.</summary>
    public const string Idle = "idle";

    public const string Kick = "kick";
    public const string Ban = "ban";

    /// <summary>The same account logged in on another connection.</summary>
    public const string Replaced = "replaced";

    /// <summary>The server is stopping.</summary>
    public const string Shutdown = "shutdown";

    /// <summary>The client sent too much, or read too little.</summary>
    public const string Overload = "overload";

    /// <summary>A frame could not be understood, or the two sides speak different versions.</summary>
    public const string Protocol = "protocol";

    /// <summary>The server stopped answering, and the client gave the connection up.</summary>
    public const string Timeout = "timeout";

    /// <summary>The server's certificate is not the trusted one: the client sent nothing and hung up.</summary>
    public const string Certificate = "certificate";

    /// <summary>The connection broke without a word.</summary>
    public const string Unknown = "unknown";
}
