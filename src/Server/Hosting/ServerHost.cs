/*
 * Builds the web application that serves both ports and turns its start failures into
 * ServerStartException. KavroServer.StartAsync calls Build while another task still binds the
 * ports: Build registers what does not depend on them, then waits for the binding and hands its
 * sockets to Kestrel. Nothing listens through Kestrel until ListenAsync starts the host. From then
 * on connections on the game port go to one SocketHandler, and requests on the web port to the
 * WebRouter.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.WebHost;

namespace Zelvendo.Server.Hosting;

/// <summary>Puts Kestrel and the server's services together, with nothing that would slow the start.</summary>
internal static class ServerHost
{
    /// <summary>
    /// How long stopping the host may wait for work in progress before it is cut off.
    /// </summary>
    private static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The bound ports, which the web host takes over when it starts, and where they can be reached.</summary>
    public sealed record Binding(Listeners Listeners, ServerCertificate? Certificate, ServerAddresses Addresses);

    /// <param name="database">Opens the database meanwhile; the server's <see cref="Database"/> takes it.</param>
    /// <param name="binding">Binds the ports meanwhile.</param>
    public static WebApplication Build(ServerOptions options, DataFolder folder, Database.Opening database, Task<Binding> binding)
    {
        // An empty builder brings no logging, web server or configuration sources of its own, so
        // whatever the server needs must be added in this method.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = folder.Root });
        options.ConfigureLogging?.Invoke(builder.Logging);
        // A seed gives the same random numbers at each run; without one they come from
        // CryptographicRandom.
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout)
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(folder)
            .AddSingleton(database)
            .AddSingleton(options.Seed is { } seed ? new Random(seed) : new CryptographicRandom())
            .AddDiscovered(new SettingsFile(folder, options.Settings));

        // Waits for the ports, and therefore comes after the registrations that can go on
        // meanwhile. GetResult throws the binding's own exception, not an AggregateException, so a
        // ServerStartException from the certificate reaches the caller as it is.
        var (listeners, certificate, addresses) = binding.GetAwaiter().GetResult();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => Listen(kestrel, listeners, certificate));
        if (certificate is not null)
            builder.WebHost.UseKestrelHttpsConfiguration();
        // Kestrel would otherwise create and bind sockets itself; Take gives it those that are
        // already bound.
        builder.Services
            .Configure<SocketTransportOptions>(transport => transport.CreateBoundListenSocket = listeners.Take)
            .AddSingleton(addresses);
        // Comes last because the latest registration of a service wins when one instance is asked
        // for, which lets the caller replace those above.
        options.ConfigureServices?.Invoke(builder.Services);

        var host = builder.Build();
        // This Run adds the final middleware and starts nothing. The router is looked up per
        // request, so building the host does not create it.
        host.Run(context => host.Services.GetRequiredService<WebRouter>().RouteAsync(context));
        return host;
    }

    public static async Task ListenAsync(WebApplication host, ServerOptions options)
    {
        try
        {
            await host.StartAsync().ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            // The exception carries no port, so it is searched for in the text: with port 9933, a
            // message containing ":9933:" means the game port, and any other is put down to the
            // web port.
            var port = error.Message.Contains($":{options.Port}:", StringComparison.Ordinal) ? options.Port : options.WebPort;
            throw CannotListen(options, port, error);
        }
    }

    /// <summary>
    /// A taken port shows either as a SocketException with that code or as an AddressInUseException
    /// inside another exception. Only then is the one port named; other failures name both and
    /// quote the error.
    /// </summary>
    public static ServerStartException CannotListen(ServerOptions options, int port, Exception error) => new(
        error is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse }
            || error.InnerException is AddressInUseException
            ? $"Port {port} of {options.Address} is in use by another program."
            : $"Cannot listen on {options.Address}, ports {options.Port} and {options.WebPort}: {error.Message}",
        error);

    private static void Listen(KestrelServerOptions kestrel, Listeners listeners, ServerCertificate? certificate)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestBodySize = kestrel.ApplicationServices.GetRequiredService<Limits>().MaxWebBodySize;

        // Made at the first connection rather than with the web host, which would otherwise put every service together before
        // its ports open; the features' starting turn does that while they open.
        var handler = new Lazy<SocketHandler>(
            () => ActivatorUtilities.CreateInstance<SocketHandler>(kestrel.ApplicationServices));
        // Secure comes before Run, so the handler gets decrypted bytes. Run ends the pipeline,
        // which keeps HTTP off this port. The Lazy makes simultaneous first connections share one
        // handler.
        kestrel.Listen(
            listeners.Game, socket => Secure(socket, certificate).Run(connection => handler.Value.OnConnectedAsync(connection)));
        kestrel.Listen(listeners.Web, web => Secure(web, certificate));
    }

    private static ListenOptions Secure(ListenOptions listener, ServerCertificate? certificate)
    {
        listener.Protocols = HttpProtocols.Http1;
        // The record's two parts are assigned in order: Own becomes the server's certificate,
        // Issuers the chain sent with it.
        return certificate is null
            ? listener
            : listener.UseHttps(tls => (tls.ServerCertificate, tls.ServerCertificateChain) = certificate);
    }

    /// <summary>Leaves Ctrl-C and the like to the program that started the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completes at once, so the start is not held up; KavroServer.StopAsync is what ends the
        /// host.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
