/*
 * Checks that a card delayed by a standstill still counts after the turn has run out. A real
 * client talks to the server through a StallingProxy, which can hold back the traffic, while the
 * game runs on the server's own clock. The test therefore drives two clocks: Until waits in real
 * time for the network, and Advance moves the game.
 */
using System.Net;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Accounts.Login;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;
using static Zelvendo.Testing.Tables.TableActions;

namespace Zelvendo.Server.Tests.Tables;

/// <summary>A server that stood still, stopped or starved, and goes on: what its clients sent meanwhile counts.</summary>
public sealed class StoodStillTests
{
    [Fact]
    public void A_turn_that_ran_out_while_the_server_stood_still_takes_the_card_that_was_on_its_way_and_removes_nobody()
    {
        using var server = new TestServer();
        using var line = new StallingProxy(server.Port);
        using var client = new GameServerClient(server.Time);
        // Holds the card back until the line has been stopped.
        var player = new AutoPlayer(client) { Plays = false };
        client.Connect(new ConnectionSettings(IPAddress.Loopback.ToString(), line.Port, ServerOptions.Zone)
        {
            DeviceKey = ConnectionSettings.NewDeviceKey(),
        });
        Until(() => client.IsConnected);
        client.Send(new LoginRequest(Credentials.AnyGuest, "guest", ServerOptions.Zone, new() { ["isGuest"] = true }));
        Until(() => client.MySelf is not null);
        client.Send(new SubscribeRoomGroupRequest("tarnelo"));
        Until(() => client.GetRoomByName("tarnelo") is not null);
        client.Send(new JoinRoomRequest("tarnelo"));
        Until(() => client.JoinedRooms.Exists(room => room.Name == "tarnelo"));
        client.Send(new ExtensionRequest(GameServerExtensionCommands.CreateGameRoom, TwoSeats.ToData()));
        Until(() => client.Seat() == 1);
        client.Send(new ExtensionRequest(
            GameServerExtensionCommands.StartWithBots, null, client.JoinedRooms.Find(room => room.IsGame)));
        Until(() =>
        {
            // Small steps bring the game to seat 1's turn without running far into that turn.
            server.AdvanceSeconds(0.5);
            return server.Tables() is [{ Game: not null } table] && table.Hand.ActiveSeat == 1 && client.IsConnected;
        });

        // The player's card is on its way when the server stands still for longer than the turn and its grace.
        line.IsPassing = false;
        // Only now may the player play, so its card meets a line that lets nothing through.
        player.Plays = true;
        server.Time.Advance(TimeSpan.FromSeconds(50));
        line.IsPassing = true;
        // Four cards were dealt, so three mean that one was played from seat 1.
        Until(() => server.Table().Hand[1].Held.Length == 3);
        // Leaves time for a late removal to show itself.
        server.AdvanceSeconds(10);

        Assert.Equal(client.MySelf!.Name, server.Table().Occupants[0]);
        // The player sent the one card itself, so the three cards left are not the result of a
        // play made for it.
        Assert.Equal(1, player.CardsPlayed);

        void Until(Func<bool> condition) => RealTime.WaitUntil(() =>
        {
            // The client takes in what has arrived only when asked, so each try has to do it
            // before testing the condition.
            client.ProcessEvents();
            return condition();
        });
    }
}
