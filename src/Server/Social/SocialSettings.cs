using Zelvendo.Server.Core;

namespace Zelvendo.Server.Social;

public sealed record SocialSettings : ISettings
{
    /// <summary>The chips that the house pays for a friend's gift, once a day (UTC) for each pair.</summary>
    public int DailyGift { get; init; } = 500;

    public int MaxFriends { get; init; } = 200;
    public int MaxBlocks { get; init; } = 500;

    /// <summary>A fuller message box loses its oldest lines.</summary>
    public int MaxMessages { get; init; } = 100;

    public int ListedVisitors { get; init; } = 50;
    public int TopPlayers { get; init; } = 25;

    /// <summary>Friend requests that one user sends.</summary>
    public Rate FriendRequests { get; init; } = new(PerSecond: 0.1, Burst: 10);

    /// <summary>How long a friend has to answer an invitation to a table.</summary>
    public int InvitationSeconds { get; init; } = 10;

    /// <summary>What every profile shows as its country: the server does not locate its users.</summary>
    public string Country { get; init; } = "Türkiye";
}
