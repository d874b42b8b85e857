using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost;

/// <summary>
/// One page or form of the web host. It runs outside the game loop, and reaches accounts and other state through
/// <see cref="GameLoop.Call{T}"/>.
/// </summary>
public interface IWebEndpoint : IService
{
    /// <summary>"GET" or "POST".</summary>
    string Method { get; }

    /// <summary>The path, such as "/php/support.php". One that ends in "/*" takes everything below it.</summary>
    string Path { get; }

    Task HandleAsync(HttpContext context);
}

/// <summary>Hands each HTTP request to its endpoint.</summary>
internal sealed class WebRouter(IEnumerable<IWebEndpoint> endpoints) : IService
{
    public Task RouteAsync(HttpContext context)
    {
        context.Response.Headers.XContentTypeOptions = "nosniff";
        var atPath = endpoints.Where(endpoint => Matches(endpoint.Path, context.Request.Path.Value ?? "")).ToList();
        if (atPath.Find(endpoint => endpoint.Method == context.Request.Method) is { } found)
            return found.HandleAsync(context);

        context.Response.StatusCode = atPath.Count == 0 ? StatusCodes.Status404NotFound : StatusCodes.Status405MethodNotAllowed;
        return Task.CompletedTask;
    }

    private static bool Matches(string pattern, string path) =>
        pattern.EndsWith('*') ? path.AsSpan().StartsWith(pattern.AsSpan(..^1)) : path == pattern;
}
