/*
 * Tells a client, as JSON, where to connect and where to log in. The host name and scheme come
 * from the request itself, so a client gets back the name that worked for it, while the port comes
 * from ServerAddresses. The login addresses are built from the route constants declared here.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Zelvendo.Protocol;
using Zelvendo.Server.Hosting;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.WebHost;

/// <summary>The connection settings, naming this machine the way the client just reached it.</summary>
internal sealed class SettingsEndpoint(ServerAddresses addresses) : IWebEndpoint
{
    public const string Route = "/config.json";
    public const string SocialLoginRoute = "/php/facebook_login.php";
    public const string PortalLoginRoute = "/php/zelvendo_login.php";
    public const string GuestLoginRoute = "/php/guest_login.php";

    /// <summary>What the form logins send as "game".</summary>
    public const string GameName = FormLoginKeys.GameName;

    public string Method => HttpMethods.Get;

    public string Path => Route;

    public async Task HandleAsync(HttpContext context)
    {
        var request = context.Request;
        // A request without a Host header falls back to the host of the web root. The value keeps
        // its port, which the login addresses need.
        var host = request.Host.HasValue ? request.Host : HostString.FromUriComponent(addresses.WebRoot);
        var site = $"{request.Scheme}://{host}";

        context.Response.ContentType = "application/json; charset=utf-8";
        // The answer holds the caller's own address and host name, so a cached copy would be wrong
        // for somebody else.
        context.Response.Headers.CacheControl = "no-store";
        // The JSON is flushed when the writer is disposed at the end of the method, so headers
        // have to be set before that.
        await using var json = new Utf8JsonWriter(context.Response.Body);
        json.WriteStartObject();
        json.WriteBoolean("isWeb", false);
        json.WriteString("IP", ClientAddress.Of(context.Connection.RemoteIpAddress));
        // An IPv6 host comes in brackets, as URLs need it; here [::1] becomes ::1.
        json.WriteString("host", host.Host.Trim('[', ']'));
        json.WriteNumber("port", addresses.Port);
        json.WriteBoolean("tls", request.IsHttps);
        json.WriteString("zone", ServerOptions.Zone);
        json.WriteString("zelvendo_login_param", GameName);
        json.WriteString("root_path", $"{site}/");
        json.WriteString("facebook_login_url", site + SocialLoginRoute);
        json.WriteString("zelvendo_login_url", site + PortalLoginRoute);
        json.WriteString("guest_login_url", site + GuestLoginRoute);
        json.WriteEndObject();
    }
}
