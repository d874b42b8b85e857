/*
 * Serves the links in account mails: one activates a sign-up, the other leads through a password
 * reset. The reset takes two requests to the same route, a GET that shows the form and a POST that
 * sets the password. Lookups and changes run through GameLoop.Call, and LinkPages writes each
 * answer.
 */
using Microsoft.AspNetCore.Http;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Portal;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost.Accounts;

/// <summary>The link of the sign-up mail.</summary>
internal sealed class ActivationEndpoint(SignUps signUps, GameLoop loop) : IWebEndpoint
{
    public string Method => HttpMethods.Get;

    public string Path => AccountLinks.ActivationRoute;

    /// <summary>
    /// Activate both tests the token and does the work; its result only picks the page.
    /// </summary>
    public Task HandleAsync(HttpContext context) =>
        loop.Call(() => signUps.Activate(LinkPages.TokenOf(context))) ? LinkPages.Activated(context) : LinkPages.Dead(context);
}

/// <summary>The link of the reset mail. Looking at the form does not spend it.</summary>
internal sealed class ResetFormEndpoint(AccountLinks links, PortalSettings settings, GameLoop loop) : IWebEndpoint
{
    public string Method => HttpMethods.Get;

    public string Path => AccountLinks.ResetRoute;

    public Task HandleAsync(HttpContext context) =>
        loop.Call(() => links.Find(LinkPurpose.Reset, LinkPages.TokenOf(context))) is null
            ? LinkPages.Dead(context)
            : LinkPages.PasswordForm(context, settings.MinPasswordLength);
}

/// <summary>Takes the new password.</summary>
internal sealed class ResetEndpoint(
    AccountLinks links, PasswordResets resets, Passwords passwords, PortalSettings settings, GameLoop loop) : IWebEndpoint
{
    public string Method => HttpMethods.Post;

    public string Path => AccountLinks.ResetRoute;

    public async Task HandleAsync(HttpContext context)
    {
        // The token comes from the query for the POST too, as the form has no field for it.
        var token = LinkPages.TokenOf(context);
        var form = await WebForm.ReadAsync(context);
        var password = form[LinkPages.PasswordField];
        // A dead link is reported before the password is judged. A refused password brings the
        // form back without Reset being called, so the link can be tried again.
        if (loop.Call(() => links.Find(LinkPurpose.Reset, token)) is null)
            await LinkPages.Dead(context);
        else if (settings.CheckPassword(password, form[LinkPages.RepeatedField]) is { } refusal)
            await LinkPages.PasswordForm(context, settings.MinPasswordLength, refusal);
        else
            await (Reset(token, passwords.Hash(password)) ? LinkPages.PasswordChanged(context) : LinkPages.Dead(context));
    }

    /// <summary>
    /// The loop is free between Find and this call, so the link may have gone meanwhile; false then
    /// leads to the dead page.
    /// </summary>
    private bool Reset(string token, string passwordHash) => loop.Call(() => resets.Reset(token, passwordHash));
}
