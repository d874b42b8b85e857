/*
 * Answers the forms for guest, portal and social logins. The base class reads the form, checks the
 * game name and spends a login attempt for the address, and only then hands over to AnswerAsync of
 * the derived class. Work on accounts, credentials, passes and the login desk goes through
 * GameLoop.Call, while reading forms and writing answers stays outside it.
 */
using Microsoft.AspNetCore.Http;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;

namespace Zelvendo.Server.WebHost.Accounts;

/// <summary>A form that a client may post before it logs in. It counts as a login attempt, and takes the place of none.</summary>
internal abstract class FormLoginEndpoint(string path, LoginDesk desk, GameLoop loop) : IWebEndpoint
{
    public string Method => HttpMethods.Post;

    public string Path => path;

    protected LoginDesk Desk => desk;

    protected GameLoop Loop => loop;

    public async Task HandleAsync(HttpContext context)
    {
        var address = ClientAddress.Of(context.Connection.RemoteIpAddress);
        var form = await WebForm.ReadAsync(context);
        // The order matters: a form for another game is turned away before AllowAttempt is asked,
        // so it uses up no attempt.
        if (form[FormLoginKeys.Game] != SettingsEndpoint.GameName)
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        else if (!loop.Call(() => desk.AllowAttempt(address)))
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        else
            await AnswerAsync(context, form, address);
    }

    /// <summary>
    /// Runs only after the shared checks have passed, and has to write the answer itself.
    /// </summary>
    protected abstract Task AnswerAsync(HttpContext context, WebForm form, string address);
}

/// <summary>Names the guest to log in as. The form carries no device key, so only the login itself can prove the guest.</summary>
internal sealed class GuestLoginEndpoint(AccountStore accounts, LoginDesk desk, GameLoop loop)
    : FormLoginEndpoint(SettingsEndpoint.GuestLoginRoute, desk, loop)
{
    protected override Task AnswerAsync(HttpContext context, WebForm form, string address)
    {
        var named = Loop.Call(() => accounts.FindByScreenName(form[FormLoginKeys.Name]));
        // An unknown name and the name of an account that is no guest get the same answer,
        // AnyGuest, and success is true in either case.
        var nickname = named is { IsGuest: true } ? named.ScreenName : Credentials.AnyGuest;
        return context.Response.WriteAsJsonAsync(new GuestLoginResultVO(success: true, nickname));
    }
}

/// <summary>Gives the account id for a name and its password.</summary>
internal sealed class PortalLoginEndpoint(Credentials credentials, LoginDesk desk, GameLoop loop)
    : FormLoginEndpoint(SettingsEndpoint.PortalLoginRoute, desk, loop)
{
    protected override async Task AnswerAsync(HttpContext context, WebForm form, string address)
    {
        // CheckPortal reports through a callback, which this source turns into a task. The option
        // keeps the rest of this method off the thread that calls SetResult. A second SetResult
        // would throw, so the callback may come only once.
        var verdict = new TaskCompletionSource<Account?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Loop.Call(() => credentials.CheckPortal(form[FormLoginKeys.Name], form[FormLoginKeys.Password], verdict.SetResult));
        // If the client hangs up, only the waiting ends; a verdict that comes later is stored and
        // read by nobody.
        var account = await verdict.Task.WaitAsync(context.RequestAborted);

        // Null means accepted from here on, so the id is given out only to an active account.
        var refusal = account is null ? LoginRefusal.BadCredentials : account.IsActive ? null : LoginRefusal.Inactive;
        // A refusal keeps the default status 200; the client learns of it from success, the id 0
        // and the message.
        await context.Response.WriteAsJsonAsync(new ZelvendoLoginResultVO(
            success: refusal is null,
            zelvendoId: refusal is null ? account!.Id : 0,
            stmtData: "",
            message: refusal?.Reason.In(WebPage.LanguageOf(context)) ?? ""));
    }
}

/// <summary>Checks a social token, and leaves a pass for the login that follows.</summary>
internal sealed class SocialLoginEndpoint(Credentials credentials, SocialPasses passes, LoginDesk desk, GameLoop loop)
    : FormLoginEndpoint(SettingsEndpoint.SocialLoginRoute, desk, loop)
{
    protected override async Task AnswerAsync(HttpContext context, WebForm form, string address)
    {
        var token = form[FormLoginKeys.AccessToken];
        // A new token must also pass the limit on new accounts for this address. For a known
        // token, "&&" skips AllowNewAccount.
        if (Loop.Call(() => credentials.IsNewToken(token) && !Desk.AllowNewAccount(address)))
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        if (Loop.Call(() => credentials.CheckSocial(token)) is not { } account)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }

        // Granted before the answer goes out, so the pass is there when the client reads of its
        // success and logs in.
        Loop.Call(() => passes.Grant(account, address));
        await context.Response.WriteAsJsonAsync(new { success = true });
    }
}
