using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Analytics;
using Zelvendo.Client.Platform.Social;

namespace Zelvendo.Client.Session.Login;

/// <summary>
/// Gathers the credentials of one kind of account and reports them, exactly once, on <see cref="LoginResultSignal"/>.
/// </summary>
public abstract class LoginCommand(LoginType kind) : Command
{
    /// <summary>The name with which a device that knows no guest name asks for its guest.</summary>
    private const string UnnamedGuest = LoginKeys.AnyGuest;

    private static readonly string[] SocialPermissions = ["public_profile", "email", "user_friends"];

    [Inject] public required LoginStartSignal LoginStart { get; init; }
    [Inject] public required LoginResultSignal LoginResult { get; init; }
    [Inject] public required BootstrapSettings Settings { get; init; }
    [Inject] public required StoredCredentials Stored { get; init; }
    [Inject] public required IAnalyticsService AnalyticsService { get; init; }

    protected string GuestName => Stored.GuestName ?? UnnamedGuest;

    public override void Execute()
    {
        Retain();
        LoginStart.Dispatch(kind);
        Begin();
    }

    /// <summary>Leads, now or later, to one call of <see cref="Succeed"/> or <see cref="GiveUp"/>.</summary>
    protected abstract void Begin();

    protected void Succeed(string id, string? username, string? password = null, bool viaForm = false) => Report(true, new()
    {
        Type = kind,
        Id = id,
        Username = username,
        Password = password ?? Settings.GuestPassword,
        IsFacebook = kind == LoginType.FACEBOOK,
        IsGuest = kind == LoginType.GUEST,
        SkipPHP = !viaForm,
    });

    protected void GiveUp() => Report(false, new() { Password = Settings.GuestPassword });

    /// <summary>Goes on with the typed credentials, or else the stored ones; gives up when neither are complete.</summary>
    protected void WithPortalCredentials(ZelvendoLoginRequestVO? typed, Action<string, string> proceed)
    {
        var chosen = typed is { IsComplete: true } ? typed : Stored.Portal;
        if (chosen is { IsComplete: true })
        {
            proceed(chosen.Username, chosen.Password);
            return;
        }

        LogFailure(new()
        {
            ["message"] = "username or password empty",
            ["isUsernameNull"] = string.IsNullOrEmpty(chosen?.Username),
            ["isPasswordNull"] = string.IsNullOrEmpty(chosen?.Password),
        });
        GiveUp();
    }

    /// <summary>Logs in to the network and goes on with its token, which may be an earlier one; gives up without any.</summary>
    protected void WithSocialToken(ISocialNetwork network, Action<AccessToken> proceed)
    {
        if (network.IsInitialized)
            LogIn();
        else
            network.Init(LogIn);

        void LogIn()
        {
            if (network.IsInitialized)
            {
                network.ActivateApp();
                network.LogInWithReadPermissions(SocialPermissions, OnResult);
                return;
            }

            LogFailure(new() { ["message"] = "not initialized" });
            Finish();
        }

        void OnResult(SocialLoginResult result)
        {
            var failed = !string.IsNullOrEmpty(result.Error);
            if (failed || result.Cancelled)
                LogFailure(new() { ["message"] = failed ? result.Error : "cancelled", ["cancelled"] = result.Cancelled });
            Finish();
        }

        void Finish()
        {
            if (network.CurrentAccessToken is { } token)
                proceed(token);
            else
                GiveUp();
        }
    }

    private void LogFailure(Dictionary<string, object?> attributes) =>
        AnalyticsService.Router.LogCustom($"{kind}Login", attributes);

    private void Report(bool status, LoginInfoVO info)
    {
        LoginResult.Dispatch(status, info);
        Release();
    }
}
