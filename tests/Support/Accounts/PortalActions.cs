using System.Net;
using MimeKit;
using Zelvendo.Server.Accounts.Captcha;
using Zelvendo.Server.Users;

namespace Zelvendo.Testing.Accounts;

/// <summary>What a player does outside the game: reading a captcha or a mail, and using a browser.</summary>
public static class PortalActions
{
    private static readonly HttpClient Browser = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    /// <summary>
    /// What the user's latest picture says, as a person reads it; null when he has none or has spent it. The server
    /// itself never tells, so this reads its memory of the pictures that it sent.
    /// </summary>
    public static string? CaptchaAnswer(this TestServer server, int accountId) =>
        server.Read((Captchas captchas) => captchas.AnswerFor(server.Get<OnlineUsers>().Find(accountId)!));

    /// <summary>The files of the outbox, oldest first.</summary>
    public static string[] Outbox(this TestServer server) => server.EntriesOf("outbox");

    /// <summary>The folders of the stored reports.</summary>
    public static string[] Reports(this TestServer server) => server.EntriesOf("reports");

    public static Uri Link(this MimeMessage mail) => LinkIn(mail.TextBody!);

    public static Uri LinkIn(string text) =>
        new(text.Split('\n').Single(line => line.StartsWith("http", StringComparison.Ordinal)).Trim());

    public static (HttpStatusCode Status, string Text) Open(this Uri address) => Fetch(new(HttpMethod.Get, address));

    public static (HttpStatusCode Status, string Text) Post(this Uri address, params (string Name, string Value)[] fields) =>
        Fetch(new(HttpMethod.Post, address)
        {
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        });

    public static (HttpStatusCode Status, string Text) ChoosePassword(this Uri link, string password, string? repeated = null) =>
        link.Post(("password", password), ("repeated", repeated ?? password));

    private static string[] EntriesOf(this TestServer server, string name)
    {
        var folder = Path.Combine(server.DataFolder, name);
        return Directory.Exists(folder) ? [.. Directory.GetFileSystemEntries(folder).Order()] : [];
    }

    private static (HttpStatusCode, string) Fetch(HttpRequestMessage request)
    {
        request.Headers.ConnectionClose = true;
        using var answer = Browser.Send(request);
        using var reader = new StreamReader(answer.Content.ReadAsStream());
        return (answer.StatusCode, WebUtility.HtmlDecode(reader.ReadToEnd()));
    }
}
