/*
 * Supplies the credentials for the logins that skip the web form, so each reports with SkipPHP
 * set. The base class runs Begin and dispatches the result.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Platform.Social;

namespace Zelvendo.Client.Session.Login;

// The logins that go straight to the game server. Those in Forms/ ask the web host first.

public sealed class GuestLogin2Command() : LoginCommand(LoginType.GUEST)
{
    public override void Execute()
    {
        // Set first, because Begin reports at once and the result's listeners run inside
        // base.Execute.
        ZRManager.isGuest = true;
        base.Execute();
    }

    protected override void Begin() => Succeed(GuestName, GuestName);
}

public sealed class FacebookLogin2Command() : LoginCommand(LoginType.FACEBOOK)
{
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }

    /// <summary>
    /// The token itself becomes the Id, where the form login sends the user id.
    /// </summary>
    protected override void Begin() => WithSocialToken(SocialNetwork, token => Succeed(token.TokenString, username: null));
}

public sealed class ZelvendoLogin2Command() : LoginCommand(LoginType.ZELVENDO)
{
    [Inject] public required ZelvendoLoginRequestVO RequestVO { get; init; }

    /// <summary>
    /// An incomplete request falls back to the stored portal credentials.
    /// </summary>
    protected override void Begin() => WithPortalCredentials(RequestVO, (name, password) => Succeed(name, name, password));
}
