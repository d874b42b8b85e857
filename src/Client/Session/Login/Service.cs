/*
 * Remembers the credentials of the latest successful login attempt and can repeat the stored kind
 * of login. TryLogin only dispatches a signal; the command behind it gathers the credentials, and
 * its result comes back through LoginResultSignal to OnLoginResult. Initialize must run before the
 * first login, or its result is missed here.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Platform.Social;

namespace Zelvendo.Client.Session.Login;

public sealed class Service : ILoginService, IInitializable
{
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required StoredCredentials Stored { get; init; }
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }
    [Inject] public required LoginResultSignal LoginResult { get; init; }
    [Inject] public required FacebookLoginSignal FacebookLogin { get; init; }
    [Inject] public required ZelvendoLoginSignal ZelvendoLogin { get; init; }
    [Inject] public required GuestLoginSignal GuestLogin { get; init; }

    public LoginInfoVO? Info { get; private set; }

    public void Initialize() => LoginResult.AddListener(OnLoginResult);

    public bool HasLoginInfo() => Stored.Kind != LoginType.NONE;

    /// <summary>
    /// True means that a login was started, not that it succeeded.
    /// </summary>
    public bool TryLogin()
    {
        switch (Stored.Kind)
        {
            case LoginType.FACEBOOK:
                FacebookLogin.Dispatch();
                return true;
            case LoginType.ZELVENDO:
                // The empty record is incomplete, which makes the command use the stored portal
                // credentials.
                ZelvendoLogin.Dispatch(new());
                return true;
            case LoginType.GUEST:
                GuestLogin.Dispatch();
                return true;
            default:
                return false;
        }
    }

    public bool IsCustomLoginEnabled() => Settings.UseCustomLogin;

    public LoginInfoVO GetCustomLoginInfo() => Settings.CustomLoginInfo;

    public void ClearAuthenticationData(bool deep, LoginType target)
    {
        // A token refused at its first login was never stored as the kind, yet the network would offer it again for ever.
        if (Stored.Kind == LoginType.FACEBOOK || (deep && target == LoginType.FACEBOOK))
            SocialNetwork.LogOut();
        // Comes after the check above, because clearing deletes the stored kind that the check
        // reads.
        Stored.Clear(deep, target);
    }

    private void OnLoginResult(bool status, LoginInfoVO? info)
    {
        // A failed attempt leaves the earlier Info in place.
        if (status && info is not null)
            Info = info;
    }
}
