using Zelvendo.Protocol;
using Zelvendo.Server.Rooms;
using Zelvendo.Server.Users;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests;

/// <summary>Arranges users and rooms directly, for the tests of what lies below the features that do so in earnest.</summary>
internal static class DirectArrangements
{
    public static void Block(this TestServer server, Peer blocker, Peer blocked) => server.Run((OnlineUsers online) =>
        online.Find(blocker.Id)!.SetVariables(new() { [Variable.Blocked] = new KeyValueObject { [blocked.Name] = true } }));

    /// <summary>A table room in the first player's tier, with no game behind it.</summary>
    public static void OpenBareTable(
        this TestServer server, Peer[] players, Peer? spectator = null, KeyValueObject? switches = null) =>
        server.Run((RoomDirectory rooms) =>
        {
            var online = server.Get<OnlineUsers>();
            var variables = new KeyValueObject { ["settings"] = new KeyValueObject { ["boolArr"] = switches } };
            var table = rooms.CreateTable("Bare1", online.Find(players[0].Id)!.Salon!.Group, seats: 4, variables);
            foreach (var peer in players.Append(spectator).OfType<Peer>())
                rooms.Join(table, online.Find(peer.Id)!, asSpectator: peer == spectator);
        });
}
