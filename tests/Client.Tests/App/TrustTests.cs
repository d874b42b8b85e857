/*
 * Runs the certificate check of the client against real TLS servers on loopback. The first test
 * probes before any client starts: SettingsHost hands out settings over plain HTTP that point at a
 * TLS game server, and RemoteHost.Probe gets a fingerprint to hold that server to. The second test
 * signs a running client in, redirects it to another server and drops its connection, so that the
 * check happens on the way back in.
 */
using System.Net;
using System.Text;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Desktop;
using Zelvendo.Server.Users;

namespace Zelvendo.Client.Tests.App;

public sealed class TrustTests
{
    static readonly string Stranger = new('0', 64);

    [Fact]
    public void A_game_server_whose_certificate_is_not_the_trusted_one_is_refused_at_start_although_its_web_host_is_genuine()
    {
        using var game = new TestServer(options => options with { UseTls = true });
        // The settings are served correctly and lead to a server that is running, so the
        // fingerprint is the one thing left for the probe to refuse.
        using var web = new SettingsHost($$"""{ "host": "127.0.0.1", "port": {{game.Port}}, "tls": true, "zone": "Kavro" }""");

        var refusal = Assert.Throws<DistrustException>(() => RemoteHost.Probe(web.Address, Stranger));

        Assert.Equal(
            $"The certificate of 127.0.0.1:{game.Port} does not have the fingerprint given with --trust. "
                + "Compare it with the one that the server printed.",
            refusal.Message);
        // The same probe with the server's own fingerprint returns null, which shows that the
        // exception above came from the fingerprint and not from the connection.
        Assert.Null(RemoteHost.Probe(web.Address, game.Server.Addresses.Fingerprint));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_splash_says_that_the_game_servers_certificate_is_not_the_trusted_one_and_sends_nothing(string language)
    {
        using var impostor = new TestServer(options => options with { UseTls = true });
        using var game = new TestGame(language);
        game.SignIn();
        // The loaded configuration is changed in place while the client is still connected, so it
        // takes effect at the next connection. The user's id is read now for the disconnect below.
        var (config, me) = (game.Get<IConfigLoaderService>().Config!, game.Get<IGameServerService>().Me!.Id);
        (config.port, config.tls) = (impostor.Port, true);
        game.App.Settings.TrustedFingerprint = Stranger;

        // Dropping the player on the genuine server makes the client connect again, this time to
        // the impostor's port.
        game.Server.Run((OnlineUsers online) => online.Find(me)!.Disconnect(Protocol.DisconnectReasons.Unknown));
        // The handshake takes real time, which the stepped clock does not wait for.
        game.RunUntil(
            () =>
            {
                Thread.Sleep(2);
                return game.Shows<AlertView>();
            },
            limit: 10);
        var alert = game.Find<AlertView>();
        game.SavePicture("SplashView-certificate");

        Assert.True(game.Shows<SplashView>());
        Assert.Contains($"127.0.0.1:{impostor.Port}", alert.Text.Text, StringComparison.Ordinal);
        Assert.Contains(
            game.Logged, line => line.Contains($"The certificate of 127.0.0.1:{impostor.Port}", StringComparison.Ordinal));
        // Nobody is online at the impostor, so the client gave up before any login reached it.
        Assert.Equal(0, impostor.Read((OnlineUsers online) => online.All.Count));

        // No retry would mend it, so there is none until the player asks for one.
        game.Run(5);
        Assert.Single(game.FindAll<AlertView>());
    }

    /// <summary>A web host on loopback that serves connection settings.</summary>
    sealed class SettingsHost : IDisposable
    {
        readonly HttpListener listener = new();

        public SettingsHost(string settings)
        {
            // The listener's prefix and Address must carry the same port, so it is chosen once,
            // before either is built.
            var port = FreePort();
            Address = new Uri($"http://127.0.0.1:{port}/config.json");
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            // Requests are answered one after another, whatever path they ask for. Closing the
            // listener makes the pending GetContextAsync throw, which ends the loop.
            Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    var context = await listener.GetContextAsync();
                    var body = Encoding.UTF8.GetBytes(settings);
                    context.Response.ContentType = "application/json";
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
            }).ContinueWith(_ => { }, TaskScheduler.Default);
        }

        public Uri Address { get; }

        public void Dispose() => listener.Close();

        static int FreePort()
        {
            // Port 0 lets the system choose a free port. The probe is disposed on return, which
            // releases the port for the HttpListener.
            using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
    }
}
