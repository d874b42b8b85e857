using System.Security.Authentication;
using Zelvendo.Protocol;

namespace Zelvendo.Desktop;

/// <summary>A first call on another host. The splash screen retries without a word, so here a player learns why.</summary>
static class RemoteHost
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Null when the host answers; otherwise a failure that may pass, such as a server that is not up yet.</summary>
    /// <exception cref="AuthenticationException">Its certificate is not trusted, which no retry would mend.</exception>
    public static string? Probe(Uri address, string? fingerprint)
    {
        var (isTrusted, validate) = (true, CertificateTrust.Validator(fingerprint));
        var handler = new SocketsHttpHandler { UseProxy = !address.IsLoopback, AllowAutoRedirect = false };
        handler.SslOptions.RemoteCertificateValidationCallback =
            (sender, certificate, chain, errors) => isTrusted = validate(sender, certificate, chain, errors);
        using var http = new HttpClient(handler) { Timeout = Patience };
        try
        {
            using var answer = http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult();
            return answer.IsSuccessStatusCode ? null : $"{(int)answer.StatusCode} {answer.ReasonPhrase}";
        }
        catch (HttpRequestException error)
        {
            return isTrusted
                ? error.GetBaseException().Message
                : throw new AuthenticationException(Distrust(address, fingerprint));
        }
        catch (OperationCanceledException)
        {
            return "No answer";
        }
    }

    static string Distrust(Uri address, string? fingerprint) => string.IsNullOrEmpty(fingerprint)
        ? $"The certificate of {address.Authority} is not one that this system trusts. "
            + "Add --trust with the fingerprint that the server printed."
        : $"The certificate of {address.Authority} does not have the fingerprint given with --trust. "
            + "Compare it with the one that the server printed.";
}
