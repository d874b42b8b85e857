/*
 * Tests how the server starts, fails to start and lets go of what it took. Most tests pass options
 * to Failure, which expects the start to throw and returns the message for the operator. A further
 * start with the same folder or ports then shows that nothing stayed locked or bound.
 * FailingFeature supplies a failure late in the start, when the web port is already open. Other
 * tests cover the settings file, TLS and requests that arrive before the start is complete.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Hosting;

public sealed class HostingTests
{
    [Fact]
    public async Task A_locked_folder_or_a_taken_port_is_told_in_one_line_and_leaves_nothing_held()
    {
        using var server = new TestServer();
        var other = new ServerOptions(Path.Combine(server.DataFolder, "other"));

        Assert.Equal($"The data folder {server.DataFolder} is in use by another server.", await Failure(new(server.DataFolder)));
        Assert.StartsWith($"Port {server.Port} of 127.0.0.1 is in use", await Failure(other with { Port = server.Port }));
        Assert.StartsWith($"Port {server.Port} of 127.0.0.1 is in use", await Failure(other with { WebPort = server.Port }));
        Assert.StartsWith("Cannot use the certificate", await Failure(other with { CertificatePath = "missing.pfx" }));
        // The same folder starts now, which it could not if one of the failed starts still held
        // it.
        await (await KavroServer.StartAsync(other)).DisposeAsync();
    }

    [Fact]
    public async Task A_folder_that_cannot_be_written_is_told_as_such_and_not_as_one_in_use()
    {
        using var server = new TestServer();
        // The first start has created the database; stopping releases the folder, so that the
        // missing write permission is the only obstacle left.
        server.Stop();

        using (new ReadOnlyFolder(server.DataFolder))
        {
            var failure = await Failure(new(server.DataFolder));
            Assert.StartsWith($"Cannot use the database {Path.Combine(server.DataFolder, Database.FileName)}:", failure);
            Assert.DoesNotContain("in use", failure);
        }

        // Runs after the using block has ended, and shows that the failed start did the folder no
        // harm.
        server.Start();
    }

    [Fact]
    public async Task A_database_of_a_newer_server_is_refused()
    {
        using var server = new TestServer();
        // Records a migration that this server does not know, as a later one would have left it.
        server.Run((Database database) => database.Execute("INSERT INTO migrations VALUES ('999-future')"));
        server.Stop();

        Assert.Contains("newer version", await Failure(new(server.DataFolder)));
    }

    [Fact]
    public async Task The_settings_file_changes_the_figures_that_it_names_and_a_mistake_in_it_stops_the_start()
    {
        using var server = new TestServer();
        var file = Path.Combine(server.DataFolder, "settings.json");
        server.Stop();
        string[] mistakes =
        [
            "{ broken",
            """{ "MailSetings": { "SmtpHost": "mail.example.org" } }""",
            """{ "MailSettings": { "Host": "mail.example.org" } }""",
            """{ "Limits": { "Requests": { "Burst": 200 } } }""",
        ];
        foreach (var mistake in mistakes)
        {
            await File.WriteAllTextAsync(file, mistake);
            // Besides broken JSON, a misspelt section or key must stop the start, since ignoring
            // it would leave the operator with the default unawares.
            Assert.StartsWith($"Cannot read {file}", await Failure(new(server.DataFolder)));

            // The database is opened while the rest is put together, and a start that stops closes it again.
            Assert.Empty(OpenFilesOf(Path.Combine(server.DataFolder, Database.FileName)));
        }

        await File.WriteAllTextAsync(file, """{ "AccountSettings": { "StartingChips": 777 } }""");
        server.Start();

        var guest = server.Guest();
        // Only the chips were named in the file, so the gems keep their default of 25.
        Assert.Equal((777, 25), (guest.Chips, guest.Gems));
    }

    [Fact]
    public async Task With_TLS_both_ports_answer_only_a_client_that_trusts_the_lasting_fingerprint()
    {
        using var server = new TestServer(options => options with { UseTls = true });
        // Read before the restart, so the successful connection below proves that the certificate
        // is kept and not made anew.
        var fingerprint = server.Server.Addresses.Fingerprint!;
        server.Restart();
        var plain = new ConnectionSettings("127.0.0.1", server.Port);

        // Refused in turn are a client without TLS, one that has no fingerprint to trust, and one
        // that trusts another fingerprint. The right one is accepted in lower case too.
        Assert.False(Connects(server, plain));
        Assert.False(Connects(server, plain with { UseTls = true }));
        Assert.False(Connects(server, plain with { UseTls = true, TrustedFingerprint = new string('0', 64) }));
        Assert.True(Connects(server, plain with { UseTls = true, TrustedFingerprint = fingerprint.ToLowerInvariant() }));
        Assert.NotEmpty(server.Guest().Ask("$GL"));

        // The web port is checked with the same fingerprint as the game port, in place of the
        // usual check of the certificate chain.
        var trust = CertificateTrust.Validator(fingerprint);
        using var http = new HttpClient(new SocketsHttpHandler { SslOptions = { RemoteCertificateValidationCallback = trust } });
        var settings = await http.GetFromJsonAsync<JsonElement>(server.SettingsUrl);
        Assert.StartsWith("https://", settings.GetProperty("root_path").GetString());
    }

    [Fact]
    public async Task A_feature_that_cannot_start_stops_the_start_and_leaves_its_ports_free()
    {
        var folder = Directory.CreateTempSubdirectory("kavro-").FullName;
        try
        {
            var options = new ServerOptions(folder) { Port = FreePort(), WebPort = FreePort() };
            var failing = options with
            {
                ConfigureServices = services => services.AddSingleton<IStartupListener, FailingFeature>(),
            };

            Assert.Equal(FailingFeature.Message, await Failure(failing));
            // Uses the very ports and folder of the failed start, so it throws if any of them is
            // still held.
            await (await KavroServer.StartAsync(options)).DisposeAsync();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_request_sent_as_soon_as_the_ports_are_told_is_answered_once_the_server_is_up_and_ended_by_a_failed_start()
    {
        var folder = Directory.CreateTempSubdirectory("kavro-").FullName;
        try
        {
            using var http = new HttpClient();
            // Set by the Bound callback, which runs in both starts below, so after the second
            // start it holds that start's request.
            Task<HttpResponseMessage>? asked = null;
            var options = new ServerOptions(folder)
            {
                Port = FreePort(),
                WebPort = FreePort(),
                Bound = addresses => asked = http.GetAsync(addresses.SettingsUrl),
            };
            var failing = options with
            {
                ConfigureServices = services => services.AddSingleton<IStartupListener, FailingFeature>(),
            };

            // Whether the web host still answered before it stopped or not, the client is not left waiting.
            Assert.Equal(FailingFeature.Message, await Failure(failing));
            // An answer or a broken connection will do. Only running out the minute counts as a
            // failure, as it means that the client was left hanging.
            Assert.IsNotType<TimeoutException>(await Record.ExceptionAsync(() => asked!.WaitAsync(TimeSpan.FromMinutes(1))));

            await using var server = await KavroServer.StartAsync(options);
            var settings = await (await asked!).Content.ReadFromJsonAsync<JsonElement>();
            // The request was sent before the start had finished, yet its answer must carry the
            // port of the running server.
            Assert.Equal(server.Addresses.Port, settings.GetProperty("port").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Beyond_loopback_the_server_insists_on_TLS() =>
        Assert.True(new ServerOptions("") { Address = IPAddress.Any }.IsSecure);

    /// <summary>
    /// Port 0 lets the system choose a free port. The listener is closed on return, so that the
    /// server can bind the number.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>This process's descriptors of a file, as the system lists them.</summary>
    private static string[] OpenFilesOf(string path) =>
    [
        .. new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos()
            .Select(descriptor => descriptor.LinkTarget)
            .Where(target => target is not null && target.StartsWith(Path.GetFullPath(path), StringComparison.Ordinal))
            .Select(target => target!),
    ];

    /// <summary>
    /// ThrowsAsync accepts exactly this exception type, so a start that fails with any other
    /// exception fails the test.
    /// </summary>
    private static async Task<string> Failure(ServerOptions options) =>
        (await Assert.ThrowsAsync<ServerStartException>(() => KavroServer.StartAsync(options))).Message;

    /// <summary>
    /// A refusal gives false and no exception. The client learns the outcome from its events, so
    /// they must be processed before IsConnected is read.
    /// </summary>
    private static bool Connects(TestServer server, ConnectionSettings settings)
    {
        using var client = new GameServerClient();
        server.Watch(() => client);
        client.Connect(settings);
        server.Settle();
        client.ProcessEvents();
        return client.IsConnected;
    }
}

/// <summary>Fails once the web port has opened, as a feature that is slow to start would.</summary>
internal sealed class FailingFeature(ServerOptions options) : IStartupListener
{
    public const string Message = "This feature cannot start.";

    public void OnStartup()
    {
        // Throwing earlier could end the start before the web port was open, and the tests would
        // not show that an open port is released.
        RealTime.WaitUntil(() => Accepts(options.WebPort));
        throw new ServerStartException(Message);
    }

    private static bool Accepts(int port)
    {
        try
        {
            using var client = new System.Net.Sockets.TcpClient();
            client.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            // Nothing listens there yet; false lets the caller try again.
            return false;
        }
    }
}
