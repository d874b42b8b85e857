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
}
