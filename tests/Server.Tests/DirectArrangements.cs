using Zelvendo.Protocol;
using Zelvendo.Server.Users;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests;

/// <summary>Sets user variables directly, for the tests of what reads them.</summary>
internal static class DirectArrangements
{
    public static void Block(this TestServer server, Peer blocker, Peer blocked) => server.Run((OnlineUsers online) =>
        online.Find(blocker.Id)!.SetVariables(new() { [Variable.Blocked] = new KeyValueObject { [blocked.Name] = true } }));
}
