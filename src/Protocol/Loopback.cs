using System.Net;

namespace Zelvendo.Protocol;

/// <summary>Tells this machine, to which nothing needs TLS, from every other.</summary>
public static class Loopback
{
    /// <param name="host">A host name or an IP address.</param>
    public static bool Is(string host) => IPAddress.TryParse(host, out var address)
        ? IPAddress.IsLoopback(address)
        : host.Equals("localhost", StringComparison.OrdinalIgnoreCase);
}
