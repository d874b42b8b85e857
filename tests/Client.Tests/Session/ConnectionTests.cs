/*
 * Tests the client's session against a server that can be stopped, started and made to push
 * messages. SessionRig supplies the game, the session and its services; most tests begin logged
 * in, while the first two build the rig without a login to see what happens to requests made too
 * early. TakeRequests shows what the client sent, Push plays a message from the server, and the
 * game must run on for timed work to happen. The tests cover queued requests, failed and lost
 * connections, keeping alive, saved settings and malformed responses.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Admin;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Leaderboard;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Session.Profiles;
using Zelvendo.Client.Session.Rewards;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Session;

public class ConnectionTests
{
    [Fact]
    public void Requests_made_while_disconnected_are_dropped_or_wait_as_their_queue_says()
    {
        using var rig = new SessionRig();
        rig.Game.LoadSettings();
        rig.Session.Send(new ExtensionRequest("$GM"), GameServerQueueType.NONE);
        rig.Session.Send(new ExtensionRequest("$MPL"), GameServerQueueType.AFTER_LOGIN);
        rig.Get<GuestLoginSignal>().Dispatch();
        rig.Session.Reset();

        // The action is empty because the guest login queued above has to do the logging in.
        rig.LogIn(() => { });

        // $GM was asked for with NONE and is missing. $MPL was asked for before the login but goes
        // out last, after the requests of the login itself.
        Assert.Equal(["$GL", "$TP", "$FFS", "$VOF", "$S", "$MPL"], rig.TakeRequests().Select(request => request.Split(' ')[0]));
        // The log names a request of type NONE too, although it is dropped afterwards.
        Assert.Equal(
            ["Queued: NONE", "Queued: AFTER_LOGIN", "Queued: IMMEDIATE"],
            rig.Game.Logged.Where(line => line.StartsWith("Queued", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_attempt_drops_the_login_that_waited_for_it()
    {
        using var rig = new SessionRig();
        rig.Game.LoadSettings();
        var results = new List<bool>();
        rig.Get<GameServerConnectionResultSignal>().AddListener((success, _, _) => results.Add(success));
        rig.Get<GuestLoginSignal>().Dispatch();
        rig.Server.Stop();

        // The second call falls into the attempt already under way and must not bring a result of
        // its own: the list below has one false for both.
        rig.Session.Connect();
        rig.Session.Connect();
        rig.Game.RunUntil(() => results.Count > 0);
        rig.Server.Start();
        rig.Connect();
        // Gives a login left over from the failed attempt time to show itself; Me has to remain
        // null.
        rig.Game.Run(1);

        Assert.Equal([false, true], results);
        Assert.Null(rig.Session.Me);
    }

    [Fact]
    public void A_lost_connection_resets_the_session_first_and_then_every_service_and_screen()
    {
        using var rig = SessionRig.LoggedIn();
        var (rooms, chat, other) = (rig.Get<IRoomService>(), rig.Get<IChatService>(), rig.Meet().User);
        // Rooms, chats, a pending profile and an alert are set up first, since the checks for
        // emptiness would otherwise hold from the start.
        rooms.PlayNow("tarnelo");
        rig.Game.Run(0.2f);
        (ZRManager.joinedGameRoom, ZRManager.nextRoomName) = (new Room(9, "SSA1"), "SSA2");
        chat.Send(other, "selam");
        rig.Push("$TP", new() { ["1"] = new KeyValueObject() });
        var profile = rig.Get<IUserProfileService>().Get(other);
        rig.Get<ShowAlertSignal>().Dispatch(new("?"));
        (User? Me, bool Connected)? seenByListener = null;
        // Records the state at the moment of the signal. A listener must already find no user and
        // no connection, which fixes the order of reset first, signal second.
        rig.Get<GameServerConnectionLostSignal>().AddListener((_, _) =>
            seenByListener = (rig.Session.Me, ZRManager.Client!.IsConnected));

        rig.DropConnection();

        Assert.Equal((null, false), seenByListener);
        Assert.Equal((0, 0, null), (rooms.JoinedRooms.Count, rooms.Rooms.Length, rooms.JoinAndPlayInfo));
        Assert.Equal(("", null, ""), (ZRManager.joinedGroup, ZRManager.joinedGameRoom, ZRManager.nextRoomName));
        Assert.Empty(chat.GetPrivateChats());
        Assert.Empty(rig.Get<ILeaderboardService>().GetLeaderboard());
        Assert.Empty(rig.Alerts);

        rig.LogInAsGuest();
        // Answers the question asked before the loss. The old promise belongs to the ended session
        // and must stay unsettled.
        rig.Push("$GUI", new() { ["userId"] = other.Name });
        Assert.False(profile.IsSettled);
        Assert.Equal("lobby", rooms.CurrentRoom?.Name);
    }

    [Fact]
    public void The_session_stays_alive_reports_a_pause_and_recovers_from_being_hidden()
    {
        using var rig = SessionRig.LoggedIn();
        // The test never switches the view on again, yet the pause reports, the $CT messages and
        // the pushed settings must still get through.
        rig.Game.Find<GameServerView>().Active = false;
        rig.Game.Run(1);
        rig.Game.Stage.SetPaused(true);
        rig.Game.Stage.SetPaused(false);
        rig.Game.Run(20);

        Assert.Equal(["$OAP {ps: true}", "$OAP {ps: false}", "$CT {}", "$CT {}"], rig.TakeRequests());
        rig.Push("$S", new() { ["email"] = "a@example.org" });
        Assert.Equal("a@example.org", rig.Session.Email);
    }

    [Fact]
    public void An_idle_frame_of_the_session_allocates_nothing()
    {
        using var rig = SessionRig.LoggedIn();
        var (pump, rooms) = ((IUpdatable)rig.Game.Find<GameServerView>().Mediator!, rig.Get<IRoomService>());
        void Frame()
        {
            // Calls the mediator directly, so the allocations of the game's other parts stay out
            // of the measurement.
            pump.Update();
            Assert.True(rooms is { CurrentRoom: not null, CurrentGame: null });
        }

        // The first call takes the one-time costs, such as compiling the method, so that the
        // second measures an ordinary frame.
        Frame();
        // The counter belongs to the current thread; work moved to another thread would escape it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Saved_settings_come_back_at_the_next_login_and_set_the_volume()
    {
        using var rig = SessionRig.LoggedIn();
        Assert.Equal(1, rig.Get<IAudioModel>().MasterVolume);
        rig.Session.Settings!.Sound = 0;
        rig.Session.SaveSettings();
        // A second change through another service must not overwrite the sound setting just saved.
        rig.Get<IAdminService>().SetVisible(true);
        rig.Game.Step();
        Assert.Equal((0, 1), (rig.Session.Settings.Sound, rig.Session.Settings.PrivateChat));

        rig.Restart();
        rig.LogInAsGuest();

        Assert.Equal(0, rig.Get<IAudioModel>().MasterVolume);
    }

    [Fact]
    public void No_response_with_missing_keys_or_wrong_types_throws()
    {
        using var rig = SessionRig.LoggedIn();
        rig.Get<IRewardedVideoGameServerService>().Ask(force: true);
        string[] codes = ["$FR", "$SUS", "$GL", "$TP", "$FFS", "$S", "$V", "$SM", "$UVU", "$CAPTCHA", "$SUPL", "$GUI", "$MF",
            "$MB", "$FSI", "$VS", "$LRI", "$VOF", "$VVB", "$??"];
        string[] keys = ["senderId", "sender", "email", "message", "type", "code", "ecode", "url", "point", "res", "userId",
            "privilegeId", "ld", "t", "i", "mf", "name", "rg", "rn", "ig", "cmd", "data", "end_date"];
        KeyValue[] values = [KeyValue.Null, true, -1, 1, 2, int.MaxValue, long.MinValue, 0.5, "", "ask", "roll", "add", "list",
            "remove", rig.Me.Name, new[] { 1 },
            new KeyValueObject { ["t"] = long.MinValue, ["i"] = 99, ["x"] = new KeyValueObject() }];
        // The fixed seed gives the same responses on each run, so a failure can be repeated.
        var random = new Random(1);

        for (var round = 0; round < 100; round++)
        {
            foreach (var code in codes)
            {
                // Next(3) gives 0, 1 or 2 and two of these keep the key, so about 15 of the 23
                // keys are present. Values are cloned so that a handler changing its data cannot
                // alter later rounds.
                var data = new KeyValueObject();
                foreach (var key in keys.Where(_ => random.Next(3) > 0))
                    data[key] = values[random.Next(values.Length)].Clone();
                rig.Get<GameServerExtensionResponseSignal>().Dispatch(code, data, new ExtensionResponseEvent(code, data));
            }

            // Whatever numbers came in, the time left must be empty or below eight hours, from
            // 00:00:00 to 07:59:59.
            Assert.Matches(@"^(0[0-7]:\d\d:\d\d)?$", rig.Get<IFortuneWheelService>().TimeLeft);
            // Runs a frame after each round, so that the screens also have to cope with the state
            // left behind.
            rig.Game.Step();
        }
    }
}
