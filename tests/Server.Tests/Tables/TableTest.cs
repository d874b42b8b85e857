using Zelvendo.Server.Rules;
using Zelvendo.Server.Tables;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

/// <summary>A server with one salon in use, and the ways into a running game.</summary>
public abstract class TableTest : IDisposable
{
    protected const string Salon = "tarnelo";
    protected const int Start = 20_000;
    protected const int Stake = 1_000;

    protected static TableOptions TwoSeats => TableActions.TwoSeats;

    protected static TableOptions FourSeats => TableActions.FourSeats;

    protected TestServer Server { get; } = new();

    protected TableState Table => Server.Table();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Peer Guest() => Server.Guest(Salon);

    protected Peer Spectator()
    {
        var peer = Guest();
        peer.Watch(Table.Name);
        return peer;
    }

    /// <summary>Opens a table and seats a new guest for each H of <paramref name="seats"/> and a robot for each R.</summary>
    protected Peer[] Seat(string seats, TableOptions? options = null)
    {
        var peers = seats.Where(letter => letter == 'H').Select(_ => Guest()).ToArray();
        var table = peers[0].CreateTable((options ?? TwoSeats) with { SeatCount = seats.Length });
        foreach (var (peer, seat) in peers.Zip(Enumerable.Range(1, seats.Length).Where(seat => seats[seat - 1] == 'H')).Skip(1))
            peer.JoinTable(table, seat);
        if (seats.Contains('R'))
            peers[0].CallRobots();
        return peers;
    }

    /// <summary>Seats a table and deals. The first deal has been shown, and seat 1 is to move.</summary>
    protected Peer[] Deal(string seats, TableOptions? options = null)
    {
        var peers = Seat(seats, options);
        Array.ForEach(peers, peer => peer.Ready());
        Server.AdvanceSeconds(3.4);
        return peers;
    }

    protected Card FirstCardOf(Peer peer) => Table.Hand[peer.Seat()].Held[0];

    protected int ChipsOf(Peer peer) => Server.Account(peer.Id).Chips;
}
