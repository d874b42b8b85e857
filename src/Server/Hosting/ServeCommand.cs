/*
 * Turns the command line into a ServerOptions, runs a KavroServer with it until it is cancelled,
 * and gives the process its exit code. Create gathers the options and GrantCommand's command under
 * one root, whose own action is ServeAsync. The library runs that action only if the parsers added
 * no error, so ServeAsync need not check the values again. It starts the server, lets Announce
 * print how to join, waits for the stop token and returns 0, or 1 after a ServerStartException.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;

namespace Zelvendo.Server.Hosting;

/// <summary>The command line of a server that runs alone.</summary>
internal static class ServeCommand
{
    private const string PasswordVariable = "KAVRO_CERTIFICATE_PASSWORD";

    /// <summary>
    /// Recursive lets the option also stand after a subcommand. DoNotVerify yields the path even if
    /// the system's folder does not exist yet; with the default check it would come back empty, and
    /// the data would land in a KavroServer folder below the current directory.
    /// </summary>
    public static readonly Option<string> Data = new("--data")
    {
        Description = "The folder for the database and the server's other files.",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "KavroServer"),
    };

    private static readonly Option<IPAddress> Address = new("--address")
    {
        Description = "The IP address to listen on; 0.0.0.0 for all. Beyond loopback both ports speak TLS only.",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = ParseAddress,
    };

    private static readonly Option<int> Port = PortOption("--port", "The game socket's port", 9933);

    private static readonly Option<int> WebPort = PortOption("--web-port", "The web host's port", 8080);

    private static readonly Option<string> PublicHost = new("--public-host")
    {
        Description = "The name by which players reach this machine, for printed and mailed links.",
    };

    private static readonly Option<string> Certificate = new("--certificate")
    {
        Description = $"A .pfx file (password in {PasswordVariable}) or a .pem file with its key. Default: a self-made one.",
        HelpName = "FILE",
    };

    private static readonly Option<bool> Tls = new("--tls") { Description = "Speak TLS even on loopback." };

    public static RootCommand Create()
    {
        var command = new RootCommand("The Kavro game server and its web host.")
        {
            Data, Address, Port, WebPort, PublicHost, Certificate, Tls, GrantCommand.Create(),
        };
        command.SetAction(ServeAsync);
        return command;
    }

    private static async Task<int> ServeAsync(ParseResult line, CancellationToken stop)
    {
        // The password is read from the environment only, which keeps it out of the process's
        // arguments. Without --certificate it has no effect, since ServerCertificate.Load then
        // passes null for its own file.
        var options = new ServerOptions(line.GetRequiredValue(Data))
        {
            Address = line.GetRequiredValue(Address),
            Port = line.GetValue(Port),
            WebPort = line.GetValue(WebPort),
            PublicHost = line.GetValue(PublicHost),
            UseTls = line.GetValue(Tls),
            CertificatePath = line.GetValue(Certificate),
            CertificatePassword = Environment.GetEnvironmentVariable(PasswordVariable),
            ConfigureLogging = LogToConsole,
        };

        try
        {
            // Disposal at the end of the try block is the orderly shutdown, so "Stopped." appears
            // only after features have wound up and the host is down.
            await using var server = await KavroServer.StartAsync(options);
            Announce(server, options);
            // Cancelling the token is the normal way out. SuppressThrowing makes the wait simply
            // end there, where an OperationCanceledException would skip the last message and the
            // exit code 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (ServerStartException error)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }

        Console.WriteLine("Stopped.");
        return 0;
    }

    private static void Announce(KavroServer server, ServerOptions options)
    {
        // Without TLS there is no fingerprint and the join line ends after the address. The port
        // printed below is the bound one, so --port 0 shows the number that the system chose.
        var trust = server.Addresses.Fingerprint is { } fingerprint ? $" --trust {fingerprint}" : "";
        Console.WriteLine($"Kavro is serving on {options.Address}, port {server.Addresses.Port}. Ctrl-C stops it.");
        Console.WriteLine($"Data: {Path.GetFullPath(options.DataFolder)}");
        Console.WriteLine($"Join with: --server {server.SettingsUrl}{trust}");
    }

    // The host would log a failed start with its stack trace, beside the one line that says the same.
    // Lines are written inside the game loop, so a console that nobody reads must lose them rather than stop every table.
    private static void LogToConsole(ILoggingBuilder logging) => logging
        .AddFilter("Microsoft", LogLevel.Warning)
        .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None)
        .AddConsole(console => console.QueueFullMode = ConsoleLoggerQueueFullMode.DropWrite)
        .AddSimpleConsole(console => (console.SingleLine, console.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss "));

    private static Option<int> PortOption(string name, string description, int standard) => new(name)
    {
        Description = $"{description}; 0 lets the system choose.",
        DefaultValueFactory = _ => standard,
        CustomParser = result =>
        {
            // 65535 passes, while 65536, -1 or "abc" fail and leave port at 0. The added error
            // keeps the server from starting, so that this 0 is not mistaken for a wish to let the
            // system choose.
            if (!ushort.TryParse(result.Tokens[0].Value, out var port))
                result.AddError($"{name} must be a number from 0 to {ushort.MaxValue}.");
            return port;
        },
    };

    private static IPAddress? ParseAddress(ArgumentResult result)
    {
        // Only literal addresses pass: "::1" does, "localhost" does not, as no name is looked up
        // here. On failure address is null, but the added error stops the run before anybody reads
        // it.
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
            result.AddError($"'{result.Tokens[0].Value}' is not an IP address.");
        return address;
    }
}
