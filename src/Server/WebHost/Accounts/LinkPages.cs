/*
 * Builds the pages that a mailed link leads to: two for success, one for a dead link, and the
 * password form. They all end in Write, which sets headers and status and leaves the page itself
 * to WebPage. Texts are pairs of Turkish and English.
 */
using System.Net;
using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Accounts.Portal;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost.Accounts;

/// <summary>What a player reads after opening a mailed link.</summary>
internal static class LinkPages
{
    /// <summary>
    /// The form names its inputs by these constants and ResetEndpoint reads the posted values by
    /// them, so both sides stay in step.
    /// </summary>
    public const string PasswordField = "password", RepeatedField = "repeated";

    private static readonly Text ActivatedTitle = new("Üyeliğiniz aktive edildi", "Your account is active");
    private static readonly Text ChangedTitle = new("Şifreniz yenilendi", "Your password has been changed");
    private static readonly Text DeadTitle = new("Bu bağlantı artık geçerli değil", "This link no longer works");
    private static readonly Text FormTitle = new("Yeni şifrenizi belirleyin", "Choose a new password");
    private static readonly Text PasswordLabel = new("Yeni şifre", "New password");
    private static readonly Text RepeatedLabel = new("Yeni şifre (tekrar)", "New password (again)");
    private static readonly Text SaveLabel = new("Şifremi yenile", "Change my password");

    /// <summary>
    /// PasswordForm fills in {0}: with a minimum of 8 it reads "Pick one of 8 characters or more".
    /// </summary>
    private static readonly Text FormHint = new(
        "En az {0} karakterlik, başka yerde kullanmadığınız bir şifre seçin.",
        "Pick one of {0} characters or more that you use nowhere else.");

    private static readonly Text SignInNow = new(
        "Oyuna dönüp kullanıcı adınız ve şifrenizle giriş yapabilirsiniz. İyi oyunlar!",
        "Go back to the game and sign in with your user name and password. Have a good game!");

    private static readonly Text AskAgain = new(
        "Daha önce kullanılmış ya da süresi dolmuş. Giriş yapamıyorsanız oyundaki \"Şifremi Unuttum\" ile yenisini isteyin.",
        "It has been used, or has expired. If you cannot sign in, ask for a new one with \"Forgot Password\" in the game.");

    /// <summary>
    /// A missing token becomes an empty string, so callers need no null check. If the address
    /// repeats the key, the first value counts.
    /// </summary>
    public static string TokenOf(HttpContext context) => context.Request.Query[AccountLinks.TokenKey].FirstOrDefault() ?? "";

    public static Task Activated(HttpContext context) => Write(context, StatusCodes.Status200OK, ActivatedTitle, SignInNow);

    public static Task PasswordChanged(HttpContext context) => Write(context, StatusCodes.Status200OK, ChangedTitle, SignInNow);

    /// <summary>
    /// Callers pass no cause, so the one text has to cover both used and expired links.
    /// </summary>
    public static Task Dead(HttpContext context) => Write(context, StatusCodes.Status410Gone, DeadTitle, AskAgain);

    /// <summary>The form posts to its own address, token and all.</summary>
    public static Task PasswordForm(HttpContext context, int minLength, Text? refusal = null)
    {
        // Texts are put straight into markup, so a character such as "<" must be encoded here.
        string Html(Text text) => WebUtility.HtmlEncode(text.In(WebPage.LanguageOf(context)));
        // The name goes in unencoded, so pass constants only. The autocomplete value tells
        // browsers that a new password is wanted, not a saved one.
        string Field(string name, Text label) =>
            $"""<label>{Html(label)}<input name="{name}" type="password" autocomplete="new-password" required></label>""";

        // A refusal means that this page answers a rejected POST, hence 400 instead of 200.
        var status = refusal is null ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest;
        // The refusal stands above the inputs, which come back empty: typed passwords are not
        // echoed.
        return Write(context, status, FormTitle, FormHint.With(minLength), $"""
            {(refusal is null ? "" : $"""<p role="alert">{Html(refusal)}</p>""")}
            <form method="post">
            {Field(PasswordField, PasswordLabel)}
            {Field(RepeatedField, RepeatedLabel)}
            <button>{Html(SaveLabel)}</button>
            </form>
            """);
    }

    private static Task Write(HttpContext context, int status, Text title, Text text, string extraHtml = "")
    {
        // The address holds a secret, which neither a cache nor another site may learn.
        context.Response.Headers.CacheControl = "no-store";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        // Status and headers have to be set before WriteAsync, since they are fixed once the body
        // has begun.
        context.Response.StatusCode = status;
        return WebPage.WriteAsync(context, title, text, extraHtml);
    }
}
