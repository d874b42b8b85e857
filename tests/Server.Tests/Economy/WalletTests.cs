/*
 * Tests the wallet directly, without a feature in between: its limits, its ledger and the moment
 * at which clients hear of a change. Calls go through the server's Run, and the results are read
 * from the peer's view, from the stored account or from the ledger.
 */
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Economy;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Economy;

public sealed class WalletTests
{
    [Fact]
    public void A_balance_stays_between_zero_and_the_cap_and_the_ledger_adds_up_to_it()
    {
        using var server = new TestServer();
        var peer = server.Guest();

        server.Run((Wallet wallet) =>
        {
            // The chips would suffice but the gems do not. Neither may be taken, as the balance of
            // 19,500 below confirms.
            Assert.False(wallet.TryDebit(peer.Id, "test", chips: 1, gems: 26));
            Assert.False(wallet.TryDebit(peer.Id, "test", chips: 20_001));
            Assert.Throws<ArgumentOutOfRangeException>(() => wallet.TryDebit(peer.Id, "test", chips: -1));
            Assert.True(wallet.TryDebit(peer.Id, "test", chips: 500, gems: 25));
        });
        Assert.Equal((19_500, 0), (peer.Chips, peer.Gems));

        server.Run((Wallet wallet) => wallet.Credit(peer.Id, "test", chips: 5_000_000_000));
        Assert.Equal(2_000_000_000, peer.Chips);

        server.Crash();
        server.Start();
        Assert.Equal(2_000_000_000, server.Account(peer.Id).Chips);
        // The credit is recorded as the 1,999,980,500 chips that fitted, not as the five billion
        // asked for; otherwise the sum would miss the balance.
        Assert.Equal(2_000_000_000, server.Read((Database database) => database.First<long>("SELECT SUM(chips) FROM ledger")));
    }

    [Fact]
    public void A_change_is_announced_only_when_its_whole_transaction_has_been_committed()
    {
        using var server = new TestServer();
        var peer = server.Guest();
        var wallet = server.Get<Wallet>();
        peer.Clear();

        // The exception leaves the transaction after the credit, so the credit is undone and no
        // event may go out.
        server.Run((Database database) => Assert.Throws<IOException>(() => database.InTransaction(() =>
        {
            wallet.Credit(peer.Id, "test", chips: 1);
            throw new IOException();
        })));
        Assert.Empty(peer.Events);

        server.Run((Database database) => database.InTransaction(() =>
        {
            wallet.TryDebit(peer.Id, "test", gems: 5);
            wallet.Credit(peer.Id, "test", chips: 100);
        }));
        // Two changes in one transaction arrive as one event. The balance of 20,100 also shows
        // that the chip from the failed transaction is gone.
        Assert.Equal(["point", "gem"], Assert.Single(peer.All<UserVariablesUpdateEvent>()).ChangedNames);
        Assert.Equal((20_100, 20), (peer.Chips, peer.Gems));
    }
}
