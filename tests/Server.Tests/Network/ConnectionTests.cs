using System.Net;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Network;

public sealed class ConnectionTests
{
    public static TheoryData<byte[]> BadOpenings =>
    [
        RawClient.Greeting(version: 2),
        new LogoutRequest().ToFrame().Encode(),
        "GET / HTTP/1.1\r\n\r\n"u8.ToArray(),
        RawClient.Greeting().Concat(Convert.FromHexString("00002001")).ToArray(),
        RawClient.Greeting().Concat(Convert.FromHexString("00000002C1C1")).ToArray(),
    ];

    [Theory]
    [MemberData(nameof(BadOpenings))]
    public void A_wrong_greeting_or_a_bad_frame_closes_that_connection_only(byte[] bytes)
    {
        using var server = new TestServer();
        var bystander = server.Guest();
        using var raw = new RawClient(server);

        raw.Send(bytes);

        Assert.Equal(DisconnectReasons.Protocol, raw.ReadToEnd()[^1].Body.GetString(Field.Reason));
        Assert.NotEmpty(bystander.Ask("$GL"));
    }

    [Fact]
    public void A_client_is_dropped_after_35_silent_seconds_and_one_that_keeps_alive_is_not()
    {
        using var server = new TestServer();
        var alive = server.Guest();
        using var silent = new RawClient(server);
        silent.Send(RawClient.Arrival("tarnelo"));
        silent.ReadUntil(FrameType.Joined);
        server.AdvanceSeconds(20);
        silent.Send(new ExtensionRequest("$OAP", new() { ["ps"] = true }).ToFrame().Encode());
        RealTime.WaitUntil(() => server.Read((OnlineUsers online) => online.All.Any(user => user.IsAway)));

        server.AdvanceSeconds(34.9);
        Assert.Equal(2, server.Read((OnlineUsers online) => online.All.Count));
        server.AdvanceSeconds(0.1);
        Assert.Equal(DisconnectReasons.Idle, silent.ReadToEnd()[^1].Body.GetString(Field.Reason));

        server.Advance(TimeSpan.FromMinutes(10));
        Assert.True(alive.Client.IsConnected);
    }

    [Fact]
    public void A_server_that_stood_still_for_longer_than_the_silence_drops_nobody_who_kept_sending_meanwhile()
    {
        using var server = new TestServer();
        using var line = new StallingProxy(server.Port);
        var clients = Enumerable.Range(0, 12).Select(_ => new GameServerClient(server.Time)).ToList();
        var settings = new ConnectionSettings(IPAddress.Loopback.ToString(), line.Port, ServerOptions.Zone);
        var lost = 0;
        foreach (var client in clients)
        {
            client.AddEventListener<ConnectionLostEvent>(_ => lost++);
            client.Connect(settings with { DeviceKey = ConnectionSettings.NewDeviceKey() });
        }
        RealTime.WaitUntil(() => clients.TrueForAll(client => Processed(client).IsConnected));
        clients.ForEach(client => client.Send(
            new LoginRequest(Credentials.AnyGuest, "guest", ServerOptions.Zone, new() { ["isGuest"] = true })));
        RealTime.WaitUntil(() => clients.TrueForAll(client => Processed(client).MySelf is not null));

        // Neither the clock nor the sockets move while the server stands still; then the clock leaps, and what waited arrives.
        line.IsPassing = false;
        clients.ForEach(client => client.Send(new ExtensionRequest(GameServerExtensionCommands.ConnectionTest)));
        server.Time.Advance(TimeSpan.FromSeconds(40));
        line.IsPassing = true;
        RealTime.WaitUntil(() => server.Read((OnlineUsers online) =>
            online.All.All(user => user.Connection is null or { FramesReceived: >= 3 })));
        server.AdvanceSeconds(20);
        clients.ForEach(client => Processed(client));

        Assert.Equal(0, lost);
        Assert.Equal(clients.Count, server.Read((OnlineUsers online) => online.All.Count()));
        clients.ForEach(client => client.Dispose());

        static GameServerClient Processed(GameServerClient client)
        {
            client.ProcessEvents();
            return client;
        }
    }

    [Fact]
    public void A_client_tells_how_long_the_server_has_not_answered_and_gives_a_silent_line_up_before_the_server_would()
    {
        using var server = new TestServer();
        using var line = new StallingProxy(server.Port);
        using var client = new GameServerClient(server.Time);
        var (readings, losses) = (new List<(double At, int Lag)>(), new List<string>());
        client.AddEventListener<PingPongEvent>(
            reading => readings.Add((server.Time.GetElapsedTime(0).TotalSeconds, reading.Lag)));
        client.AddEventListener<ConnectionLostEvent>(lost => losses.Add(lost.Reason));
        client.EnableLagMonitor(true);
        client.Connect(new ConnectionSettings(IPAddress.Loopback.ToString(), line.Port, ServerOptions.Zone));
        RealTime.WaitUntil(() =>
        {
            client.ProcessEvents();
            return client.IsConnected;
        });
        var stalled = server.Time.GetElapsedTime(0).TotalSeconds;

        // Frames stop, and so does half a frame: the line stays open.
        line.IsPassing = false;
        for (var i = 0; i < 4 * 40 && client.IsConnected; i++)
        {
            server.Time.Advance(TimeSpan.FromSeconds(0.25));
            client.ProcessEvents();
        }
        var givenUp = server.Time.GetElapsedTime(0).TotalSeconds - stalled;
        RealTime.WaitUntil(() =>
        {
            client.ProcessEvents();
            return losses.Count > 0;
        });

        var first = readings.First(reading => reading.Lag >= 300);
        Assert.InRange(first.At - stalled, 0, 6);
        Assert.True(readings.SkipWhile(reading => reading != first).Select(reading => reading.Lag).Order().SequenceEqual(
            readings.SkipWhile(reading => reading != first).Select(reading => reading.Lag)));
        Assert.Equal([DisconnectReasons.Timeout], losses);
        Assert.InRange(givenUp, 20, 34);
    }

    [Fact]
    public void A_flood_of_requests_drops_its_sender()
    {
        using var server = new TestServer(TestServer.RoomyLimits with { Requests = new(PerSecond: 10, Burst: 20) });
        var (flooder, steady) = (server.Guest(), server.Guest());

        for (var i = 0; i < 100; i++)
        {
            flooder.Client.Send(new ExtensionRequest("$GL"));
            flooder.Client.Send(new ExtensionRequest("$GL"));
            steady.Ask("$GL");
            server.AdvanceSeconds(0.1);
        }

        Assert.Equal(DisconnectReasons.Overload, flooder.Last<ConnectionLostEvent>().Reason);
        Assert.True(steady.Client.IsConnected);
    }

    [Fact]
    public void A_client_that_does_not_read_is_dropped_while_its_neighbour_gets_everything()
    {
        using var server = new TestServer();
        var neighbour = server.Guest("tarnelo");
        using var stalled = new RawClient(server);
        stalled.Send(RawClient.Arrival("tarnelo"));
        stalled.ReadUntil(FrameType.Subscribed);
        RealTime.WaitUntil(() => server.Read((OnlineUsers online) => online.All.All(user => user.Salon is not null)));
        var load = new KeyValueObject { ["load"] = new byte[100_000] };

        var sent = 0;
        for (; sent < 1000 && neighbour.All<UserExitRoomEvent>().Count == 0; sent++)
            server.Run((OnlineUsers online) => online.Find(neighbour.Id)!.Salon!.Send("$LOAD", load));

        Assert.Equal([neighbour.Me], neighbour.Salon!.UserList);
        Assert.Equal(sent, neighbour.All("$LOAD").Count);
    }

    [Fact]
    public void An_address_gets_only_so_many_connections()
    {
        using var server = new TestServer(TestServer.RoomyLimits with { MaxConnectionsPerAddress = 2 });
        var (first, _, third) = (server.Connect(), server.Connect(), server.Connect());
        Assert.False(third.Last<ConnectionEvent>().Success);

        first.Disconnect();

        // The place is free once the socket is gone, a moment after the connection closed.
        RealTime.WaitUntil(() => server.Connect().Client.IsConnected);
    }

    [Fact]
    public void Every_attempt_ends_in_one_result_and_every_open_connection_in_one_loss()
    {
        using var server = new TestServer();
        var peer = server.Connect();
        peer.Disconnect();
        peer.Connect();
        server.Stop();
        peer.Client.Connect(new ConnectionSettings("127.0.0.1", server.Port));
        Assert.True(peer.Client.IsConnecting);
        server.Settle();

        Assert.Equal(
            ["True", DisconnectReasons.Manual, "True", DisconnectReasons.Shutdown, "False"],
            peer.Events.Select(raised => (raised as ConnectionLostEvent)?.Reason ?? $"{((ConnectionEvent)raised).Success}"));
    }

    [Fact]
    public void A_request_made_after_the_line_ended_but_before_its_loss_is_heard_is_dropped_and_said_to_be()
    {
        using var server = new TestServer();
        var peer = server.Guest();
        var warnings = new List<string>();
        peer.Client.AddLogListener(ClientLogLevel.Warning, warnings.Add);
        var link = peer.Client.Link!;
        var sent = link.FramesSent;

        server.Get<GameLoop>().Call(() => server.Get<OnlineUsers>().Find(peer.Me.Id)!.Disconnect(DisconnectReasons.Kick));
        RealTime.WaitUntil(() => link.IsEnded);
        peer.Client.Send(new ExtensionRequest(GameServerExtensionCommands.ConnectionTest));

        Assert.Equal(sent, link.FramesSent);
        Assert.Contains(warnings, warning => warning.EndsWith("is dropped.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_client_changes_nothing_until_asked_to_process_and_allocates_nothing_when_idle()
    {
        using var server = new TestServer();
        using var client = new GameServerClient(server.Time);
        server.Watch(() => client);
        client.EnableLagMonitor(true);
        client.Connect(new ConnectionSettings("localhost", server.Port));
        server.Settle();
        Assert.False(client.IsConnected);

        client.ProcessEvents();
        var before = GC.GetAllocatedBytesForCurrentThread();
        client.ProcessEvents();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(client.IsConnected);
    }

    [Fact]
    public void After_a_stall_the_first_answers_show_the_lines_own_lag_again()
    {
        using var server = new TestServer();
        var peer = server.Guest();
        peer.Client.EnableLagMonitor(true, TimeSpan.FromSeconds(1));
        var readings = new List<int>();
        peer.Client.AddEventListener<PingPongEvent>(reading => readings.Add(reading.Lag));

        foreach (var answer in new[] { 80, 5_000, 80, 80 })
        {
            server.Time.Advance(TimeSpan.FromSeconds(1));
            peer.Client.ProcessEvents();
            server.Time.Advance(TimeSpan.FromMilliseconds(answer));
            server.Settle();
        }

        // The stalled round trip is in no average: the ping sent at once when the line answers again takes 0 ms here.
        Assert.True(readings.Count >= 4, $"Only {readings.Count} readings.");
        Assert.All(readings, lag => Assert.InRange(lag, 0, 80));
    }

    [Fact]
    public void The_lag_monitor_reports_the_round_trip()
    {
        using var server = new TestServer();
        var peer = server.Guest();
        peer.Client.EnableLagMonitor(true, TimeSpan.FromSeconds(1));

        server.Time.Advance(TimeSpan.FromSeconds(1));
        peer.Client.ProcessEvents();
        server.Time.Advance(TimeSpan.FromMilliseconds(80));
        server.Settle();

        Assert.Equal(80, Assert.Single(peer.All<PingPongEvent>()).Lag);
    }
}
