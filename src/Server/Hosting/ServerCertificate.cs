using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Hosting;

/// <summary>The configured certificate, or one made at the first start and kept, so that its fingerprint stays.</summary>
internal static class ServerCertificate
{
    private const int YearsValid = 20;

    public static X509Certificate2 Load(ServerOptions options, DataFolder folder)
    {
        var path = options.CertificatePath ?? folder.PathOf("certificate.pfx");
        var password = options.CertificatePath is null ? null : options.CertificatePassword;
        try
        {
            if (options.CertificatePath is null && !File.Exists(path))
                DataFolder.WritePrivate(path, MakeSelfSigned());

            var certificate = Path.GetExtension(path).Equals(".pem", StringComparison.OrdinalIgnoreCase)
                ? LoadPem(path)
                : X509CertificateLoader.LoadPkcs12FromFile(path, password);
            return certificate.HasPrivateKey ? certificate : throw new CryptographicException("It holds no private key.");
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot use the certificate {path}: {error.Message}", error);
        }
    }

    // Windows serves TLS only with a key that came from PKCS #12.
    private static X509Certificate2 LoadPem(string path)
    {
        using var pem = X509Certificate2.CreateFromPemFile(path);
        return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), password: null);
    }

    private static byte[] MakeSelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Kavro server", key, HashAlgorithmName.SHA256);
        var yesterday = DateTimeOffset.UtcNow.AddDays(-1);
        using var certificate = request.CreateSelfSigned(yesterday, yesterday.AddYears(YearsValid));
        return certificate.Export(X509ContentType.Pkcs12);
    }
}
