using System.Globalization;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Engine.Http;

namespace Zelvendo.Client.Session.Login.Forms;

/// <summary>
/// A login that posts a form to the web host before it goes to the game server. <see cref="LoginConfig"/> binds the direct
/// logins instead; each of these can take the place of its counterpart there.
/// </summary>
public abstract class FormLoginCommand(LoginType kind) : LoginCommand(kind)
{
    [Inject] public required HttpService Http { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }

    /// <summary>Posts the fields with the game's name, and hands over the answer's text; gives up without one.</summary>
    protected void Post(Func<ConfigVO, string> address, (string Name, string Value)[] fields, Action<string> onAnswer)
    {
        if (ConfigLoaderService.Config is not { } config)
        {
            GiveUp();
            return;
        }

        Http.Post(address(config), HttpBody.Form([.. fields, (FormLoginKeys.Game, config.zelvendo_login_param)]), answer =>
        {
            if (answer is { IsSuccess: true, Text: not "" })
                onAnswer(answer.Text);
            else
                GiveUp();
        });
    }
}

public sealed class FacebookLoginCommand() : FormLoginCommand(LoginType.FACEBOOK)
{
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }

    protected override void Begin() => WithSocialToken(SocialNetwork, token => Post(
        config => config.facebook_login_url,
        [(FormLoginKeys.AccessToken, token.TokenString)],
        _ => Succeed(token.UserId, username: null, viaForm: true)));
}

public sealed class GuestLoginCommand() : FormLoginCommand(LoginType.GUEST)
{
    protected override void Begin() => Post(config => config.guest_login_url, [(FormLoginKeys.Name, GuestName)], answer =>
    {
        if (LoginJson.Read(answer, LoginJson.Default.GuestLoginResultVO) is { success: true, nickname: { Length: > 0 } name })
            Succeed(name, name, viaForm: true);
        else
            GiveUp();
    });
}

public sealed class ZelvendoLoginCommand() : FormLoginCommand(LoginType.ZELVENDO)
{
    [Inject] public required ZelvendoLoginRequestVO RequestVO { get; init; }

    protected override void Begin() => WithPortalCredentials(RequestVO, PostCredentials);

    private void PostCredentials(string name, string password) =>
        Post(config => config.zelvendo_login_url, [(FormLoginKeys.Name, name), (FormLoginKeys.Password, password)], answer =>
        {
            if (LoginJson.Read(answer, LoginJson.Default.ZelvendoLoginResultVO) is { success: true, zelvendoId: not 0 } result)
                Succeed(result.zelvendoId.ToString(CultureInfo.InvariantCulture), name, password, viaForm: true);
            else
                GiveUp();
        });
}
