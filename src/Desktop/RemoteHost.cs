using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Protocol;

namespace Zelvendo.Desktop;

/// <summary>A first call on another host. The splash screen retries without a word, so here a player learns why.</summary>
static class RemoteHost
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Null when the host answers; otherwise a failure that may pass, such as a server that is not up yet.</summary>
    /// <exception cref="AuthenticationException">
    /// Its certificate, or that of the game server that it names, is not trusted, which no retry would mend.
    /// </exception>
    public static string? Probe(Uri address, string? fingerprint)
    {
        var (isTrusted, validate) = (true, CertificateTrust.Validator(fingerprint));
        var handler = new SocketsHttpHandler { UseProxy = !address.IsLoopback, AllowAutoRedirect = false };
        handler.SslOptions.RemoteCertificateValidationCallback =
            (sender, certificate, chain, errors) => isTrusted = validate(sender, certificate, chain, errors);
        using var http = new HttpClient(handler) { Timeout = Patience };
        try
        {
            using var answer = http.GetAsync(address).GetAwaiter().GetResult();
            if (!answer.IsSuccessStatusCode)
                return $"{(int)answer.StatusCode} {answer.ReasonPhrase}";

            if (ConfigVO.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult()) is { tls: true } config)
                ProbeGameServer(config.host, config.port, fingerprint);
            return null;
        }
        catch (HttpRequestException error)
        {
            return isTrusted
                ? error.GetBaseException().Message
                : throw Distrust(address.Authority, fingerprint);
        }
        catch (OperationCanceledException)
        {
            return "No answer";
        }
    }

    /// <summary>The web host may be genuine while the game socket that it names shows another certificate.</summary>
    static void ProbeGameServer(string host, int port, string? fingerprint)
    {
        var (isTrusted, validate) = (true, CertificateTrust.Validator(fingerprint));
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            using var socket = new TcpClient();
            socket.ConnectAsync(host, port, patience.Token).AsTask().GetAwaiter().GetResult();
            using var secure = new SslStream(socket.GetStream(), leaveInnerStreamOpen: false,
                (sender, certificate, chain, errors) => isTrusted = validate(sender, certificate, chain, errors));
            secure.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = host }, patience.Token)
                .GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is AuthenticationException or IOException or SocketException
            or OperationCanceledException)
        {
            // A game server that is not up yet is what the splash screen waits for.
            if (!isTrusted)
                throw Distrust($"{host}:{port}", fingerprint);
        }
    }

    static DistrustException Distrust(string authority, string? fingerprint) =>
        new(authority, !string.IsNullOrEmpty(fingerprint));
}

/// <summary>A certificate that is not the trusted one, of the host or of the game server that it names.</summary>
sealed class DistrustException(string authority, bool hasFingerprint) : AuthenticationException(hasFingerprint
    ? $"The certificate of {authority} does not have the fingerprint given with --trust. "
        + "Compare it with the one that the server printed."
    : $"The certificate of {authority} is not one that this system trusts. "
        + "Add --trust with the fingerprint that the server printed.")
{
    public string Authority => authority;

    public bool HasFingerprint => hasFingerprint;
}
