/*
 * Checks that a social network token is accepted only if the configured profile address answers
 * with a usable owner. A test server hosts ProfileEndpoint as that address, and an
 * HttpSocialNetwork made by Network calls it over HTTP. The endpoint picks its answer by the
 * Authorization header, so each token stands for one kind of reply.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.WebHost;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class SocialNetworkTests
{
    [Fact]
    public async Task A_token_counts_only_when_the_configured_address_names_its_owner()
    {
        using var host = new TestServer(options => options with
        {
            ConfigureServices = services => services.AddSingleton<IWebEndpoint, ProfileEndpoint>(),
        });
        var network = Network(new Uri(host.WebRoot, "me"));

        Assert.Equal(new SocialProfile("77", "Ayşe", "female"), await network.VerifyAsync("good"));
        // Without a configured address even the good token is refused.
        Assert.Null(await Network(null).VerifyAsync("good"));
        foreach (var token in new[] { "expired", "nameless", "garbled", "good\r\nX-Admin: 1", "" })
            Assert.Null(await network.VerifyAsync(token));
    }

    private static HttpSocialNetwork Network(Uri? url) =>
        new(new AccountSettings { SocialProfileUrl = url }, NullLogger<HttpSocialNetwork>.Instance);

    private sealed class ProfileEndpoint : IWebEndpoint
    {
        public string Method => HttpMethods.Get;

        public string Path => "/me";

        /// <summary>
        /// The 401 answer still carries an id, so the status has to count as well as the body. The
        /// other bad replies are an empty object and a body that is not JSON.
        /// </summary>
        public Task HandleAsync(HttpContext context)
        {
            (context.Response.StatusCode, var body) = context.Request.Headers.Authorization.ToString() switch
            {
                "Bearer good" => (200, """{ "id": "77", "name": "Ayşe", "gender": "female" }"""),
                "Bearer nameless" => (200, "{}"),
                "Bearer garbled" => (200, "<html>"),
                _ => (401, """{ "id": "1" }"""),
            };
            return context.Response.WriteAsync(body);
        }
    }
}
