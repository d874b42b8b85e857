using System.Collections.Concurrent;
using Zelvendo.Server.Accounts;

namespace Zelvendo.Testing;

/// <summary>A social network that vouches for the tokens a test gives it.</summary>
public sealed class FakeSocialNetwork : ISocialNetwork
{
    public ConcurrentDictionary<string, SocialProfile> ProfilesByToken { get; } = new();

    public Task<SocialProfile?> VerifyAsync(string accessToken) =>
        Task.FromResult(ProfilesByToken.GetValueOrDefault(accessToken));
}
