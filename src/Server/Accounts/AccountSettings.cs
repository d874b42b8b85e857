using Zelvendo.Protocol;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts;

/// <summary>What a new account starts with, and what a login is told.</summary>
public sealed record AccountSettings : ISettings
{
    public int StartingChips { get; init; } = 20_000;

    public int StartingGems { get; init; } = 25;

    /// <summary>
    /// The login answer's <see cref="LoginKeys.AdvertProvider"/>: <see cref="LoginKeys.MobileAdverts"/> or
    /// <see cref="LoginKeys.EngineAdverts"/> chooses the client's adverts, anything else none.
    /// </summary>
    public string AdvertProvider { get; init; } = LoginKeys.MobileAdverts;

    /// <summary>The accounts whose login answer has <see cref="LoginKeys.IsTestUser"/> true.</summary>
    public IReadOnlyList<int> TestUsers { get; init; } = [];
}
