using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Rules;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

/// <summary>
/// Rebuilds a table from nothing but the messages that one peer is sent, the way a screen does, and keeps the score of each
/// side from the cards it has seen taken, by the rules' own figures: until the hand's last play, that is what "$PC" says.
/// </summary>
internal sealed class Witness
{
    private readonly Peer _peer;
    private readonly HashSet<int> _shown = [];
    private readonly int[] _taken = new int[2];
    private readonly List<int>[] _kavros = [[], []];
    private readonly int[] _points = new int[2];
    private List<int> _held = [];
    private List<int> _pile = [];
    private int _underPile;
    private int _stock;
    private int _activeSeat;
    private int _bottomCard;
    private (Side Side, int Score)? _lastPlay;

    // Somebody who comes during a hand has not seen what was taken before.
    private bool _knowsScore;

    public Witness(Peer peer)
    {
        _peer = peer;
        peer.Client.AddEventListener<ExtensionResponseEvent>(response => Apply(response.Command, response.Params));
    }

    private Room Room => _peer.Table!;

    private int ViewSeat => _peer.Seat() > 0 ? _peer.Seat() : Room.Variables.GetInt("rosi");

    /// <summary>How many hands this peer has seen end with the score that the rules give.</summary>
    public int FinalScoresSeen { get; private set; }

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
        Assert.Equal(hand.BottomCard?.Number ?? 0, _bottomCard);
        foreach (var side in new[] { Side.Odd, Side.Even })
            Assert.Equal(hand.KavrosOf(side).Select(card => card.Number).Order(), _kavros[(int)side].Order());
        if (hand.IsOver && _lastPlay is var (lastSide, score))
        {
            Assert.Equal(HouseRules.ScoreOf(hand)[lastSide], score);
            (FinalScoresSeen, _lastPlay) = (FinalScoresSeen + 1, null);
        }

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
        if (_stock == 0)
            _bottomCard = 0;

        // Every list of numbers counts as cards, whatever its key, save the two that hold counts and scores.
        foreach (var (key, value) in data.Where(entry => entry.Key is not ("owc" or "GS")))
            _shown.UnionWith(key == "cardNo" ? [value.AsInt()] : Listed(value));
    }

    private static IEnumerable<int> Listed(KeyValue value) => value.AsIntArray() ?? value.AsArray()?.SelectMany(Listed) ?? [];

    private void LayOut(KeyValueObject data)
    {
        if (data.GetBool("FRS"))
        {
            _shown.Clear();
            (_points[0], _points[1], _lastPlay, _knowsScore) = (0, 0, null, true);
        }
        (_held, _pile) = ([.. data.GetIntArray("myc")!], [.. data.GetIntArray("mc")!]);
        (_underPile, _stock, _activeSeat) = (data.GetBool("MCA") ? 3 : 0, data.GetInt("rc"), data.GetInt("nextPlayerId"));

        // The stock's bottom card lies open while there is a stock, and it is the last of the cards that "rc" counts.
        _bottomCard = data.GetInt("lc");
        Assert.Equal(_stock == 0, _bottomCard == 0);

        int[] taken = [data.GetInt("mwc"), .. data.GetIntArray("owc") ?? []];
        KeyValue[] kavros = [data["mwp"], .. data.GetArray("owp") ?? []];
        foreach (var step in new[] { 0, 1 })
        {
            _taken[Index(ViewSeat + step)] = taken.Where((_, i) => i % 2 == step).Sum();
            _kavros[Index(ViewSeat + step)] = [.. kavros.Where((_, i) => i % 2 == step).SelectMany(cards => Listed(cards))];
        }
    }

    private void Play(KeyValueObject data)
    {
        var (seat, card, status) = (data.GetInt("slotId"), data.GetInt("cardNo"), data.GetString("status"));
        _held.Remove(card);
        if (status == "kavro")
        {
            _kavros[Index(seat)].Add(_pile[0]);
            _points[Index(seat)] += HouseRules.KavroBonusOf(_pile[0]);
        }
        _pile.Add(card);
        _activeSeat = data.GetInt("nextPlayerId");
        if (status is "get" or "kavro")
        {
            _points[Index(seat)] += _pile.Sum(HouseRules.PointsOf);
            Sweep(seat);
        }

        // The last play's score is the hand's final one, which also counts what no screen has been shown yet.
        if (data.GetInt("deal") == 2)
            _lastPlay = (Seats.SideOf(seat), data.GetInt("score"));
        else if (_knowsScore)
            Assert.Equal(_points[Index(seat)], data.GetInt("score"));
    }

    private void Sweep(int seat)
    {
        _taken[Index(seat)] += _pile.Count + _underPile;
        (_pile, _underPile) = ([], 0);
    }
}
