using System.Collections.Immutable;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Input;
using Zelvendo.Server.Rules;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// Clicks, drags, turns the wheel and types, through real hit-testing. It prefers the controls that it has used least, which
/// takes it to the back of every screen, and now and then it sits still to play a game out.
/// </summary>
sealed class RandomPlayer(TestGame game, Random random, Action<string> note)
{
    const float GameSeconds = 360, LongestDrag = 120;
    const int ComplaintCost = 100;

    static readonly string[] Texts =
    [
        "selam", "Derya", "Emre", "oyuncu@example.org", "parola1234", "7", "-99999999999", " ", "{0} <b>%s</b> '; --",
        "İĞÜŞ 🂡\n\t", HostileServer.Tag, new('W', 300),
    ];

    static readonly Dictionary<int, ImmutableArray<Card>> PotBreakers = [];

    readonly Dictionary<string, int> uses = [];
    double playsUntil, lastPlayed = -GameSeconds * 1.5;

    /// <summary>When it last found a control within reach.</summary>
    public double LastReached { get; private set; }

    /// <summary>Whether it has sat down to play a game out, and would rather be left in peace.</summary>
    public bool IsAbsorbed => game.Stage.Time < playsUntil;

    InputRouter Input => game.Stage.Input;

    Vector2 Anywhere => random.PointIn(game.Stage.Root.Rect);

    public void Move(IReadOnlyList<Node> shown) => game.Frames.HandleInput(() =>
    {
        if (Input.IsPointerDown)
            Drag(Input.PointerPosition);
        else if (PlaysOn(shown))
            LastReached = game.Stage.Time;
        else if (random.OneIn(12))
            Fidget();
        else if (LeastUsed(shown) is var (control, point))
            Use(control, point);
    });

    void Fidget()
    {
        var (point, key) = (Anywhere, random.Pick(Key.Escape, random.Pick(Enum.GetValues<Key>())));
        note($"fidgets at {point} with {key}");
        random.Pick<Action>(() => Click(point), () => Wheel(point), () => Press(key), () => Input.Press(point))();
    }

    void Use(Node control, Vector2 point)
    {
        var name = NameOf(control);
        var wasComplaining = game.Views.Has<ReportView>();
        note($"uses {name}");
        uses[name] = uses.GetValueOrDefault(name) + 1;
        LastReached = game.Stage.Time;
        if (control is InputField)
            Type(point);
        else if (control is IWheelHandler && random.OneIn(2))
            Wheel(point);
        else if (control is not IPressHandler || random.OneIn(control is IDragHandler ? 2 : 30))
            Drag(point);
        else
            Click(point, times: random.OneIn(8) ? 2 : 1);

        // The form takes a screenshot, which costs as much as a thousand other clicks.
        if (!wasComplaining && game.Views.Has<ReportView>())
            uses[name] += ComplaintCost;
    }

    /// <summary>Heads for a table, and plays the first card at every turn, from a deck with which that breaks the pot.</summary>
    bool PlaysOn(IReadOnlyList<Node> shown)
    {
        var now = game.Stage.Time;
        var wantsGame = now > lastPlayed + 2 * GameSeconds;
        var playNow = shown.Select(node => (node as HomeView)?.PlayNowButton ?? (node as RoomView)?.PlayNowButton);
        if (wantsGame && random.OneIn(4) && playNow.OfType<Button>().Any(button => TryClick(button)))
            return true;

        if (wantsGame && shown.OfType<GameStartingView>().FirstOrDefault() is { } waiting)
        {
            TryClick(waiting.StartWithBotButton);
            var seats = game.Get<IRoomService>().CurrentGame?.MaxUsers == 2 ? "HR" : "HRRR";
            if (!PotBreakers.TryGetValue(seats.Length, out var deck))
                PotBreakers[seats.Length] = deck = Cards.PotBreakingDeck(Side.Odd, seats);
            game.Server.Dealer.Stack(deck);
            (lastPlayed, playsUntil) = (now, now + GameSeconds);
            note("settles down to a game");
        }

        if (!shown.Any(node => node is IngameView) || shown.Any(node => node is GameFinishedView))
            playsUntil = 0;
        if (game.IsMyTurn && (IsAbsorbed || random.OneIn(3)))
            return TryClick(game.Hand[0], times: 2);
        return IsAbsorbed;
    }

    (Node, Vector2)? LeastUsed(IReadOnlyList<Node> shown)
    {
        var byNovelty = shown
            .Where(node => node is IPressHandler or IDragHandler or IWheelHandler and not Button { Interactable: false })
            .Select(control => (Control: control, Point: PointOn(control)))
            .Where(found => found.Point is not null)
            .OrderBy(found => (1 + uses.GetValueOrDefault(NameOf(found.Control))) * random.Between(0.2f, 1));
        return byNovelty.FirstOrDefault() is ({ } control, { } point) ? (control, point) : null;
    }

    Vector2? PointOn(Node control)
    {
        var area = control.ScreenRect;
        Vector2?[] points = [area.Min + area.Size / 2, random.PointIn(area)];
        return points.FirstOrDefault(point => Input.HitTest(point!.Value)?.IsWithin(control) == true);
    }

    /// <summary>The same for the same control of every row and of every opening of a screen.</summary>
    static string NameOf(Node control)
    {
        var path = "";
        for (var node = control; node is not (null or View); node = node.Parent)
            path = $"/{Math.Min(node.SiblingIndex, 9)}{path}";
        return $"{control.Closest<View>()?.GetType().Name}{path} {control.GetType().Name}";
    }

    bool TryClick(Node control, int times = 1)
    {
        if (control is Button { Interactable: false } or { IsShown: false } || PointOn(control) is not { } point)
            return false;

        Click(point, times);
        return true;
    }

    void Click(Vector2 point, int times = 1)
    {
        for (var click = 1; click <= times; click++)
        {
            Input.Press(point, click);
            Input.Release(point);
        }
    }

    /// <summary>Every other time the button stays down, so that drags span frames and outlive what they hold.</summary>
    void Drag(Vector2 from)
    {
        if (!Input.IsPointerDown)
            Input.Press(from);
        Input.MovePointer(from + new Vector2(random.Between(-1, 1), random.Between(-1, 1)) * LongestDrag);
        if (random.OneIn(2))
            Input.Release(Input.PointerPosition);
    }

    void Wheel(Vector2 point)
    {
        Input.MovePointer(point);
        Input.TurnWheel(random.Between(-8, 8));
    }

    void Type(Vector2 point)
    {
        Click(point);
        if (!random.OneIn(4))
            Input.PressKey(new(Key.A, Control: true));
        Input.Type(random.Pick(Texts));
        Press(random.Pick(Key.Return, random.Pick(Enum.GetValues<Key>())));
    }

    void Press(Key key)
    {
        Input.PressKey(new(key, Shift: random.OneIn(4), Control: random.OneIn(4)));
        Input.ReleaseKey(key);
    }
}
