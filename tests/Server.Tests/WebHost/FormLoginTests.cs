/*
 * Checks at a TestServer that the web forms and the game socket share their login rules: password
 * guesses draw on one budget, and a token posted to the social form allows one login by user id.
 */
using System.Net;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Core;
using Zelvendo.Server.WebHost;
using Zelvendo.Testing;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Server.Tests.WebHost;

public sealed class FormLoginTests
{
    [Fact]
    public void Passwords_cannot_be_guessed_faster_at_the_form_than_at_the_socket()
    {
        // With a rate of 0 and a burst of 2, the socket's guess and the form's first one spend the
        // budget, so the third attempt is turned away although its password is right.
        using var server = new TestServer(TestServer.RoomyLimits with { LoginAttempts = new Rate(0, Burst: 2) });
        server.CreatePortalAccount("Derya", "password");
        var form = new Uri(server.WebRoot, SettingsEndpoint.PortalLoginRoute);
        server.Connect().LogInWithPassword("Derya", "first guess");

        var second = form.Post(("username", "Derya"), ("password", "second guess"), ("game", "Kavro"));
        var third = form.Post(("username", "Derya"), ("password", "password"), ("game", "Kavro"));

        Assert.StartsWith("""{"success":false,"zelvendoId":0,""", second.Text);
        Assert.Equal(HttpStatusCode.TooManyRequests, third.Status);
    }

    [Fact]
    public void A_social_user_id_opens_its_account_only_once_and_just_after_the_form_saw_the_token()
    {
        using var server = new TestServer();
        var token = LocalToken.Create("Deniz");
        void PostToken() =>
            new Uri(server.WebRoot, SettingsEndpoint.SocialLoginRoute).Post(("accessToken", token.Text), ("game", "Kavro"));
        bool LogsInById()
        {
            var peer = server.Connect();
            peer.Send(new LoginRequest(
                token.UserId, "", ServerOptions.Zone, new() { ["isFacebook"] = true, ["skipPhp"] = false }));
            return peer.Client.MySelf is not null;
        }

        PostToken();
        Assert.True(LogsInById());
        Assert.False(LogsInById());

        // A second post is needed because the login above spent the first one; now only the 30
        // seconds can be why it fails.
        PostToken();
        server.AdvanceSeconds(30);
        Assert.False(LogsInById());
    }
}
