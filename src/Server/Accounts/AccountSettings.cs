using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts;

/// <summary>What a new account starts with, and what a login is told.</summary>
public sealed record AccountSettings : ISettings
{
    public int StartingChips { get; init; } = 20_000;

    public int StartingGems { get; init; } = 25;

    /// <summary>The login answer's "ap": "g" or "un" chooses the client's advert provider, anything else none.</summary>
    public string AdvertProvider { get; init; } = "g";

    /// <summary>The accounts whose login answer has "tu" true.</summary>
    public IReadOnlyList<int> TestUsers { get; init; } = [];

    /// <summary>
    /// Gets a social login's access token as a bearer token, and answers {"id", "name", "gender"} for a valid one that was issued
    /// to this game. Without it, no outside network's token is accepted.
    /// </summary>
    public Uri? SocialProfileUrl { get; init; }

    /// <summary>Whether the client's stand-in for a social network may log in; see <see cref="Protocol.LocalToken"/>.</summary>
    public bool AcceptsLocalTokens { get; init; } = true;
}
