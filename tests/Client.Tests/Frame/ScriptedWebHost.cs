/*
 * Runs a Kestrel server that reads each request whole, records it, and only then asks Answer for
 * the status and body to send. Tests set Answer and read Requests from their own thread while the
 * server handles requests on others, hence the concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;

namespace Zelvendo.Client.Tests.Frame;

/// <summary>A web host on loopback that records its requests and answers as the test says.</summary>
sealed class ScriptedWebHost : IDisposable
{
    readonly WebApplication server;

    public ScriptedWebHost()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 has the system pick a free port, so hosts can run side by side; Url gives the
        // actual one.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server = builder.Build();
        server.Run(async context =>
        {
            var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            // The raw target keeps escapes such as %2F as they were sent.
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            var request = new Request(target, context.Request.ContentType, context.Request.Headers.Cookie, body.ToArray());
            // Recorded before answering, so a client that has its answer finds its request here,
            // and the first cookie is SID=1.
            Requests.Enqueue(request);

            (context.Response.StatusCode, var answer) = Answer(request);
            context.Response.Headers.SetCookie = $"SID={Requests.Count}; path=/";
            await context.Response.Body.WriteAsync(answer);
        });
        // Starting on a pool thread keeps this blocking wait from deadlocking on the caller's
        // synchronization context.
        Task.Run(() => server.StartAsync()).Wait();
    }

    public string Url => server.Urls.Single() + "/";

    public ConcurrentQueue<Request> Requests { get; } = [];

    public Func<Request, (int Status, byte[] Body)> Answer { get; set; } = _ => (200, []);

    public void Dispose() => ((IDisposable)server).Dispose();

    public sealed record Request(string Target, string? ContentType, string? Cookie, byte[] Body);
}
