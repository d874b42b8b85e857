/*
 * Builds a whole HTML page in Turkish or English and sends it in one write. WriteAsync asks
 * LanguageOf for the language, picks and escapes the texts, prepares the optional picture and puts
 * all of it into one template with the inline style. Since the write starts the response, a caller
 * that wants another status code or more headers must set them beforehand.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost;

/// <summary>The frame of every page that a person reads in a browser: a paper panel on the game's night-blue ground.</summary>
public static class WebPage
{
    /// <summary>
    /// The header and the picture reach the panel's edges by undoing its side padding: margins of
    /// -32px, and 64px more width for the picture. A change of the padding has to be made there
    /// too. The ratio 40 / 21 is that of a 1200 by 630 picture, so one of another shape would be
    /// distorted.
    /// </summary>
    private const string Style = """
        body { margin: 0; min-height: 100vh; display: grid; place-items: center; font: 18px/1.5 "Open Sans", sans-serif;
               background: radial-gradient(circle at 50% 30%, #1c4060, #0b1a2a); color: #2b2118 }
        main { box-sizing: border-box; width: min(92vw, 520px); padding: 0 32px 32px; border-radius: 24px; overflow: hidden;
               background: #fbf3e2; box-shadow: 0 16px 48px #0008; text-align: center }
        header { margin: 0 -32px; padding: 16px; background: linear-gradient(#35688c, #214763); color: #ffd875; font-size: 32px;
                 font-weight: 800; letter-spacing: 4px; border-bottom: 4px solid #f2b843 }
        header::before, header::after { content: "♠ ♥"; margin: 0 20px; font-size: 18px; vertical-align: 5px; color: #bcd0df }
        header::after { content: "♦ ♣" }
        h1 { margin: 28px 0 8px; font-size: 26px; color: #17707f }
        label { display: block; margin-top: 16px; text-align: left; font-weight: 600 }
        input, button { box-sizing: border-box; width: 100%; margin-top: 4px; padding: 12px 16px; border-radius: 12px;
                        border: 2px solid #cdbf9f; font: inherit }
        input:focus { border-color: #17707f; outline: 0 }
        button { margin-top: 24px; border: 0; background: linear-gradient(#27a05c, #146f3c); box-shadow: 0 3px #0005;
                 color: #fff; font-weight: 700; cursor: pointer }
        button:hover { filter: brightness(1.1) }
        main > img { display: block; width: calc(100% + 64px); margin: 0 -32px; aspect-ratio: 40 / 21 }
        [role=alert] { padding: 12px; border-radius: 12px; background: #f8dcd5; color: #a82a24; font-weight: 600 }
        """;

    /// <summary>Turkish for a browser that prefers it, else English.</summary>
    public static Language LanguageOf(HttpContext context) =>
        context.Request.Headers.AcceptLanguage.ToString().StartsWith("tr", StringComparison.OrdinalIgnoreCase)
            ? Language.Turkish
            : Language.English;

    /// <summary>Title and text are escaped here; <paramref name="extraHtml"/>, such as a form, is written as it is.</summary>
    /// <param name="picture">Shown under the header, and offered to whoever shows a preview of the page.</param>
    public static Task WriteAsync(HttpContext context, Text title, Text text, string extraHtml = "", WebPicture? picture = null)
    {
        // Only the start of the header counts: "tr-TR,en;q=0.8" gives Turkish, but "en,tr;q=0.9"
        // gives English, and so does a missing header.
        var language = LanguageOf(context);
        // The encoding also covers double quotes, which matters because the same strings go into
        // content attributes as well as between tags.
        var heading = WebUtility.HtmlEncode(title.In(language));
        var paragraph = WebUtility.HtmlEncode(text.In(language));
        // A preview is fetched from outside the page and needs the absolute address. The img tag
        // gets only the path, so the browser loads it from the host it already uses; a query in
        // the address would be lost there. Without a picture both parts are empty.
        var (pictureMeta, pictureHtml) = picture is { Address: var address, Description: var description }
            ? ($"""
                <meta property="og:image" content="{WebUtility.HtmlEncode(address.AbsoluteUri)}">
                <meta property="og:image:width" content="{picture.Width}">
                <meta property="og:image:height" content="{picture.Height}">
                """,
                $"""
                <img src="{WebUtility.HtmlEncode(address.AbsolutePath)}" alt="{WebUtility.HtmlEncode(description.In(language))}">
                """)
            : ("", "");
        // This has to come before the write, after which headers can no longer change. The charset
        // matches the UTF-8 that WriteAsync uses by default.
        context.Response.ContentType = "text/html; charset=utf-8";
        // The head and body tags may be left out in HTML: the parser opens the head for the meta
        // tags and the body at main. The picture's meta tags therefore have to stay above main.
        // Braces within the style do no harm, as inserted values are not read as part of the
        // template.
        return context.Response.WriteAsync($"""
            <!doctype html>
            <html lang="{(language == Language.Turkish ? "tr" : "en")}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <meta property="og:site_name" content="Kavro">
            <meta property="og:title" content="{heading}">
            <meta property="og:description" content="{paragraph}">
            {pictureMeta}
            <title>{heading}</title>
            <style>{Style}</style>
            <main><header>KAVRO</header>{pictureHtml}<h1>{heading}</h1><p>{paragraph}</p>{extraHtml}</main>
            </html>
            """);
    }
}

/// <summary>A picture of a page, at an address that the page's readers can reach.</summary>
public sealed record WebPicture(Uri Address, Text Description, int Width, int Height);
