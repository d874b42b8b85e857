namespace Zelvendo.Server.Core;

/// <summary>Everything that bounds what one client can cost the server.</summary>
public sealed record Limits : ISettings
{
    /// <summary>The largest frame that a client may send, in bytes.</summary>
    public int MaxFrameSize { get; init; } = 8 * 1024;

    /// <summary>A client with more bytes than this waiting for it reads too slowly, and is dropped.</summary>
    public int MaxOutgoingBytes { get; init; } = 1024 * 1024;

    /// <summary>A client that sends nothing for this long is dropped.</summary>
    public TimeSpan Silence { get; init; } = TimeSpan.FromSeconds(35);

    public int MaxConnectionsPerAddress { get; init; } = 50;

    /// <summary>Frames of any kind from one connection; a client beyond it is dropped.</summary>
    public Rate Requests { get; init; } = new(PerSecond: 30, Burst: 120);

    /// <summary>As how many requests a subscription or a salon join counts: its answer lists up to hundreds of entries.</summary>
    public int ListingWeight { get; init; } = 8;

    /// <summary>Logins from one address.</summary>
    public Rate LoginAttempts { get; init; } = new(PerSecond: 0.5, Burst: 30);

    /// <summary>Accounts that logins from one address open, each with free chips and gems. This machine is exempt.</summary>
    public Rate NewAccounts { get; init; } = new(PerSecond: 1 / 1800.0, Burst: 50);

    /// <summary>Public and private lines of one user.</summary>
    public Rate ChatLines { get; init; } = new(PerSecond: 1, Burst: 8);

    /// <summary>Longer lines are cut.</summary>
    public int MaxChatLength { get; init; } = 250;

    /// <summary>Invitations that one user sends.</summary>
    public Rate Invitations { get; init; } = new(PerSecond: 1, Burst: 20);

    /// <summary>How many users one request may invite.</summary>
    public int MaxInvitees { get; init; } = 10;

    public int MaxInvitationSeconds { get; init; } = 60;

    /// <summary>The largest body of a request to the web host, in bytes. A report's screenshot has a limit of its own.</summary>
    public int MaxWebBodySize { get; init; } = 128 * 1024;
}
