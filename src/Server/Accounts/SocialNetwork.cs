/*
 * Turns an access token into a profile by sending it as a bearer token to a configured address and
 * reading the JSON answer. A missing setting, an unusable token, a refusal, an incomplete profile
 * and a failed request all end as null, so callers have one case to handle.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Accounts;

/// <summary>A person as the social network knows them.</summary>
public sealed record SocialProfile(string Id, string Name = "", string? Gender = null)
{
    /// <summary>
    /// True for "female" or "F"; false when the gender is null or empty.
    /// </summary>
    public bool IsFemale => Gender is ['f' or 'F', ..];
}

/// <summary>Says whose an access token is.</summary>
public interface ISocialNetwork : IService
{
    /// <summary>Null unless the network vouches for the token. Runs outside the game loop.</summary>
    Task<SocialProfile?> VerifyAsync(string accessToken);
}

/// <summary>Asks the address in <see cref="AccountSettings.SocialProfileUrl"/>.</summary>
internal sealed class HttpSocialNetwork(AccountSettings settings, ILogger<HttpSocialNetwork> log) : ISocialNetwork
{
    private static readonly Lazy<HttpClient> Http = new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(10) });

    public async Task<SocialProfile?> VerifyAsync(string accessToken)
    {
        // Lets only visible ASCII without spaces through, since the token goes into a header: one
        // with a line break ends here.
        if (settings.SocialProfileUrl is null || accessToken.Length == 0 || accessToken.Any(letter => letter is < '!' or > '~'))
            return null;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, settings.SocialProfileUrl);
            request.Headers.Authorization = new("Bearer", accessToken);
            using var answer = await Http.Value.SendAsync(request);
            var profile = answer.IsSuccessStatusCode ? await answer.Content.ReadFromJsonAsync<SocialProfile>() : null;
            // JSON can leave these null in spite of their types: a missing Id does, and so does an
            // explicit null name.
            return profile is { Id.Length: > 0, Name: not null } ? profile : null;
        }
        catch (Exception error) when (error is HttpRequestException or JsonException or OperationCanceledException)
        {
            // A timeout after ten seconds lands here too, as a cancelled operation.
            log.LogWarning("The social network did not answer: {Reason}", error.Message);
            return null;
        }
    }
}
