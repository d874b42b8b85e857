using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Lobby.Home;
using Zelvendo.Client.Lobby.Inbox;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.SignIn;
using Zelvendo.Client.Lobby.Splash;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Injection;
using Zelvendo.Server.Users;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>Knows what may be wrong on screen for a moment but not for long, and what closed screens must not leave.</summary>
sealed class Watchdog(TestGame game)
{
    /// <summary>Longer than any time-out of the client.</summary>
    const float PatienceSeconds = 25;

    /// <summary>Enough for a few round trips in long frames.</summary>
    const float CatchUpSeconds = 8;

    /// <summary>The card table shows every play that a long stall has held back, and at most one step a frame.</summary>
    const float BacklogSeconds = 90;

    readonly Dictionary<string, double> wrongSince = [];
    (int Services, List<string> Things)? lastCensus;

    /// <summary>The message box is left out: the server writes its lines itself, and may style them.</summary>
    public static void CheckTags(IReadOnlyList<Node> shown) => Assert.Empty(
        from label in shown.OfType<Label>()
        where label.Rich && label.Text.Contains(HostileServer.Tag) && label.Closest<MessageBoxView>() is null
        select $"{label.Closest<View>()} obeys a tag");

    /// <summary>Compares the screens with where the server has the user.</summary>
    public void Inspect(IReadOnlyList<Node> shown, double lastReached)
    {
        int Count<T>() => shown.Count(node => node is T);

        var me = game.Get<IGameServerService>().Me;
        var (isInSalon, isAtTable) = game.Server.Read((OnlineUsers users) =>
            users.Find(me?.Name) is { } user ? (user.Salon is not null, user.Table is not null) : default);
        var tableScreens = shown.OfType<View>().Where(BelongsToTable).Select(view => view.GetType().Name).ToList();

        Expect(Count<LoadingView>() == 0, "the wait overlay is stuck", PatienceSeconds);
        Expect(game.Stage.Time < lastReached + PatienceSeconds, "nothing can be clicked", PatienceSeconds);
        Expect(Count<SplashView>() + Count<LoginView>() == (me is null ? 1 : 0), "the entry screens do not fit the session");
        Expect(Count<HomeView>() <= (me is null ? 0 : 1), "there is a home screen too many");
        Expect(Count<IngameView>() == (isAtTable ? 1 : 0), "the table screen does not fit the user's place");
        Expect(isAtTable || tableScreens.Count == 0, "a table has left screens behind");
        Expect(isAtTable || Count<RoomView>() == (isInSalon ? 1 : 0), "the salon screen does not fit the user's place");
        InspectCards(me?.Name);
    }

    /// <summary>Starts every patience anew: a client that hears nothing cannot be right.</summary>
    public void Forgive() => wrongSince.Clear();

    /// <summary>Call it with every screen closed. It fails when more is left than at the last call.</summary>
    public void TakeCensus()
    {
        Forgive();
        var nodes = game.Stage.Root.Descendants().ToList();
        var bound = nodes.OfType<ContextView>().SelectMany(view => view.Context!.InjectionBinder.Instances).Distinct().ToList();
        var services = bound.Count(instance => instance is not SignalBase);
        List<string> things =
        [
            .. nodes.Where(node => !IsKeptForReuse(node)).Select(node => $"node {node} of {node.Parent}"),
            .. bound.OfType<SignalBase>().SelectMany(signal => Enumerable.Repeat($"listener of {signal}", signal.ListenerCount)),
            .. game.Stage.Tweens.Running.Where(tween => !IsKeptForReuse(tween.Owner)).Select(tween => $"tween of {tween.Owner}"),
            .. Enumerable.Repeat("routine", game.Stage.Routines.Count),
        ];

        // A service is made when it is first needed, and listens for good.
        if (lastCensus is var (servicesThen, thingsThen) && servicesThen == services)
        {
            var added = things.ToList();
            thingsThen.ForEach(thing => added.Remove(thing));
            Assert.True(added.Count == 0, $"Left behind: {string.Join(", ", added.Distinct())}");
        }

        lastCensus = (services, things);
    }

    static bool IsKeptForReuse(Node? node) => node?.Closest<View>() is LoadingView or WaitingView;

    static bool BelongsToTable(View view) => view is Zelvendo.Client.Kavro.IngameView
        || view.GetType().Namespace!.Split('.') is [_, _, "Table", ..] or [_, _, "Kavro", "Overlays"];

    void InspectCards(string? userName)
    {
        var table = game.Server.Tables().Find(open => userName is not null && open.Occupants.Contains(userName));
        var seat = table?.Occupants.ToList().IndexOf(userName) + 1 ?? 0;
        var hand = table is { Game: not null, IsOnBreak: false } ? table.Hand : null;
        var held = hand?[seat].Held.Select(card => card.Number).Order();
        var shownCards = game.Hand.Select(card => card.Card.Value).Order();

        Expect(held?.SequenceEqual(shownCards) != false, "the hand is wrong", BacklogSeconds);
        Expect(hand?.ActiveSeat != seat || game.IsMyTurn, "the player has the turn and cannot play", BacklogSeconds);
    }

    void Expect(bool isRight, string fault, float withinSeconds = CatchUpSeconds)
    {
        if (isRight)
            wrongSince.Remove(fault);
        else if (!wrongSince.TryAdd(fault, game.Stage.Time) && game.Stage.Time > wrongSince[fault] + withinSeconds)
            Assert.Fail($"For {withinSeconds} s now, {fault}.");
    }
}
