using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Hosting;

/// <summary>The configured certificate, or one made at the first start and kept, so that its fingerprint stays.</summary>
/// <param name="Own">The server's certificate, with its key.</param>
/// <param name="Issuers">The others of its file, without which a client cannot trace it to an authority.</param>
internal sealed record ServerCertificate(X509Certificate2 Own, X509Certificate2Collection Issuers)
{
    private const int YearsValid = 20;

    public static ServerCertificate Load(ServerOptions options, DataFolder folder)
    {
        var path = options.CertificatePath ?? folder.PathOf("certificate.pfx");
        var password = options.CertificatePath is null ? null : options.CertificatePassword;
        try
        {
            if (options.CertificatePath is null && !File.Exists(path))
                DataFolder.WritePrivate(path, MakeSelfSigned());

            var all = Path.GetExtension(path).Equals(".pem", StringComparison.OrdinalIgnoreCase)
                ? LoadPem(path)
                : X509CertificateLoader.LoadPkcs12CollectionFromFile(path, password);
            var own = all.FirstOrDefault(found => found.HasPrivateKey) ?? throw new CryptographicException("It holds no key.");
            return new ServerCertificate(own, [.. all.Where(other => other.Thumbprint != own.Thumbprint)]);
        }
        catch (Exception error) when (error is CryptographicException or IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot use the certificate {path}: {error.Message}", error);
        }
    }

    // Windows serves TLS only with a key that came from PKCS #12.
    private static X509Certificate2Collection LoadPem(string path)
    {
        using var pem = X509Certificate2.CreateFromPemFile(path);
        var all = X509CertificateLoader.LoadPkcs12Collection(pem.Export(X509ContentType.Pkcs12), password: null);
        all.ImportFromPemFile(path);
        return all;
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
