using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zelvendo.Protocol;

/// <summary>Decides whether to trust a server's certificate, for the socket and for HTTP alike.</summary>
public static class CertificateTrust
{
    /// <summary>The certificate's SHA-256 hash in hexadecimal, as the server prints it.</summary>
    public static string Fingerprint(X509Certificate certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    /// <summary>
    /// With a fingerprint (colons and case do not matter), trusts that one certificate and no other; without one, trusts
    /// what the system trusts.
    /// </summary>
    public static RemoteCertificateValidationCallback Validator(string? fingerprint) => (_, certificate, _, errors) =>
        string.IsNullOrEmpty(fingerprint)
            ? errors == SslPolicyErrors.None
            : certificate is not null
                && Fingerprint(certificate).Equals(fingerprint.Replace(":", ""), StringComparison.OrdinalIgnoreCase);
}
