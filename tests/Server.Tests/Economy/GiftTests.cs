/*
 * Tests gifts sent between players at one table: who may send, what is paid, and when a gift
 * disappears. The constructor seats a sender and a neighbour and adds a spectator, who is the
 * witness for what the table is shown. Tests act through Send, which posts the request to the
 * sender's table, then read the result from the receiver's user variables with Gifts and from the
 * product list with Owned. Moving the server's clock brings lasting gifts to their end.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Economy;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Economy;

public sealed class GiftTests : IDisposable
{
    private const string SendGift = GameServerExtensionCommands.SendGiftUserToUser, Tier = "tarnelo";
    /// <summary>
    /// Ids as Gifts returns them. A place without a gift reads 1, not 0.
    /// </summary>
    private const int None = 1, Tea = 2, Crown = 70;

    /// <summary>
    /// A life of one minute lets a step of 60 seconds end a lasting gift.
    /// </summary>
    private readonly TestServer _server = new(new EconomySettings { LastingGiftLife = TimeSpan.FromMinutes(1) });
    private readonly Peer _sender, _neighbour, _spectator;

    public GiftTests()
    {
        (_sender, _neighbour, _spectator) = (_server.Guest(Tier), _server.Guest(Tier), _server.Guest(Tier));
        var table = _sender.CreateTable(TableActions.FourSeats);
        _neighbour.JoinTable(table, seat: 3);
        _spectator.Watch(table);
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_refused_gift_is_explained_costs_nothing_and_does_not_fly()
    {
        // One chip short of 100, so that the neighbour's drink fails on its price and not on the
        // seats.
        _server.SetChips(_neighbour.Id, 99);
        (Peer From, Peer To, string Product, string Reason)[] attempts =
        [
            (_sender, _neighbour, "vip1", "no such product"),
            (_sender, _neighbour, "permanent6", "enough gems"),
            (_neighbour, _sender, "drink1", "enough chips"),
            (_sender, _neighbour, "empty", "your own gift"),
            (_sender, _spectator, "drink1", "seated"),
            (_spectator, _sender, "drink1", "seated"),
            (_sender, _server.Guest(Tier), "drink1", "seated"),
        ];

        foreach (var (from, to, product, reason) in attempts)
        {
            // Taken anew for each attempt, because the payer changes from row to row.
            var before = (from.Chips, from.Gems);
            Send(from, to, product);
            Assert.Contains(reason, from.SystemMessages[^1]);
            Assert.Equal((before, (None, None)), ((from.Chips, from.Gems), Gifts(to)));
        }
        Assert.False(_spectator.Has(SendGift));
    }

    [Fact]
    public void A_drink_stays_until_its_holder_leaves_and_a_lasting_gift_until_its_end()
    {
        Send(_sender, _neighbour, "permanent1");
        Send(_sender, _neighbour, "drink1");
        Assert.Equal((Crown, Tea), Gifts(_neighbour));
        Assert.Equal((1, Tea), (_spectator.Last(SendGift).GetInt("ss"), _spectator.Last(SendGift).GetInt("ii")));

        // Leaving the table clears the temporary gift alone; the lasting one is still worn and
        // owned.
        _neighbour.Leave(_neighbour.Table);
        Assert.Equal((Crown, None), Gifts(_neighbour));
        Assert.Single(Owned(_neighbour));

        _server.AdvanceSeconds(60);
        Assert.Equal((None, None), Gifts(_neighbour));
        Assert.Empty(Owned(_neighbour));
    }

    [Fact]
    public void An_owned_gift_is_free_for_the_own_seat_only_and_goes_while_its_owner_is_away()
    {
        Send(_sender, _sender, "permanent1");
        Send(_sender, _sender, "permanent1");
        Send(_sender, _neighbour, "permanent1");
        // Of 25 gems the first purchase takes 20 and the second, already owned, takes none. The
        // neighbour's would have to be paid for, and the 5 left do not cover it.
        Assert.Equal((5, (Crown, None), (None, None)), (_sender.Gems, Gifts(_sender), Gifts(_neighbour)));

        // The gift runs out while its owner is offline, so the next login must already show it
        // gone.
        _sender.Disconnect();
        _server.AdvanceSeconds(60);
        _sender.Reconnect();
        Assert.Equal((None, None), Gifts(_sender));
    }

    private static void Send(Peer from, Peer to, string product) =>
        from.SendToTable(SendGift, new() { ["u"] = to.Name, ["p"] = ProductIds.Of(product) });

    private static (int Lasting, int Temporary) Gifts(Peer peer)
    {
        var gifts = peer.Me.Variables.GetObject("details")!.GetObject("gift")!;
        return (gifts.GetInt("p"), gifts.GetInt("t"));
    }

    private static IEnumerable<KeyValueObject> Owned(Peer peer) =>
        peer.Ask(GameServerExtensionCommands.MobileProductList, new() { ["g"] = true, ["m"] = true }).GetObjects("pp");
}
