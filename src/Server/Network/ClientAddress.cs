using System.Net;

namespace Zelvendo.Server.Network;

/// <summary>A client's address as limits, bans and the account's record name it.</summary>
public static class ClientAddress
{
    public static string Of(IPAddress? address) =>
        (address is { IsIPv4MappedToIPv6: true } ? address.MapToIPv4() : address)?.ToString() ?? "";
}
