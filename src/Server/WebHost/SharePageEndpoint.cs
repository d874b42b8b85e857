/*
 * Serves the page that is shared and the picture it shows, each from an endpoint of its own. The
 * page hands fixed texts to WebPage, which picks the language, and names the picture by
 * SharePictureEndpoint.Route. The picture endpoint sends the bytes that SharePicture keeps.
 */
using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;

namespace Zelvendo.Server.WebHost;

/// <summary>The page that a player shares after breaking a pot. Nothing of the query is written into it.</summary>
internal sealed class SharePageEndpoint(ServerAddresses addresses) : IWebEndpoint
{
    private static readonly Text Title = new("Kavro'da çanağı kırdım!", "I broke the pot in Kavro!");

    private static readonly Text Invitation = new(
        "Bir elde üç kavro yaptım ve çanak benim oldu. Haydi sen de masaya gel!",
        "Three kavros in one hand, and the pot was mine. Come and take a seat!");

    private static readonly Text PictureText =
        new("Kırılmış bir çanak ve saçılan parçaları", "A broken pot and its flying shards");

    public string Method => HttpMethods.Get;

    public string Path => "/share/fb.php";

    /// <summary>
    /// The route begins with a slash, so it replaces any path of the web root. The size comes from
    /// constants, so writing the page does not draw the picture.
    /// </summary>
    public Task HandleAsync(HttpContext context) => WebPage.WriteAsync(
        context,
        Title,
        Invitation,
        picture: new(
            new Uri(addresses.WebRoot, SharePictureEndpoint.Route), PictureText, SharePicture.Width, SharePicture.Height));
}

/// <summary>The picture of the share page, which a social network shows beside the link.</summary>
internal sealed class SharePictureEndpoint : IWebEndpoint
{
    public const string Route = "/share/pot.png";

    public string Method => HttpMethods.Get;

    public string Path => Route;

    public async Task HandleAsync(HttpContext context)
    {
        // The first request for the picture has to wait while it is drawn. Later ones share the
        // same array, which must not be changed.
        var picture = SharePicture.Bytes;
        var response = context.Response;
        (response.ContentType, response.ContentLength) = ("image/png", picture.Length);
        // Caches may keep the picture for 86400 seconds, one day, so a new drawing under the same
        // route can take that long to appear.
        response.Headers.CacheControl = "public, max-age=86400";
        await response.Body.WriteAsync(picture, context.RequestAborted);
    }
}
