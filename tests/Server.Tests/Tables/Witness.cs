using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rules;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

/// <summary>Rebuilds a table from nothing but the messages that one peer is sent, the way a screen does.</summary>
internal sealed class Witness
{
    private readonly Peer _peer;
    private readonly HashSet<int> _shown = [];
    private readonly int[] _taken = new int[2];
    private readonly int[] _kavros = new int[2];
    private List<int> _held = [];
    private List<int> _pile = [];
    private int _underPile;
    private int _stock;
    private int _activeSeat;

    public Witness(Peer peer)
    {
        _peer = peer;
        peer.Client.AddEventListener<ExtensionResponseEvent>(response => Apply(response.Command, response.Params));
    }

    private Room Room => _peer.Table!;

    private int ViewSeat => _peer.Seat() > 0 ? _peer.Seat() : Room.Variables.GetInt("rosi");

    /// <summary>The picture is the server's, and no card of this hand has been shown that the peer may not see.</summary>
    public void AssertAgrees(Hand hand, bool isHandOpen = false)
    {
        var seesHand = _peer.Seat() > 0 || isHandOpen;
        var held = hand[ViewSeat].Held.Select(card => card.Number).ToList();
        Assert.Equal(seesHand ? held : [], _held.Where(number => number != 0));
        Assert.Equal(hand.Pile.Select(card => card.Number), _pile);
        Assert.Equal(hand.UnderPile.Length, _underPile);
        Assert.Equal(hand.Stock.Length, _stock);
        Assert.Equal(hand.IsOver ? -1 : hand.ActiveSeat, _activeSeat);
        Assert.Equal([hand.TakenBy(Side.Odd).Count(), hand.TakenBy(Side.Even).Count()], _taken);
        Assert.Equal([hand.KavrosOf(Side.Odd).Count(), hand.KavrosOf(Side.Even).Count()], _kavros);

        var sawHidden = _peer.Seat() > 0 && hand.FirstTaker == Seats.SideOf(_peer.Seat());
        var secret = hand.Stock.SkipLast(1)
            .Concat(hand.Cards.SelectMany(cards => cards.Held))
            .Concat(sawHidden ? [] : hand.Hidden)
            .Select(card => card.Number)
            .Except(seesHand ? held : []);
        Assert.Empty(secret.Intersect(_shown));
    }

    private static int Index(int seat) => (int)Seats.SideOf(seat);

    private void Apply(string command, KeyValueObject data)
    {
        if (command == "$SFC")
            LayOut(data);
        else if (command == "$PC")
            Play(data);
        else if (command == "$LMC")
            Sweep(data.GetInt("slotId"));
        else if (command == "$SMC")
            (_held, _stock) = ([.. data.GetIntArray("myc")!], _stock - 4 * Room.MaxUsers);

        // Every list of numbers counts as cards, whatever its key, save the two that hold counts and scores.
        foreach (var (key, value) in data.Where(entry => entry.Key is not ("owc" or "GS")))
            _shown.UnionWith(key == "cardNo" ? [value.AsInt()] : Listed(value));
    }

    private static IEnumerable<int> Listed(KeyValue value) => value.AsIntArray() ?? value.AsArray()?.SelectMany(Listed) ?? [];

    private void LayOut(KeyValueObject data)
    {
        if (data.GetBool("FRS"))
            _shown.Clear();
        (_held, _pile) = ([.. data.GetIntArray("myc")!], [.. data.GetIntArray("mc")!]);
        (_underPile, _stock, _activeSeat) = (data.GetBool("MCA") ? 3 : 0, data.GetInt("rc"), data.GetInt("nextPlayerId"));

        int[] taken = [data.GetInt("mwc"), .. data.GetIntArray("owc") ?? []];
        KeyValue[] kavros = [data["mwp"], .. data.GetArray("owp") ?? []];
        foreach (var step in new[] { 0, 1 })
        {
            _taken[Index(ViewSeat + step)] = taken.Where((_, i) => i % 2 == step).Sum();
            _kavros[Index(ViewSeat + step)] = kavros.Where((_, i) => i % 2 == step).Sum(cards => cards.AsArray()?.Count ?? 0);
        }
    }

    private void Play(KeyValueObject data)
    {
        var (seat, card, status) = (data.GetInt("slotId"), data.GetInt("cardNo"), data.GetString("status"));
        _held.Remove(card);
        _pile.Add(card);
        _activeSeat = data.GetInt("nextPlayerId");
        _kavros[Index(seat)] += status == "kavro" ? 1 : 0;
        if (status is "get" or "kavro")
            Sweep(seat);
    }

    private void Sweep(int seat)
    {
        _taken[Index(seat)] += _pile.Count + _underPile;
        (_pile, _underPile) = ([], 0);
    }
}
