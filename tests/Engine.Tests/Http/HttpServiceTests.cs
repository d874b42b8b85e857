/*
 * Runs HttpService against a local Kestrel server and checks its answers, limits, certificate
 * check and prefetching. The service delivers results through an action it is given, here Post,
 * which queues them in mainThread. Answer starts a request, takes one delivery from that queue and
 * runs it, so the test plays the part of the main thread. Serve echoes the request or, depending
 * on the path, fails, sends too much, stalls or counts.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Zelvendo.Engine.Http;

namespace Zelvendo.Engine.Tests.Http;

public sealed class HttpServiceTests : IAsyncLifetime
{
    readonly Channel<Action> mainThread = Channel.CreateUnbounded<Action>();
    readonly X509Certificate2 serverCertificate = SelfSigned();
    WebApplication server = null!;
    /// <summary>
    /// Handlers can run on several threads, hence Interlocked for writing and Volatile for reading.
    /// </summary>
    int requests;

    /// <summary>
    /// The colon keeps the https address out, so that Single finds one match.
    /// </summary>
    string Plain => server.Urls.Single(url => url.StartsWith("http:"));

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            // Port 0 lets the system choose a free port. The tests therefore read the addresses
            // from server.Urls.
            kestrel.Listen(IPAddress.Loopback, 0);
            kestrel.Listen(IPAddress.Loopback, 0, port => port.UseHttps(serverCertificate));
        });
        server = builder.Build();
        server.Run(Serve);
        await server.StartAsync();
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_form_is_posted_with_its_headers_and_no_cookie_is_kept()
    {
        using var http = new HttpService(Post);
        var form = HttpBody.Form(("name", "Çağrı & co"), ("log", ""));

        var first = await Answer(http, done => http.Post(Plain, form, done, ("Cookie", "SID=0; path=/")));
        var second = await Answer(http, done => http.Get(Plain, done));

        Assert.Equal("POST [SID=0; path=/] name=%C3%87a%C4%9Fr%C4%B1+%26+co&log=", first.Text);
        Assert.Equal("SID=1; path=/", first.Headers["SET-COOKIE"]);
        // The empty brackets show that neither the cookie sent by hand nor the server's SID=1 was
        // kept for the second request.
        Assert.Equal("GET [] ", second.Text);
    }

    /// <summary>
    /// A status of 0 means that no usable answer came. "/long" sends 1001 characters, one more than
    /// the limit set below.
    /// </summary>
    [Theory]
    [InlineData("{0}/missing", 404)]
    [InlineData("{0}/long", 0)]
    [InlineData("http://127.0.0.1:1/", 0)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 0)]
    public async Task A_failure_is_answered_with_an_error(string url, int status)
    {
        using var http = new HttpService(Post) { MaxBodyBytes = 1000 };

        var answer = await Answer(http, done => http.Get(string.Format(url, Plain), done));

        Assert.Equal((false, status), (answer.IsSuccess, answer.Status));
    }

    [Fact]
    public async Task A_body_that_stalls_times_out()
    {
        using var http = new HttpService(Post) { Timeout = TimeSpan.FromMilliseconds(300) };

        // The server sends headers and some text before it stalls, so the timeout has to cover
        // reading the body too.
        Assert.Equal("The request timed out", (await Answer(http, done => http.Get(Plain + "/stall", done))).Error);
    }

    [Fact]
    public async Task A_self_made_certificate_is_accepted_only_by_its_own_fingerprint()
    {
        var url = server.Urls.Single(address => address.StartsWith("https:"));
        // The expected form is the SHA-256 of the raw certificate as lower-case hex pairs joined
        // by colons.
        var own = BitConverter.ToString(SHA256.HashData(serverCertificate.RawData)).Replace('-', ':').ToLowerInvariant();

        foreach (var fingerprint in new[] { own, null, "", new string('0', 64) })
        {
            using var http = new HttpService(Post, fingerprint);
            Assert.Equal(fingerprint == own, (await Answer(http, done => http.Get(url, done))).IsSuccess);
        }
    }

    [Fact]
    public async Task A_read_is_done_before_the_answer_is_posted_and_one_that_throws_gives_nothing()
    {
        var (reads, readsWhenPosted) = (0, new List<int>());
        using var http = new HttpService(action =>
        {
            // Noting the count at the moment of posting proves the order: the first read has run
            // by then (1), and so has the second (2).
            readsWhenPosted.Add(reads);
            Post(action);
        });
        var values = new List<int?>();

        foreach (var fails in new[] { false, true })
        {
            var answer = await Answer(http, done => http.Get(Plain, answer =>
            {
                reads++;
                // A read that throws turns into a null value, while the answer itself still counts
                // as a success.
                return fails ? throw new InvalidDataException() : (int?)answer.Body.Length;
            }, (answer, value) =>
            {
                values.Add(value);
                done(answer);
            }));
            Assert.True(answer.IsSuccess);
        }

        Assert.Equal([1, 2], readsWhenPosted);
        Assert.Equal(["GET [] ".Length, null], values);
    }

    [Fact]
    public async Task A_prefetched_answer_is_taken_by_the_next_plain_get_of_its_address_alone()
    {
        using var http = new HttpService(Post);
        var count = Plain + "/count";

        http.Prefetch(count);
        // Prefetch gives no sign of completion, so the test waits until the server has counted it.
        // Otherwise another request could become number 1.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref requests) == 1, TimeSpan.FromMinutes(1)));
        var texts = new List<string>();
        // The default entries have a null name and become requests without headers.
        foreach (var (name, value) in new[] { ("X-Kind", "with a header"), default, default })
        {
            var headers = name is null ? [] : new[] { (name, value) };
            texts.Add((await Answer(http, done => http.Get(count, done, headers))).Text);
        }

        // The one with a header asked for itself; the plain one after it took the prefetched answer.
        Assert.Equal(["2", "1", "3"], texts);
    }

    async Task Serve(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var served = Interlocked.Increment(ref requests);
        if (request.Path == "/count")
        {
            await response.WriteAsync($"{served}");
            return;
        }

        // Cookie and status must be set before the first write, which sends the headers.
        response.Headers.SetCookie = "SID=1; path=/";
        response.StatusCode = request.Path == "/missing" ? 404 : 200;
        var echo = $"{request.Method} [{request.Headers.Cookie}] {await new StreamReader(request.Body).ReadToEndAsync()}";
        await response.WriteAsync(request.Path == "/long" ? new string('x', 1001) : echo);
        // The wait ends when the client drops the connection.
        if (request.Path == "/stall")
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
    }

    static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Key and certificate are disposed on return, so the result is loaded from an export that
        // carries its own private key.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pfx), password: null);
    }

    void Post(Action action) => mainThread.Writer.TryWrite(action);

    /// <summary>Starts a request and plays the main thread, checking that nothing is delivered anywhere else.</summary>
    async Task<HttpAnswer> Answer(HttpService http, Action<Action<HttpAnswer>> start)
    {
        HttpAnswer? answer = null;
        start(result => answer = result);
        // The time limit turns a delivery that never comes into a failure instead of a hanging
        // test.
        var deliver = await mainThread.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromMinutes(1));
        // The delivery is queued but has not run: there must be no answer yet, and the request
        // still counts as pending.
        Assert.Equal((null, 1), (answer, http.Pending));

        deliver();
        Assert.Equal(0, http.Pending);
        return answer!;
    }
}
