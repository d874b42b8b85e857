/*
 * Exercises the ways into the game (guest, portal and social) against a session rig that supplies
 * the client, a server and everything the client has written. Tests start a login by dispatching a
 * signal, calling the login service or executing a command, then read back the session, the stored
 * values or the requests. Restarts, logouts and dropped connections in between show what survives
 * each of them. Portal and social logins go through two helpers at the end of the class, and a
 * third searches the written output for secrets.
 */
using System.Text;
using Zelvendo.Client.App;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Persistence;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Login.Forms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Tests.Frame;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Storage;

namespace Zelvendo.Client.Tests.Session;

public class LoginTests
{
    /// <summary>
    /// AssertKeptSecret looks for this as plain text in all the output, so it has to be a string
    /// that nothing else would write by chance.
    /// </summary>
    const string Password = "pek-gizli-42";

    [Fact]
    public void A_guest_is_remembered_across_a_restart_and_a_logout_forgets_only_the_kind()
    {
        using var rig = new SessionRig();
        // A fresh rig holds no stored login, so the automatic attempt reports false and the guest
        // login has to be started by hand.
        Assert.False(rig.Get<ILoginService>().TryLogin());
        rig.LogInAsGuest();
        var (account, name) = (rig.Me.Name, UserHelper.ScreenName(rig.Me));
        // The list is compared in order, so this fixes which requests follow a guest login as well
        // as their sequence.
        Assert.Equal(["$GL {}", "$TP {}", "$FFS {}", "$VOF {cmd: ask}", "$S {}"], rig.TakeRequests());
        Assert.True(ZRManager.isGuest);

        rig.Restart();
        // The same call that returned false on the fresh rig returns true now, because the
        // restarted client finds the guest login it stored. LogIn wraps it so that the session is
        // up before the names are compared.
        rig.LogIn(() => Assert.True(rig.Get<ILoginService>().TryLogin()));
        Assert.Equal((account, name), (rig.Me.Name, rig.Get<ILoginService>().Info!.Id));

        rig.LogOut();
        Assert.False(rig.Session.Client.IsConnected);
        Assert.False(rig.Get<ILoginService>().HasLoginInfo());
        // HasLoginInfo turns false because the login is no longer selected, yet the guest name
        // stays in storage. A later guest login can therefore find the old name.
        Assert.Equal(name, rig.Get<IPersistenceService>().GetString("login_guest"));
    }

    [Fact]
    public void A_portal_login_repeats_by_itself_and_its_password_is_nowhere_in_the_clear()
    {
        // Full session logging puts the most text into the output, which makes the search for
        // secrets below a harder test.
        using var rig = new SessionRig(configure: settings => settings.LogSessionFull = true);
        rig.Server.CreatePortalAccount("Derya", Password, "derya@example.org");
        LogInToPortal(rig, Password);

        rig.Restart();
        rig.LogIn(() => rig.Get<ILoginService>().TryLogin());

        Assert.Equal(("Derya", "derya@example.org"), (UserHelper.ScreenName(rig.Me), rig.Session.Email));
        // Read through ProtectedStorage, the credentials come back as readable JSON with the
        // password in it. The searches below then show that the same password does not appear in
        // what was written.
        Assert.Equal(
            $$"""{"Id":"Derya","Username":"Derya","Password":"{{Password}}"}""",
            rig.Get<ProtectedStorage>().GetString("login_zelvendo"));
        AssertKeptSecret(rig, Password, trace: "ZELVENDO");
        // The device key kept in the same storage must stay out of the output just like the
        // password.
        AssertKeptSecret(rig, rig.Get<ProtectedStorage>().GetString("deviceKey")!, trace: "OnLogin: Derya");
    }

    [Fact]
    public void A_refused_login_forgets_the_credentials_of_its_kind_only()
    {
        using var rig = SessionRig.LoggedIn();
        rig.Server.CreatePortalAccount("Derya", Password);
        rig.LogOut();
        LogInToPortal(rig, Password);
        // The connection is dropped rather than logged out, because a logout would already clear
        // the selected login and leave the refusal nothing to prove.
        rig.DropConnection();

        LogInToPortal(rig, "yanlis-sifre");

        Assert.Null(rig.Session.Me);
        Assert.False(rig.Get<ILoginService>().HasLoginInfo());
        // The earlier successful login had stored this entry, so its absence is the effect of the
        // refusal. The guest name from the rig's first login is still there, since it belongs to
        // another kind.
        Assert.False(rig.Get<ProtectedStorage>().HasKey("login_zelvendo"));
        Assert.NotNull(rig.Get<StoredCredentials>().GuestName);
        AssertKeptSecret(rig, "yanlis-sifre", trace: "GameServerLogin");
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1]")]
    [InlineData("""{"Username":"Derya"}""")]
    public void Unusable_stored_credentials_fail_the_login_before_it_reaches_the_server(string stored)
    {
        using var rig = new SessionRig();
        // The stored kind makes TryLogin read the portal entry set on the next line. The four
        // cases are empty text, broken JSON, JSON of the wrong shape and an object that lacks the
        // password.
        rig.Get<IPersistenceService>().SetString("loginType", "zelvendo");
        rig.Get<ProtectedStorage>().SetString("login_zelvendo", stored);
        var results = new List<(bool, LoginType)>();
        // The listener has to be in place before TryLogin, and it collects into a list so that a
        // second result would fail the comparison too.
        rig.Get<LoginResultSignal>().AddListener((status, info) => results.Add((status, info.Type)));

        rig.Get<ILoginService>().TryLogin();

        // The result names NONE instead of ZELVENDO: the failed attempt leaves no login kind
        // behind, in line with Info being null.
        Assert.Equal([(false, LoginType.NONE)], results);
        Assert.Null(rig.Get<ILoginService>().Info);
        Assert.False(rig.Get<ILoginService>().HasLoginInfo());
        Assert.Contains("username or password empty", rig.Game.EverythingWritten());
    }

    [Fact]
    public void A_social_login_can_be_cancelled_keeps_its_token_secret_and_ends_with_the_logout()
    {
        using var rig = new SessionRig(configure: settings => settings.LogSessionFull = true);
        rig.Get<FacebookLoginSignal>().Dispatch();
        rig.Game.Click(rig.Game.Find<SocialLoginView>().CancelButton);
        // Cancelling takes effect over later frames, so the test runs the game until the outcome
        // has been written before it checks that no login info remains.
        rig.Game.RunUntil(() => rig.Game.EverythingWritten().Contains("FACEBOOKLogin"));
        Assert.Null(rig.Get<ILoginService>().Info);

        LogInSocially(rig);

        Assert.Equal(LoginType.FACEBOOK, rig.Get<StoredCredentials>().Kind);
        // The token is read while the login still stands, because the logout below ends the social
        // session as well.
        AssertKeptSecret(rig, rig.Get<ISocialNetwork>().CurrentAccessToken!.TokenString, trace: "Login: zone:");
        rig.LogOut();
        Assert.False(rig.Get<ISocialNetwork>().IsLoggedIn);
    }

    [Fact]
    public void A_social_token_that_the_server_refuses_is_not_offered_again()
    {
        using var rig = new SessionRig();
        // A zone that differs from the server's makes the server turn the login down although the
        // social network itself has accepted the user.
        rig.Game.LoadSettings().zone = "Elsewhere";

        LogInSocially(rig);

        Assert.Null(rig.Session.Me);
        // Ending the social session is what keeps the refused token from being offered at the next
        // attempt.
        Assert.False(rig.Get<ISocialNetwork>().IsLoggedIn);
    }

    [Fact]
    public void Logins_on_the_developer_settings_are_stored_apart()
    {
        using var rig = new SessionRig(configure: settings => settings.UseCustomConfig = true);
        // The custom config must point at the rig's own server, and it is filled in before the
        // reset and the login that depend on it.
        rig.Get<BootstrapSettings>().CustomConfig.port = rig.Server.Port;
        rig.Session.Reset();

        rig.LogInAsGuest();

        // The key gains the suffix "_custom", so a guest created on developer settings does not
        // overwrite the regular one, whose key stays absent.
        Assert.Equal(UserHelper.ScreenName(rig.Me), rig.Get<IPersistenceService>().GetString("login_guest_custom"));
        Assert.False(rig.Get<IPersistenceService>().HasKey("login_guest"));
    }

    /// <summary>
    /// A login succeeds when the status is 200, the answer is JSON with success set and the id is
    /// usable. The number 41 becomes the text "41", while an empty nickname, a false flag, status
    /// 500 or an HTML page gives no id.
    /// </summary>
    [Theory]
    [InlineData(LoginType.GUEST, 200, """{"success":true,"nickname":"Misafir_7"}""", "Misafir_7")]
    [InlineData(LoginType.GUEST, 200, """{"success":true,"nickname":""}""", null)]
    [InlineData(LoginType.ZELVENDO, 200, """{"success":true,"zelvendoId":41}""", "41")]
    [InlineData(LoginType.ZELVENDO, 200, """{"success":false,"zelvendoId":41}""", null)]
    [InlineData(LoginType.ZELVENDO, 500, """{"success":true,"zelvendoId":41}""", null)]
    [InlineData(LoginType.ZELVENDO, 200, "<html>", null)]
    public void A_form_login_takes_its_id_from_the_web_host(LoginType kind, int status, string answer, string? id)
    {
        using var host = new ScriptedWebHost { Answer = _ => (status, Encoding.UTF8.GetBytes(answer)) };
        using var rig = new SessionRig();
        var config = rig.Game.LoadSettings();
        config.guest_login_url = config.zelvendo_login_url = host.Url;
        config.zelvendo_login_param = "Kavro";
        var results = new List<(bool, string?, bool)>();
        rig.Get<LoginResultSignal>().AddListener((success, info) => results.Add((success, info.Id, info.SkipPHP)));
        var binder = rig.Get<InjectionBinder>();
        // The request is registered before the command is created, so that the binder can hand it
        // to the command.
        binder.Instance(new ZelvendoLoginRequestVO { Username = "Derya", Password = "a&b" });

        (kind == LoginType.GUEST ? binder.Create<GuestLoginCommand>() : (Command)binder.Create<ZelvendoLoginCommand>()).Execute();
        // The web answer arrives while the game runs, so Execute alone does not yet produce a
        // result.
        rig.Game.RunUntil(() => results.Count > 0);

        Assert.Equal([(id is not null, id, false)], results);
        // The ampersand in "a&b" is sent as %26, as a bare one would end the password field and
        // start another.
        Assert.Equal(
            kind == LoginType.GUEST ? "username=uuf&game=Kavro" : "username=Derya&password=a%26b&game=Kavro",
            Encoding.UTF8.GetString(host.Requests.Single().Body));
    }

    [Theory]
    [InlineData(LoginType.GUEST, "Misafir_")]
    [InlineData(LoginType.ZELVENDO, "Derya")]
    [InlineData(LoginType.FACEBOOK, "Deniz")]
    public void A_form_login_leads_through_the_real_web_host_into_the_game(LoginType kind, string name)
    {
        using var rig = new SessionRig();
        // An ampersand, a space and a non-ASCII letter have to survive form encoding and decoding
        // unchanged, or the password would not match this account.
        rig.Server.CreatePortalAccount("Derya", "a&b ç");
        var binder = rig.Get<InjectionBinder>();
        binder.Instance(new ZelvendoLoginRequestVO { Username = "Derya", Password = "a&b ç" });

        if (kind == LoginType.FACEBOOK)
            LogInSocially(rig, binder.Create<FacebookLoginCommand>().Execute);
        else if (kind == LoginType.GUEST)
            rig.LogIn(binder.Create<GuestLoginCommand>().Execute);
        else
            rig.LogIn(binder.Create<ZelvendoLoginCommand>().Execute);

        // The guest case checks a prefix, because the rest of that name is not fixed by the test.
        Assert.StartsWith(name, rig.Me.Variables.GetString("screenName"));
        Assert.False(rig.Get<ILoginService>().Info!.SkipPHP);
    }

    /// <summary>
    /// The user name is fixed, so callers vary the password alone; a wrong one gives the refused
    /// login.
    /// </summary>
    static void LogInToPortal(SessionRig rig, string password) =>
        rig.LogIn(() => rig.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = "Derya", Password = password }));

    /// <summary>
    /// The dialog can be answered only once the login has been started, so both steps run in this
    /// order inside LogIn. Without a start action the signal is dispatched, while a caller may pass
    /// a command's Execute instead.
    /// </summary>
    static void LogInSocially(SessionRig rig, Action? start = null) => rig.LogIn(() =>
    {
        (start ?? rig.Get<FacebookLoginSignal>().Dispatch)();
        rig.Game.AnswerSocialLogin("Deniz");
    });

    /// <param name="trace">Something written where the secret might have been, to show that the search works.</param>
    static void AssertKeptSecret(SessionRig rig, string secret, string trace)
    {
        Assert.Contains(trace, rig.Game.EverythingWritten());
        Assert.DoesNotContain(secret, rig.Game.EverythingWritten());
    }
}
