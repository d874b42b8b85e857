using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Zelvendo.Server.WebHost;

namespace Zelvendo.Server.Hosting;

/// <summary>Where the server can be reached. The ports are known once it listens.</summary>
public sealed class ServerAddresses(ServerOptions options, string? fingerprint)
{
    public string Host { get; } = options.PublicHost
        ?? (options.Address.Equals(IPAddress.Any) || options.Address.Equals(IPAddress.IPv6Any)
            ? Dns.GetHostName()
            : options.Address.ToString());

    public int Port => Socket?.IPEndPoint?.Port ?? options.Port;

    public int WebPort => Web?.IPEndPoint?.Port ?? options.WebPort;

    /// <summary>What a client passes as <c>--trust</c>; null without TLS.</summary>
    public string? Fingerprint => fingerprint;

    /// <summary>The web host's base address, ending in a slash.</summary>
    public Uri WebRoot => new UriBuilder(options.IsSecure ? Uri.UriSchemeHttps : Uri.UriSchemeHttp, Host, WebPort).Uri;

    public string SettingsUrl => new Uri(WebRoot, SettingsEndpoint.Route).ToString();

    internal ListenOptions? Socket { get; set; }

    internal ListenOptions? Web { get; set; }
}
