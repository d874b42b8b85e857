using System.Net;
using Zelvendo.Server.WebHost;

namespace Zelvendo.Server.Hosting;

/// <summary>Where the server can be reached.</summary>
/// <param name="port">The game socket's port, as bound.</param>
/// <param name="webPort">The web host's port, as bound.</param>
public sealed class ServerAddresses(ServerOptions options, string? fingerprint, int port, int webPort)
{
    public string Host { get; } = options.PublicHost
        ?? (options.Address.Equals(IPAddress.Any) || options.Address.Equals(IPAddress.IPv6Any)
            ? Dns.GetHostName()
            : options.Address.ToString());

    public int Port => port;

    public int WebPort => webPort;

    /// <summary>What a client passes as <c>--trust</c>; null without TLS.</summary>
    public string? Fingerprint => fingerprint;

    /// <summary>The web host's base address, ending in a slash.</summary>
    public Uri WebRoot => new UriBuilder(options.IsSecure ? Uri.UriSchemeHttps : Uri.UriSchemeHttp, Host, WebPort).Uri;

    public string SettingsUrl => new Uri(WebRoot, SettingsEndpoint.Route).ToString();
}
