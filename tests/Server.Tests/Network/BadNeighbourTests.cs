using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Protocol.Wire;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Network;

/// <summary>A game is played to its end while somebody at the next table misbehaves.</summary>
public sealed class BadNeighbourTests
{
    private const string Salon = "tarnelo";

    private static readonly byte[] TakeTable =
        [.. RawClient.Arrival(Salon), .. new ExtensionRequest("$CGR", TableActions.TwoSeats.ToData()).ToFrame().Encode()];

    [Fact]
    public void A_socket_that_takes_nothing_more_holds_up_no_other_table()
    {
        // With these limits the server never drops the client, and so has to get past it throughout.
        using var server = new TestServer(new Limits { MaxOutgoingBytes = int.MaxValue, Silence = TimeSpan.FromDays(1) });
        using var stalled = new RawClient(server);
        stalled.Send(TakeTable);
        var neighbour = stalled.ReadUntil(FrameType.RoomAdded).Find(frame => frame.Type == FrameType.LoggedIn)
            .Body.GetObject(Field.User)!.GetInt(Field.Id);

        // Far more than the buffers on the way can hold.
        var load = new KeyValueObject { ["load"] = new byte[1 << 20] };
        for (var megabyte = 0; megabyte < 32; megabyte++)
            server.Run((OnlineUsers online) => online.Find(neighbour)!.Send("$LOAD", load));

        PlayGame(server, meanwhile: () => { });
        Assert.NotNull(server.Read((OnlineUsers online) => online.Find(neighbour)?.Table));
    }

    [Fact]
    public void Floods_are_cut_short_and_hold_up_no_other_table()
    {
        var limits = TestServer.RoomyLimits with { Requests = new Limits().Requests };
        using var server = new TestServer(limits);
        var request = new ExtensionRequest("$GL").ToFrame().Encode();
        byte[] flood = [.. TakeTable, .. Enumerable.Repeat(request, 1000).SelectMany(bytes => bytes)];

        PlayGame(server, meanwhile: () =>
        {
            using var flooder = new RawClient(server);
            flooder.Send(flood);
            Assert.InRange(flooder.Finish().Count(frame => frame.Body[Field.Command] == "$GL"), 0, limits.Requests.Burst);
        });
    }

    private static void PlayGame(TestServer server, Action meanwhile)
    {
        var player = server.Guest(Salon);
        var hands = player.PlayByItself();
        player.CreateTable(TableActions.TwoSeats);
        player.CallRobots();

        server.RunUntil(() =>
        {
            meanwhile();
            return hands.GamesFinished > 0;
        });
        Assert.False(player.Has("$MNA"));
    }
}
