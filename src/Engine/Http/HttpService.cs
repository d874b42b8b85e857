using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zelvendo.Engine.Http;

/// <summary>
/// Performs HTTP requests in the background and hands each result to the main thread. Every request ends with exactly
/// one answer, failed or not. No cookies are kept: a caller that needs one copies it from an answer to a header.
/// </summary>
/// <param name="postToMainThread">Queues an action for the main thread; called from any thread.</param>
/// <param name="trustedFingerprint">
/// The SHA-256 fingerprint, in hex with or without colons, of one certificate to accept although no authority signed it.
/// </param>
public sealed class HttpService(Action<Action> postToMainThread, string? trustedFingerprint = null) : IDisposable
{
    readonly CancellationTokenSource closing = new();
    readonly Lock gate = new();
    HttpClient? loopbackClient;
    HttpClient? remoteClient;
    int pending;

    // Under the gate; each is taken by one request.
    readonly Dictionary<string, Task<HttpAnswer>> prefetched = [];

    /// <summary>The time allowed for a whole exchange, body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>An answer with a longer body fails.</summary>
    public int MaxBodyBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>The number of requests whose callback has not finished yet.</summary>
    internal int Pending => Volatile.Read(ref pending);

    public void Get(string url, Action<HttpAnswer> done, params (string Name, string Value)[] headers) =>
        Start(HttpMethod.Get, url, body: null, headers, answer => () => done(answer));

    /// <summary>
    /// Asks for an address now, before anybody needs its answer: the next GET of the same address without headers takes that
    /// answer instead of asking again, and those after it ask anew.
    /// </summary>
    public void Prefetch(string url)
    {
        lock (gate)
        {
            if (!closing.IsCancellationRequested)
                prefetched.TryAdd(url, Task.Run(() => SendAsync(HttpMethod.Get, url, body: null, [])));
        }
    }

    /// <summary>
    /// As <see cref="Get(string, Action{HttpAnswer}, ValueTuple{string, string}[])"/>, and reads the answer in the background
    /// first, so that work such as decoding a picture stays off the main thread. A read that throws gives the default.
    /// </summary>
    public void Get<T>(string url, Func<HttpAnswer, T> read, Action<HttpAnswer, T?> done) =>
        Start(HttpMethod.Get, url, body: null, [], answer =>
        {
            var value = ReadSafely(answer, read);
            return () => done(answer, value);
        });

    /// <param name="body">Any content, multipart included; see <see cref="HttpBody"/>. It is disposed afterwards.</param>
    public void Post(string url, HttpContent body, Action<HttpAnswer> done, params (string Name, string Value)[] headers) =>
        Start(HttpMethod.Post, url, body, headers, answer => () => done(answer));

    /// <summary>Abandons the running requests; their callbacks are not called.</summary>
    public void Dispose()
    {
        closing.Cancel();
        lock (gate)
        {
            loopbackClient?.Dispose();
            remoteClient?.Dispose();
        }
    }

    static T? ReadSafely<T>(HttpAnswer answer, Func<HttpAnswer, T> read)
    {
        try
        {
            return read(answer);
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <param name="received">Runs in the background with the answer, and returns what the main thread is to do.</param>
    void Start(HttpMethod method, string url, HttpContent? body, (string, string)[] headers, Func<HttpAnswer, Action> received)
    {
        Interlocked.Increment(ref pending);
        var asked = method == HttpMethod.Get && headers.Length == 0 ? TakePrefetched(url) : null;
        Task.Run(async () =>
        {
            var done = received(await (asked ?? SendAsync(method, url, body, headers)));
            postToMainThread(() => Deliver(done));
        });
    }

    Task<HttpAnswer>? TakePrefetched(string url)
    {
        lock (gate)
            return prefetched.Remove(url, out var answer) ? answer : null;
    }

    void Deliver(Action done)
    {
        try
        {
            if (!closing.IsCancellationRequested)
                done();
        }
        finally
        {
            Interlocked.Decrement(ref pending);
        }
    }

    async Task<HttpAnswer> SendAsync(HttpMethod method, string url, HttpContent? body, (string, string)[] headers)
    {
        using var request = new HttpRequestMessage { Method = method, Content = body };
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return HttpAnswer.None("Not an HTTP address");

        try
        {
            request.RequestUri = address;
            foreach (var (name, value) in headers)
                request.Headers.Add(name, value);

            using var response = await ClientFor(address).SendAsync(request, closing.Token);
            var received = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                received.TryAdd(name, values.First());

            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}";
            return new(status, received, await response.Content.ReadAsByteArrayAsync(), error);
        }
        catch (OperationCanceledException)
        {
            return HttpAnswer.None("The request timed out");
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is waiting for an answer.
            return HttpAnswer.None(error.GetBaseException().Message);
        }
    }

    // A proxy named in the environment cannot reach this machine's loopback, where the built-in server listens.
    HttpClient ClientFor(Uri address)
    {
        lock (gate)
        {
            closing.Token.ThrowIfCancellationRequested();
            return address.IsLoopback
                ? loopbackClient ??= CreateClient(useProxy: false)
                : remoteClient ??= CreateClient(useProxy: true);
        }
    }

    HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler { UseCookies = false, UseProxy = useProxy };
        handler.SslOptions.RemoteCertificateValidationCallback =
            (_, certificate, _, errors) => errors == SslPolicyErrors.None || IsTrusted(certificate);
        return new(handler) { Timeout = Timeout, MaxResponseContentBufferSize = MaxBodyBytes };
    }

    bool IsTrusted(X509Certificate? certificate) =>
        certificate?.GetCertHashString(HashAlgorithmName.SHA256)
            .Equals(trustedFingerprint?.Replace(":", "").Trim(), StringComparison.OrdinalIgnoreCase) ?? false;
}
