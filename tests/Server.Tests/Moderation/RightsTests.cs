using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Moderation;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Moderation;

public sealed class RightsTests
{
    private const string Salon = "tarnelo", Broadcast = "broadcast", Hide = "$SUS", CloseTable = "$RDR";
    private const int Player = Privileges.Member, Root = Privileges.Root;

    /// <summary>A request, a rank that may send it about an ordinary player, and the highest operator that may not.</summary>
    private static readonly (string Request, int Enough, int? TooLow, bool HasTarget)[] Requests =
    [
        ("$KUFS", 4, null, true), ("$US", 4, null, true), ("$BUFS", 4, null, true), ("$BUFS address", 4, null, true),
        ("$BUFS lift", 4, null, true), ("$GUCS", 4, null, true), ("$SIU", 4, null, true), ("$SUP", 5, 4, true),
        ("$SGTU", 8, 7, true), ("$LSU", 4, null, false), ("$CGC", 4, null, false), ("$EGC", 4, null, false),
        ("$GOP", Root, 9, true), ("$RBU", Root, 9, true), ("$KAU", Root, 9, false), ("$GTM", Root, 9, false),
        ("$VTM", Root, 9, false), (Broadcast, Root, 9, false), (Hide, Root, 9, false), (CloseTable, Root, 9, false),
    ];

    public static TheoryData<string> Names => [.. Requests.Select(row => row.Request)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_privileged_request_changes_nothing_unless_the_sender_has_the_right_and_outranks_the_target(string name)
    {
        var (_, enough, tooLow, hasTarget) = Requests.Single(row => row.Request == name);
        using var server = new TestServer();
        var (sender, target, bystander) = (server.Guest(Salon), server.Staff(9, Salon), server.Guest(Salon));
        var request = Arrange(name, server, target, bystander);

        bool HasEffect(int senderRank, int targetRank)
        {
            server.SetPrivilege(sender.Id, senderRank);
            server.SetPrivilege(target.Id, targetRank);
            Array.ForEach([sender, target, bystander], peer => peer.Clear());
            var changes = RowsChanged(server);
            sender.Send(request);
            var wasAnswered = sender.Commands.Any(command => command is not ("$SM" or Hide));
            return wasAnswered || RowsChanged(server) != changes || target.Events.Count + bystander.Events.Count > 0;
        }

        List<(int Sender, int Target)> refused = [(Privileges.Guest, Player), (Player, Player)];
        if (tooLow is { } low)
            refused.Add((low, Player));
        if (hasTarget)
            refused.AddRange([(enough, enough), (enough, Root), (8, 9), (9, Root)]);

        Assert.All(refused, ranks => Assert.False(HasEffect(ranks.Sender, ranks.Target)));
        Assert.True(HasEffect(enough, Player));
    }

    [Fact]
    public void The_table_lists_every_moderation_request()
    {
        using var server = new TestServer();
        var handled = server.Get<IEnumerable<IRequestHandler>>().OfType<PrivilegedHandler>().Select(handler => handler.Command);

        Assert.Empty(handled.Except(Requests.Select(row => row.Request)));
    }

    private static long RowsChanged(TestServer server) =>
        server.Read((Database database) => database.First<long>("SELECT total_changes()"));

    /// <summary>Gives every request something to change, and returns the one named.</summary>
    private static Request Arrange(string name, TestServer server, Peer target, Peer bystander)
    {
        var (id, screenName, table) = (target.Name, target.ScreenName, bystander.CreateTable(TableActions.TwoSeats));
        server.SetChips(target.Id, 100);
        server.PostMarquee(target.Id, "news");

        // A ban that the target both gave and is under, with the target still online.
        target.Ban(server.Guest().Id, minutes: 60);
        server.Run((Database database) => database.Execute("UPDATE bans SET account_id = given_by"));

        if (name == Broadcast)
            return new AdminMessageRequest("Hello");

        return new ExtensionRequest(name.Split(' ')[0], name switch
        {
            "$KUFS" => new() { ["kickedId"] = id },
            "$US" => new() { ["userId"] = target.Id, ["type"] = 2 },
            "$BUFS" => new() { ["banId"] = id, ["banMode"] = 1, ["duration"] = 60, ["reason"] = "x" },
            "$BUFS address" => new() { ["banId"] = id, ["banMode"] = 0, ["duration"] = 60, ["reason"] = "x" },
            "$BUFS lift" => new() { ["banId"] = id, ["banMode"] = 1, ["duration"] = 0, ["reason"] = "" },
            "$SUP" or "$SGTU" => new() { ["userId"] = id },
            "$EGC" => new() { ["chatStatus"] = false },
            "$GOP" => new() { ["name"] = screenName, ["num"] = 5 },
            "$KAU" => new() { ["isUpdate"] = true },
            "$VTM" => new() { ["id"] = 1, ["s"] = 1 },
            Hide => new() { ["isVisible"] = 0 },
            CloseTable => new() { ["zoneName"] = ServerOptions.Zone, ["roomName"] = table },
            _ => new() { ["name"] = screenName },
        });
    }
}
