/*
 * Follows a forgotten password from the request, through the mailed link and its web form, to the
 * next login. Each test starts with its own server, on which the constructor opens the portal
 * account "Derya" and connects a guest who does the asking. Ask sends a request and returns the
 * answer, Link reads a link out of a mail in the outbox, and LogIn shows which password counts. A
 * link exists only after an Ask that named the right pair.
 */
using System.Net;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;
using Zelvendo.Testing.Accounts;

namespace Zelvendo.Server.Tests.Accounts;

public sealed class PasswordResetTests : IDisposable
{
    private const string Email = "derya@example.org", OldPassword = "old password", NewPassword = "yeni şifre & 1";

    private readonly TestServer _server = new();
    private readonly Peer _guest;

    public PasswordResetTests()
    {
        _server.CreatePortalAccount("Derya", OldPassword, Email);
        _guest = _server.Guest();
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void The_answer_is_the_same_whoever_is_named_and_only_the_right_pair_gets_mail()
    {
        // An unknown name, a wrong address for a real name, and a guest's name with somebody
        // else's address: none of them may lead to a mail.
        string[] answers = [Ask("Nobody", Email), Ask("Derya", "other@example.org"), Ask(_guest.ScreenName, Email)];
        Assert.Empty(_server.Outbox());

        // Four right requests, in other capitals than the account's, bring three mails. The fourth
        // goes without one, yet its answer must not differ.
        answers = [.. answers, .. Enumerable.Range(0, 4).Select(_ => Ask("derya", "DERYA@example.org"))];

        Assert.Single(answers.Distinct());
        Assert.Equal(4, _guest.Last("$SM").GetInt("ecode"));
        Assert.Equal(3, _server.Outbox().Length);
    }

    [Fact]
    public void A_link_survives_looks_and_slips_and_its_use_ends_the_other_links_and_the_open_session()
    {
        // This session has to be open before the reset, or there would be none for the reset to
        // end.
        var intruder = LogIn(OldPassword);
        Ask("Derya", Email);
        Ask("Derya", Email);
        var (link, other) = (Link(0), Link(1));

        Assert.Contains("<form", link.Open().Text);
        // The two failed attempts come before the good one, to show that they do not spend the
        // link.
        Assert.Contains("role=\"alert\">The password must", link.ChoosePassword("short").Text);
        Assert.Contains("do not match", link.ChoosePassword(NewPassword, "something else").Text);
        Assert.Equal(HttpStatusCode.OK, link.ChoosePassword(NewPassword).Status);
        _server.Settle();

        Assert.False(intruder.Client.IsConnected);
        // The second link was never used, but one reset makes both of them answer Gone.
        Assert.All([link, other], spent => Assert.Equal(HttpStatusCode.Gone, spent.ChoosePassword(OldPassword).Status));
        Assert.Null(LogIn(OldPassword).Client.MySelf);
        Assert.NotNull(LogIn(NewPassword).Client.MySelf);
    }

    [Fact]
    public void A_link_expires_after_an_hour_and_neither_the_database_nor_the_log_holds_its_token()
    {
        Ask("Derya", Email);
        var link = Link(0);
        var stored = _server.Read((Database database) => database.Query<string>("SELECT token_hash FROM account_links"));
        // The token is what follows the equals sign in the query. Single also demands that one
        // request stored just one row.
        Assert.DoesNotContain(link.Query.Split('=')[1], string.Concat([stored.Single(), .. _server.LogLines]));

        // Exactly one hour is already too late, so the lifetime excludes its end.
        _server.Advance(TimeSpan.FromHours(1));

        Assert.Equal(HttpStatusCode.Gone, link.Open().Status);
        Assert.Equal(HttpStatusCode.Gone, link.ChoosePassword(NewPassword).Status);
        Assert.NotNull(LogIn(OldPassword).Client.MySelf);
    }

    [Fact]
    public void A_reset_activates_an_account_whose_own_link_was_never_followed()
    {
        _server.Run((Database database) => database.Execute("UPDATE accounts SET is_active = 0 WHERE screen_name = 'Derya'"));
        Ask("Derya", Email);

        Link(0).ChoosePassword(NewPassword);

        Assert.NotNull(LogIn(NewPassword).Client.MySelf);
    }

    private string Ask(string name, string email)
    {
        // Emptied first, so that Single counts only the answers to this request. The whole message
        // is returned as text, which lets the caller compare every part of it.
        _guest.Clear();
        _guest.Send("$FP", new() { ["u"] = name, ["e"] = email });
        return $"{Assert.Single(_guest.All("$SM"))}";
    }

    private Uri Link(int index) => PortalActions.LinkIn(File.ReadAllText(_server.Outbox()[index]));

    private Peer LogIn(string password)
    {
        var peer = _server.Connect();
        peer.LogInWithPassword("Derya", password);
        return peer;
    }
}
