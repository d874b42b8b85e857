using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost;

/// <summary>The page that a player shares after breaking a pot. Nothing of the query is written into it.</summary>
internal sealed class SharePageEndpoint : IWebEndpoint
{
    private static readonly Text Title = new("Kavro'da çanağı kırdım!", "I broke the pot in Kavro!");

    private static readonly Text Invitation = new(
        "Bir elde üç kavro yaptım ve çanak benim oldu. Haydi sen de masaya gel!",
        "Three kavros in one hand, and the pot was mine. Come and take a seat!");

    public string Method => HttpMethods.Get;

    public string Path => "/share/fb.php";

    public Task HandleAsync(HttpContext context) => WebPage.WriteAsync(context, Title, Invitation);
}
