/*
 * Drives the sign-up that turns a guest into a member, with its captcha, its mail and its
 * activation link. GuestWithCaptcha must come first, because Form looks up the captcha's answer on
 * the server; SignUp then sends that form, with one field or another changed, and returns the
 * "ecode". Without SMTP settings the mail lands in the server's outbox and the account is active
 * at once. With an SmtpListener the tests can also delay or refuse the mail and open the link
 * found in it.
 */
using System.Net;
using SkiaSharp;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Accounts.Portal;
using Zelvendo.Server.Core;
using Zelvendo.Testing;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class SignUpTests
{
    private const string Password = "çok gizli şifre";
    private const int Done = 2, Refused = 3;

    [Fact]
    public void Each_faulty_field_has_its_own_refusal_and_the_captcha_outlives_them_all()
    {
        using var server = new TestServer();
        // The first fault asks for this name in small letters, so names must be compared without
        // regard to case.
        server.CreatePortalAccount("Kerem", Password);
        var guest = GuestWithCaptcha(server);
        (string Key, string Value, string Says)[] faults =
        [
            ("u", "kerem", "is taken"),
            ("u", "bot", "is taken"),
            ("u", "ab", "3 to 20"),
            ("u", "Derya_R1", "3 to 20"),
            ("u", "<b>Derya</b>", "3 to 20"),
            ("e", "derya", "valid e-mail"),
            ("e", "derya@example.org\r\nBcc: all@example.org", "valid e-mail"),
            ("e", "derya@example.org, kerem@example.org", "valid e-mail"),
            ("p", "1234567", "at least 8"),
            ("r", Password + "!", "do not match"),
            ("c", "", "not the characters"),
        ];

        // Each entry spoils one field of a sound form. "Derya_R1" has a fitting length but gets
        // the same refusal, so its characters are judged too. The password "1234567" also differs
        // from its repetition, yet the length is what gets reported, so that is checked first.
        foreach (var (key, value, says) in faults)
        {
            Assert.Equal(Refused, SignUp(server, guest, new() { [key] = value }));
            Assert.Contains(says, guest.SystemMessages[^1]);
        }

        Assert.True(server.Account(guest.Id).IsGuest);
        Assert.Empty(server.Outbox());
        Assert.Equal(Done, SignUp(server, guest));
        // Success uses the captcha up, whereas the eleven refusals before it did not.
        Assert.Null(server.CaptchaAnswer(guest.Id));
    }

    [Fact]
    public void Three_wrong_answers_spend_the_captcha()
    {
        using var server = new TestServer();
        var guest = GuestWithCaptcha(server);
        // Read now, because the right answer is to be typed after three wrong ones have made it
        // worthless.
        var answer = server.CaptchaAnswer(guest.Id)!;

        foreach (var typed in new[] { "one", "two", "three", answer })
            Assert.Equal(Refused, SignUp(server, guest, new() { ["c"] = typed }));

        Assert.Contains("new one", guest.SystemMessages[^1]);
        // DecodeBounds reads only the picture's size. Asking also gives the guest a new captcha,
        // whose answer the last SignUp picks up through Form.
        var picture = SKBitmap.DecodeBounds(guest.Ask("$CAPTCHA").GetBytes("res"));
        Assert.Equal((200, 70), (picture.Width, picture.Height));
        Assert.Equal(Done, SignUp(server, guest));
    }

    [Fact]
    public void Without_a_mail_server_the_account_is_active_at_once_and_its_mail_lies_in_the_outbox()
    {
        using var server = new TestServer();
        var guest = GuestWithCaptcha(server);
        // Set while the account is still a guest's. The same id and chips after the login show
        // that the account was converted and not replaced.
        server.SetChips(guest.Id, 77_000);

        SignUp(server, guest);

        var member = server.Connect();
        member.LogInWithPassword("Derya", Password);
        Assert.Equal((guest.Id, 77_000, Privileges.Member), (member.Id, member.Chips, member.Me.PrivilegeId));
        Assert.Equal("f", member.Me.Variables.GetString("Gender"));
        var mail = Assert.Single(server.Outbox());
        Assert.Contains("To: derya@example.org", File.ReadAllText(mail));
        // Unix file modes do not exist on Windows. Elsewhere only the file's owner may read or
        // write the mail.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(mail));

        member.Send("$CAPTCHA");
        // Even with a free name the request is refused, since the sender is a member already.
        Assert.Equal(Refused, SignUp(server, member, new() { ["u"] = "Another" }));
        // The guest's device no longer leads to the converted account, so it comes back under
        // another id.
        guest.Reconnect();
        Assert.NotEqual(member.Id, guest.Id);
    }

    /// <summary>
    /// The limit is 72 hours and excludes its end: at 71 the link works, at exactly 72 it is gone.
    /// </summary>
    [Theory]
    [InlineData(71, true)]
    [InlineData(72, false)]
    public void The_activation_link_outlasts_a_restart_and_works_once_within_three_days(int hoursLater, bool works)
    {
        using var smtp = new SmtpListener();
        using var server = new TestServer(smtp.Settings);
        SignUp(server, GuestWithCaptcha(server));
        var link = Assert.Single(smtp.Mails).Link();
        // The time passes while the server is down, so the link and its age must come from storage
        // and not from memory.
        server.Stop();
        server.Time.Advance(TimeSpan.FromHours(hoursLater));
        server.Start();

        // An activation link's token must not work on the page that resets passwords. Trying it
        // there must not spend it either, as the next step still opens the link.
        Assert.Equal(HttpStatusCode.Gone, new Uri(server.WebRoot, "account/reset" + link.Query).ChoosePassword(Password).Status);
        Assert.Equal(works ? HttpStatusCode.OK : HttpStatusCode.Gone, link.Open().Status);
        Assert.Equal(HttpStatusCode.Gone, link.Open().Status);

        var member = server.Connect();
        member.LogInWithPassword("Derya", Password);
        Assert.Equal(works ? [] : [ErrorCodes.Inactive], member.All<LoginErrorEvent>().Select(error => error.Code));
    }

    [Fact]
    public async Task A_sign_up_whose_mail_is_on_its_way_when_the_server_stops_is_kept_and_its_link_works()
    {
        using var smtp = new SmtpListener { Holds = true };
        using var server = new TestServer(smtp.Settings);
        var guest = GuestWithCaptcha(server);
        // Sent directly instead of through SignUp, which would look for an answer at once, while
        // the listener is still holding the mail.
        guest.Client.Send(new ExtensionRequest("$G2U", Form(server, guest)));
        RealTime.WaitUntil(() => !smtp.Mails.IsEmpty);

        var stopping = server.StopAmidWork();
        // The mail is released only after the guest has lost the connection, so the sign-up must
        // finish with nobody there to receive its answer.
        RealTime.WaitUntil(() =>
        {
            guest.Client.ProcessEvents();
            return !guest.Client.IsConnected;
        });
        smtp.Release();
        await stopping;
        server.Settle();
        server.Start();

        Assert.Equal(HttpStatusCode.OK, Assert.Single(smtp.Mails).Link().Open().Status);
        var member = server.Connect();
        member.LogInWithPassword("Derya", Password);
        Assert.Equal((guest.Id, "Derya"), (member.Id, member.ScreenName));
    }

    [Fact]
    public void A_guest_whose_mail_cannot_be_sent_stays_a_guest_and_may_try_again()
    {
        using var smtp = new SmtpListener { RefusesRecipients = true };
        using var server = new TestServer(smtp.Settings);
        var guest = GuestWithCaptcha(server);

        Assert.Equal(Refused, SignUp(server, guest));
        Assert.Contains("could not be sent", guest.SystemMessages[^1]);
        Assert.True(server.Account(guest.Id).IsGuest);

        // The second attempt asks for no new captcha, so a mail that failed must leave the old one
        // valid.
        smtp.RefusesRecipients = false;
        Assert.Equal(Done, SignUp(server, guest));
    }

    [Fact]
    public void Of_two_guests_who_ask_for_one_name_at_once_only_one_gets_it()
    {
        using var server = new TestServer();
        Peer[] guests = [GuestWithCaptcha(server), GuestWithCaptcha(server)];

        // Both requests are handled within one turn of the server, so the second comes before any
        // later turn could finish the first.
        server.Run((SignUps signUps) =>
        {
            foreach (var guest in guests)
                signUps.Handle(new("$G2U", server.Get<Users.OnlineUsers>().Find(guest.Id)!, Form(server, guest), null));
        });

        // Sorted, because either guest may win: the codes must be one 2 and one 3.
        Assert.Equal([Done, Refused], guests.Select(guest => guest.Last("$SM").GetInt("ecode")).Order());
    }

    [Fact]
    public void An_address_beyond_its_rates_is_refused_in_a_way_that_brings_the_form_back()
    {
        // A rate of 0 never refills a burst. The two guests use up both captchas and the first
        // sign-up takes the only mail, which leaves the second guest neither a mail nor another
        // captcha.
        using var server = new TestServer(new PortalSettings { Captchas = new Rate(0, Burst: 2), Mails = new Rate(0, Burst: 1) });
        var (first, second) = (GuestWithCaptcha(server), GuestWithCaptcha(server));
        SignUp(server, first);

        Assert.Equal(Refused, SignUp(server, second, new() { ["u"] = "Kerem" }));
        second.Send("$CAPTCHA");

        // SignUp clears the messages before sending, so just two remain: the answer to the form
        // and the one to the captcha request.
        Assert.Equal([Refused, Refused], second.All("$SM").Select(message => message.GetInt("ecode")));
        Assert.Single(server.Outbox());
    }

    private static Peer GuestWithCaptcha(TestServer server)
    {
        var guest = server.Guest();
        guest.Ask("$CAPTCHA", new() { ["f"] = true });
        return guest;
    }

    /// <summary>
    /// The answer is put in small letters, so the server must ignore case. A guest without a
    /// captcha sends an empty answer.
    /// </summary>
    private static KeyValueObject Form(TestServer server, Peer guest) => new()
    {
        ["u"] = "Derya",
        ["e"] = "derya@example.org",
        ["p"] = Password,
        ["r"] = Password,
        ["g"] = "f",
        ["c"] = server.CaptchaAnswer(guest.Id)?.ToLowerInvariant() ?? "",
    };

    /// <summary>Sends a sound form with the changes, and returns the answer's "ecode".</summary>
    private static int SignUp(TestServer server, Peer guest, KeyValueObject? changes = null)
    {
        // The changes overwrite fields of the sound form. Clearing comes before sending, so that
        // Last cannot find an older answer.
        var form = Form(server, guest);
        form.Merge(changes ?? new());
        guest.Clear();
        guest.Send("$G2U", form);
        return guest.Last("$SM").GetInt("ecode");
    }
}
