using Zelvendo.Client.App;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Web;
using Zelvendo.Engine.Injection;
using Zelvendo.Protocol;
using Zelvendo.Server.Promotions;
using Zelvendo.Server.Users;
using Zelvendo.Testing.Tables;
using WireFrame = Zelvendo.Protocol.Wire.Frame;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// A <see cref="RandomPlayer"/> in a <see cref="Crowd"/>, as a guest, then as a VIP and then as root, on a line that stalls and
/// breaks. On a line that the server does not spoil, a <see cref="SocialLedger"/> checks it after every frame; on any line a
/// <see cref="Reckoning"/> holds every game's money against the rules. A failure tells what happened last.
/// </summary>
sealed class RandomSession : IDisposable
{
    const float ShortStallSeconds = 2, LongStallSeconds = 30;

    static readonly float[] FrameSeconds = [0, 0, 0.1f, 0.3f, 0.6f, 1.2f];

    /// <summary>Small, because the screens are laid out as in a large window and far less has to be painted.</summary>
    static readonly Vector2[] WindowSizes = [new(320, 200), new(320, 240), new(468, 200)];

    readonly Journal journal;
    readonly Random random;
    readonly TestServer server;
    readonly Wiretap line;
    readonly TestGame game;
    readonly Crowd crowd;
    readonly RandomPlayer player;
    readonly Watchdog watchdog;
    readonly SocialLedger? ledger;
    readonly Reckoning reckoning;
    double stalledUntil, nextCut;
    int hero, framesBetweenStalls;

    public RandomSession(int seed, bool isHostile, bool isWide)
    {
        random = new(seed);
        journal = new(() => Now);
        server = new(seed, new PromotionSettings { Campaign = "spring" });
        crowd = new(server, random, Note);
        Attacker = isHostile ? new(random, Note) : null;
        line = new(server) { Forge = Overhear };
        game = new(random.Pick("tr", "en"), server, WindowSizes[0], Configure, line) { KeepsWheel = true };
        (player, watchdog) = (new(game, random, Note), new(game));
        ledger = isHostile ? null : new(game, crowd.HeardBy, () => line.IsStalled);
        reckoning = new(server);

        void Configure(BootstrapSettings settings) => settings.Layout = isWide ? WindowLayout.Wide : WindowLayout.Standard;
    }

    public HostileServer? Attacker { get; }

    /// <summary>How many games ended and were paid as their stakes and the pot say.</summary>
    public int GamesReckoned => reckoning.GamesReckoned;

    /// <summary>The classes of the views that have been on screen.</summary>
    public HashSet<Type> Reached { get; } = [];

    /// <summary>The view classes that have a mediator in any context.</summary>
    public IEnumerable<Type> Bound =>
        game.Stage.Root.Descendants().OfType<ContextView>().SelectMany(view => view.Context!.MediationBinder.Pairs.Keys);

    double Now => game.Stage.Time;

    public void Run(TimeSpan time)
    {
        try
        {
            for (ScheduleCut(); Now < time.TotalSeconds;)
            {
                Promote(part: Now / time.TotalSeconds);
                PlayOneFrame();
                if (Now >= nextCut && !player.IsAbsorbed)
                    Cut();
            }

            CloseEverything();
        }
        catch (Exception fault)
        {
            var screens = game.FindAll<View>().Select(view => view.GetType().Name).Distinct();
            throw new InvalidOperationException($"{journal}\nOn screen: {string.Join(", ", screens)}", fault);
        }
    }

    public void Dispose()
    {
        using (server)
            game.Dispose();
    }

    void PlayOneFrame()
    {
        var shown = new List<Node>();
        Collect(game.Stage.Root, shown);
        Reached.UnionWith(shown.OfType<View>().Select(view => view.GetType()));
        Watchdog.CheckTags(shown);
        if (stalledUntil > Now + ShortStallSeconds)
            watchdog.Forgive();
        else if (Attacker is null)
            watchdog.Inspect(shown, player.LastReached);

        player.Move(shown);
        if (random.OneIn(4))
            crowd.Stir(player.IsAbsorbed && !random.OneIn(10) ? 0 : hero);
        if (random.OneIn(framesBetweenStalls) && !line.IsStalled)
            stalledUntil = Now + random.Between(0, random.OneIn(25) ? LongStallSeconds : ShortStallSeconds);
        if (random.OneIn(500))
            game.Stage.ScreenSize = random.Pick(WindowSizes);
        if (random.OneIn(20))
            game.Stage.BuildDrawList();

        line.IsStalled = Now < stalledUntil;
        Pass(random.Pick(FrameSeconds));
        ledger?.Check();
        reckoning.Check();
    }

    /// <summary>Makes whoever has signed in rich, and after a third of the time a VIP, and after two thirds root.</summary>
    void Promote(double part)
    {
        if (game.Get<IGameServerService>().Me is not { } me || me.Id == hero)
            return;
        if (server.Read((OnlineUsers users) => users.Find(me.Id)) is null)
            return;

        hero = me.Id;
        server.SetChips(hero, random.Pick(100, 20_000, 20_000, 300_000, 2_000_000_000));
        server.GiveGems(hero, 500);
        if (part > 1 / 3d)
            server.MakeVip(hero);
        if (part > 2 / 3d)
            server.SetPrivilege(hero, Privileges.Root);
    }

    void Cut()
    {
        Note("loses the connection");
        if (random.OneIn(3))
            CloseEverything();
        else if (random.OneIn(12))
            server.Restart();
        else
            line.Cut(random.Pick(DisconnectReasons.Unknown, DisconnectReasons.Kick, DisconnectReasons.Idle, HostileServer.Tag));
        hero = 0;
        ScheduleCut();
    }

    /// <summary>Now and then the next cut falls into the reconnection, and some lines are much slower than others.</summary>
    void ScheduleCut()
    {
        nextCut = Now + random.Between(0, random.OneIn(4) ? 3 : Attacker is null ? 300 : 90);
        framesBetweenStalls = random.Pick(4, 40, 40);
        Attacker?.IsAttacking = false;
    }

    /// <summary>Keeps the client on the splash screen until its time-outs are over, and counts what is left.</summary>
    void CloseEverything()
    {
        (line.IsStalled, stalledUntil) = (false, 0);
        Attacker?.IsAttacking = false;
        do
        {
            line.Cut(DisconnectReasons.Unknown);
            Pass(0);
        }
        while (!game.Shows<SplashView>());

        line.IsStalled = true;
        for (var i = 0; i < 4; i++)
            Pass(5);
        game.Views.Destroy<AlertView>();
        watchdog.TakeCensus();
        game.ClearLog();
    }

    void Pass(float seconds)
    {
        server.AdvanceSeconds(seconds);
        game.Step();

        // The web host answers in real time, which must not decide in which frame an answer counts.
        while (game.App.Device.Http.Pending > 0)
        {
            server.Settle();
            RealTime.WaitUntil(() => game.Stage.HasPostedWork);
            line.RunFrame(game.Stage);
        }

        Attacker?.IsAttacking |= random.OneIn(25);
    }

    List<WireFrame> Overhear(List<WireFrame> arrived)
    {
        if (arrived.Count > 0)
            Note($"is told {string.Join(' ', arrived.Select(HostileServer.KindOf))}");
        return Attacker?.Forge(arrived) ?? arrived;
    }

    void Note(string what) => journal.Note(what);

    static void Collect(Node node, List<Node> shown)
    {
        shown.Add(node);
        foreach (var child in node.Children)
        {
            if (child is { IsShown: true, IsStarted: true })
                Collect(child, shown);
        }
    }
}
