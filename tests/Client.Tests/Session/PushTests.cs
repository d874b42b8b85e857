/*
 * Checks how the client reacts to messages pushed by the server, and to a few client signals, once
 * a user is logged in. A test pushes a code with its data or dispatches a signal, lets the game
 * run so that alerts can appear, and then compares alerts, user state or collected signals. Some
 * tests also press an alert's button, since certain effects wait for that.
 */
using Zelvendo.Client.Frame.Connectivity;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Pushes;
using Zelvendo.Client.Session.Users;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Session;

public sealed class PushTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// logged-in session and Dispose ends it.
    /// </summary>
    readonly SessionRig rig = SessionRig.LoggedIn();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_system_message_goes_where_its_type_code_or_ecode_says_in_that_order()
    {
        var heard = new List<string>();
        rig.Get<SystemMessageSignal>().AddListener(heard.Add);
        rig.Get<SystemMessageToChatSignal>().AddListener(text => heard.Add($"chat {text}"));
        rig.Get<SystemMessageToGameSignal>().AddListener((code, text) => heard.Add($"game {code} {text}"));

        Tell(" a ", new() { ["type"] = "chat", ["code"] = 7 });
        Tell("b", new() { ["type"] = "other" });
        Tell("c", new() { ["code"] = 7, ["ecode"] = 1 });
        Tell("d", new() { ["code"] = 2, ["ecode"] = 1 });
        Tell("e", new() { ["ecode"] = 9 });
        Tell(" \n", new());

        // Text is trimmed, and what is blank after that is dropped. A type settles the matter
        // first, so "b" with an unknown type goes no further. Then comes code: 7 sends "c" to the
        // game although ecode is 1, and 2 leads nowhere for "d".
        Assert.Equal(["a", "chat a", "b", "c", "game 7 c", "d", "e"], heard);
        // An ecode of 1 by itself opens an update notice, so the absence of alerts shows that code
        // kept it from being used for "c" and "d".
        Assert.Empty(rig.Alerts);
    }

    [Fact]
    public void A_notice_replaces_the_one_before_lifts_the_wait_overlay_and_cannot_smuggle_tags()
    {
        Tell("first", new());
        rig.Game.Views.ShowLoading();
        Tell("<b>second", new());
        foreach (var text in (string[])["old", "<b>new"])
        {
            rig.Get<GameServerAdminMessageSignal>().Dispatch(null, text, new(), new ClientEvent("adminMessage"));
            rig.Game.Run(1);
        }

        // Four notices were sent and two remain, as a system message replaces a system message and
        // an admin message an admin message. The tags are still there as literal text.
        Assert.Equal(["<b>second", "ADMİN MESAJI\n<b>new"], rig.Alerts);
        Assert.False(rig.Game.Shows<LoadingView>());
    }

    [Theory]
    [InlineData("https://example.org/kavro", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData(null, false)]
    public void An_update_notice_opens_web_addresses_only(string? url, bool opens)
    {
        // An ecode of 1 turns the message into an update notice whose button leads to the url.
        Tell("Yeni sürüm", new() { ["ecode"] = 1, ["url"] = url });

        rig.Game.AnswerAlert("Güncelle");

        // The shell records what it was asked to open. A file address, a bare path and a missing
        // url must leave that record empty.
        Assert.Equal(opens ? [url] : [], rig.Game.Shell.Opened.Select(address => (string?)address.AbsoluteUri));
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, true)]
    [InlineData(4, false, true)]
    public void The_result_of_a_form_takes_effect_once_it_is_confirmed(int ecode, bool refused, bool keepsGuest)
    {
        var failed = false;
        rig.Get<SignupFailedSignal>().AddListener(() => failed = true);
        Tell("Ad alınmış", new() { ["ecode"] = ecode });
        // Before the button is pressed nothing has happened yet: no failure signal, and the
        // connection is up in all three cases. The alert shows the server's text unchanged just
        // for ecode 3.
        Assert.Equal((refused, false, true), (rig.Alerts.Single() == "Ad alınmış", failed, rig.Session.Client.IsConnected));

        rig.Game.AnswerAlert("Tamam");

        // Ecode 3 raises the failure signal and stays connected, while 2 and 4 disconnect. Of
        // those two, 2 also discards the guest name.
        Assert.Equal((refused, refused), (failed, rig.Session.Client.IsConnected));
        Assert.Equal(keepsGuest, rig.Get<StoredCredentials>().GuestName is not null);
    }

    [Fact]
    public void New_chips_and_privileges_change_the_user_and_are_announced()
    {
        var updates = new List<string>();
        rig.Get<GameServerUserVariablesUpdateSignal>().AddListener((user, names, _) =>
            updates.Add($"[{string.Join(',', names)}] {UserHelper.Points(user)} {user.PrivilegeId}"));

        rig.Push("$UVU", new() { ["point"] = 77 });
        rig.Push("$UVU", new() { ["point"] = "many" });
        rig.Push("$SUPL", new() { ["userId"] = "unknown", ["privilegeId"] = 9 });
        rig.Push("$SUPL", new() { ["userId"] = rig.Me.Name, ["privilegeId"] = 5 });

        // The second push carries text for a number, so it is announced with no changed names and
        // the 77 points stay. The push for an unknown user is not announced at all.
        Assert.Equal(["[point] 77 0", "[] 77 0", "[] 77 5"], updates);
    }

    [Fact]
    public void A_daily_bonus_is_ignored_until_its_handler_is_bound_and_then_congratulates_with_the_sent_amount()
    {
        rig.Push("$DB", new() { ["b"] = 2_500 });
        rig.Game.Run(1);
        Assert.Empty(rig.Alerts);

        // Binding the command to the response signal is what makes the same push show an alert
        // from here on.
        rig.Game.App.Context!.CommandBinder.On<GameServerExtensionResponseSignal>().Run<CheckDailyBonusCommand>();
        var shown = new List<string>();
        foreach (var sent in (KeyValueObject[])[new() { ["b"] = 2_500 }, new() { ["b"] = -1 }, new()])
        {
            rig.Push("$DB", sent);
            rig.Game.Run(1);
            // The first line of the alert holds the amount: 2,500 is shortened to "2.5K", and a
            // negative or missing amount falls back to 500.
            shown.Add(rig.Alerts.Single().Split('\n')[0]);
            rig.Game.AnswerAlert("Tamam");
        }

        Assert.Equal(
            ((string[])["2.5K", "500", "500"]).Select(bonus => $"Tebrikler günlük hediye {bonus} VQ bonus kazandınız!"), shown);
    }

    [Fact]
    public void Every_refused_chat_line_is_explained_and_a_sent_one_is_not()
    {
        // The cast of 42 adds a result beyond those that the enum lists, so that an unexpected
        // number is covered too.
        foreach (var result in Enum.GetValues<ChatSendResult>().Append((ChatSendResult)42))
            rig.Get<ShowChatResultMessageSignal>().Dispatch(result);
        rig.Game.Step();

        Assert.Equal(8, rig.Alerts.Distinct().Count());
        Assert.Equal("chat_GameLimit", rig.Game.Find<AlertView>().VO?.Id);
        Assert.StartsWith("Oyun sayınız 30 altında", rig.Alerts[^1]);
    }

    [Fact]
    public void The_internet_notice_shows_only_while_the_game_server_is_out_of_reach_too()
    {
        // Returns the number of alerts showing after the status change, with one second of play in
        // between for the notice to come or go.
        int AlertsAfter(InternetStatus status)
        {
            rig.Get<InternetStatusChangedSignal>().Dispatch(status);
            rig.Game.Run(1);
            return rig.Alerts.Length;
        }

        Assert.Equal(0, AlertsAfter(InternetStatus.NotReachable));
        rig.DropConnection();
        rig.Game.Run(2);
        // The same status gave no alert while the server connection was up. The notice needs both
        // to fail, and it disappears again as soon as the internet is reachable.
        Assert.Equal(1, AlertsAfter(InternetStatus.NotReachable));
        Assert.Equal(0, AlertsAfter(InternetStatus.Reachable));
    }

    /// <summary>
    /// Writes the text into the caller's details, pushes them as a system message and runs the game
    /// for a second so that the effects are visible on return.
    /// </summary>
    void Tell(string message, KeyValueObject details)
    {
        details["message"] = message;
        rig.Push("$SM", details);
        rig.Game.Run(1);
    }
}
