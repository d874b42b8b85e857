using System.Security.Cryptography;

namespace Zelvendo.Protocol.Client;

/// <summary>Where and how a <see cref="GameServerClient"/> connects.</summary>
public sealed record ConnectionSettings(string Host, int Port, string Zone = "")
{
    private const int DeviceKeyBytes = 32;

    /// <summary>
    /// The secret to which this device's guest account belongs; without one there is no guest login. Make it once per server
    /// with <see cref="NewDeviceKey"/> and keep it in protected storage.
    /// </summary>
    public string? DeviceKey { get; init; }

    /// <summary>Speaks TLS even on loopback. Every other host is always reached through TLS.</summary>
    public bool UseTls { get; init; }

    /// <summary>The one certificate to trust (see <see cref="CertificateTrust"/>); without it, what the system trusts.</summary>
    public string? TrustedFingerprint { get; init; }

    internal bool IsSecure => UseTls || !Loopback.Is(Host);

    public static string NewDeviceKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DeviceKeyBytes));

    /// <summary>Leaves the device key out, so that the settings can be logged.</summary>
    public override string ToString() => $"{Host}:{Port}/{Zone}";
}
