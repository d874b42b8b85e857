using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Injection;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// One four-seat table, game after game: the client's player, two people who play by themselves, and a robot. Each person
/// takes breaks at random moments and leaves and comes back; the player misses turns now and then, and closes some results
/// with the button and leaves the others to the countdown. After every event it checks the breaks, the missed turns, the chips
/// and the ledger, and a failure tells the seed and what happened last.
/// </summary>
sealed class TableSession : IDisposable
{
    const int Stake = 1_000, Wealth = 1_000_000, TurnSeconds = 15;

    /// <summary>What the server has changed reaches the screen within so long.</summary>
    const float CatchUpSeconds = 3;

    static readonly float[] FrameSeconds = [TestGame.FrameSeconds, 0.1f, 0.3f, 0.5f];

    readonly int seed;
    readonly Random random;
    readonly TestServer server;
    readonly TestGame game;
    readonly Journal journal;
    readonly Peer[] people;

    /// <summary>Who has taken a break in the game that is running, by user name.</summary>
    readonly HashSet<string> breaksTaken = [];

    readonly Dictionary<string, double> wrongSince = [];
    string tableName = "", fault = "";
    AlertView? lastAlert;
    List<View> shown = [];

    /// <summary>The table screen on which the player took the break of the running game.</summary>
    IngameView? breakScreen;
    object? runningGame;
    int missedInRow, automaticPlays;
    double breakSince = double.NaN, nextTurnPlay;
    bool missesThisTurn, wasMyTurn;

    public TableSession(int seed)
    {
        (this.seed, random) = (seed, new(seed));
        server = new(seed, new TableSettings { TargetScores = [1] });
        game = new(server: server);
        journal = new(() => Now);
        game.SignIn();
        server.SetChips(game.AccountId, Wealth);
        people = [game.Person("Derya"), game.Person("Kerem")];
        foreach (var person in people)
        {
            server.SetChips(person.Id, Wealth);
            person.PlayByItself();
        }

        game.Get<IngameAutoPlaySignal>().AddListener(OnAutomaticPlay);
        game.Get<IngameCleanAutoPlayCountSignal>().AddListener(() => missedInRow = 0);
    }

    /// <summary>How many games have begun.</summary>
    public int Games { get; private set; }

    /// <summary>How many breaks the server has granted.</summary>
    public int Breaks { get; private set; }

    public int AutomaticPlays => automaticPlays;

    /// <summary>The seed and what happened last.</summary>
    public string Story => $"Seed {seed}, after {Now:F0} s:\n{journal}";

    double Now => game.Stage.Time;

    IIngameModel Model => game.Get<IIngameModel>();

    public void Run(TimeSpan time)
    {
        try
        {
            Open();
            while (Now < time.TotalSeconds)
            {
                Act();
                Pass(random.Pick(FrameSeconds));
                Check();
            }
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException(Story, fault);
        }
    }

    public void Dispose()
    {
        using (server)
            game.Dispose();
    }

    void Open()
    {
        var screen = game.CreateTable(TableActions.FourSeats with { Stake = Stake, Target = 1, TurnSeconds = TurnSeconds });
        tableName = screen.Room!.Name;
        for (var seat = 2; seat <= 3; seat++)
            people[seat - 2].JoinTable(tableName, seat);
        server.Settle();
        game.Step();
        game.Click(game.Find<GameStartingView>().StartWithBotButton);
        Note("opens the table with two people and a robot");
    }

    void Act()
    {
        foreach (var person in people)
            ActAsPerson(person);
        if (Shown<AlertView>() is { } alert)
        {
            Note($"reads \"{alert.Text.PlainText}\"");
            game.Click(alert.ButtonContainer.Children.OfType<Button>().First());
        }
        else if (Shown<IngameView>() is { } screen)
            ActAsPlayer(screen);
        else if (random.OneIn(100))
            ComeBack();
    }

    void ActAsPerson(Peer person)
    {
        if (person.Table is null)
        {
            if (random.OneIn(200) && FreeSeat() is > 0 and var seat)
            {
                Note($"{person.Name} comes back to seat {seat}");
                person.JoinTable(tableName, seat);
            }

            return;
        }

        if (random.OneIn(400))
        {
            Note($"{person.Name} asks for a break");
            AskForBreak(person.Name, () => person.Pause());
        }
        else if (random.OneIn(200) && Taker() == person.Name)
        {
            Note($"{person.Name} ends the break");
            person.Pause(false);
        }
        else if (random.OneIn(1500))
        {
            Note($"{person.Name} leaves");
            person.Leave(person.Table);
        }
    }

    void ActAsPlayer(IngameView screen)
    {
        if (Shown<BreakView>() is { AbortButton.Active: true } overlay && random.OneIn(300))
        {
            Note("ends the own break");
            game.Click(overlay.AbortButton);
            return;
        }

        if (Shown<GameFinishedView>() is { AcceptButton.Active: true } result && random.OneIn(60))
        {
            Note("closes the result with its button");
            game.Click(result.AcceptButton);
            return;
        }

        if (game.IsMyTurn && !wasMyTurn)
            (missesThisTurn, nextTurnPlay) = (random.OneIn(5), Now + random.Between(0, random.OneIn(4) ? TurnSeconds - 2 : 3));
        wasMyTurn = game.IsMyTurn;
        if (MayAskForBreak() && (game.IsMyTurn ? random.OneIn(60) : random.OneIn(600)) && screen.BreakButton.Interactable)
        {
            Note(game.IsMyTurn ? "asks for a break on the own turn" : "asks for a break");
            AskForBreak(game.Me.Name, () =>
            {
                game.Click(screen.DropdownButton);
                game.Click(screen.BreakButton);
                game.Click("Evet");
                game.WaitUntilGone<AlertView>(limit: 2);
            });
        }
        else if (game.IsMyTurn && !missesThisTurn && Now >= nextTurnPlay && IsFree())
        {
            Note($"plays {game.PlayTurn(random.Next(game.Hand.Count))}");
        }
        else if (random.OneIn(3000) && IsFree())
        {
            Note("leaves");
            game.LeaveTable();
        }
    }

    /// <summary>Nothing lies over the table but what its menu may open.</summary>
    bool IsFree() => !shown.Exists(view => view is BreakView or GameFinishedView or GameStartingView or AlertView or PotBrokenView);

    /// <summary>The menu stays within reach over another player's break, and a break may be asked for then too.</summary>
    bool MayAskForBreak() => !shown.Exists(view => view is GameFinishedView or GameStartingView or AlertView or PotBrokenView)
        && Shown<BreakView>() is not { AbortButton.Active: true };

    T? Shown<T>()
        where T : View => shown.OfType<T>().LastOrDefault();

    void ComeBack()
    {
        if (server.Tables().Find(open => open.Name == tableName) is null)
        {
            Note("opens a new table");
            people.Where(person => person.Table is not null).ToList().ForEach(person => person.Leave(person.Table));
            Open();
            return;
        }

        var rooms = game.Get<IRoomService>();
        if (rooms.CurrentRoom is not { Name: TakingSeats.Tier, IsJoined: true })
        {
            rooms.SubscribeRoom(TakingSeats.Tier);
            return;
        }

        var seat = FreeSeat();
        Note($"comes back to seat {seat}");
        rooms.JoinGame(tableName, seat);
    }

    /// <summary>A seat that is free or a robot's; 0 for none.</summary>
    int FreeSeat() => server.Read((TableDirectory tables) => tables.Find(tableName)?.FirstOpenSeat?.Number ?? 0);

    string? Taker() => server.Read((TableDirectory tables) => tables.Find(tableName)?.Match?.Break.Taker?.Name);

    /// <summary>The first break that somebody asks for in a game is granted, unless another is running.</summary>
    void AskForBreak(string name, Action ask)
    {
        var (isFirst, isFree) = (!breaksTaken.Contains(name), Taker() is null && runningGame is not null);
        ask();
        server.Settle();
        game.Step();
        shown = game.FindAll<View>();
        if (!isFirst || !isFree)
            return;

        Assert.True(Taker() == name, $"{name} was refused a first break.");
        breaksTaken.Add(name);
        if (name == game.Me.Name)
            breakScreen = game.FindAll<IngameView>().SingleOrDefault();
        Breaks++;
    }

    void OnAutomaticPlay()
    {
        automaticPlays++;
        missedInRow++;
        Note("has a card played automatically");
        if (IsLongOnBreak())
            fault = "A card was played automatically during a break.";
    }

    /// <summary>On a break that the client has surely heard of by now.</summary>
    bool IsLongOnBreak() => !double.IsNaN(breakSince) && Now > breakSince + 1;

    void Pass(float seconds)
    {
        server.AdvanceSeconds(seconds);
        game.Step();
        shown = game.FindAll<View>();
    }

    void Check()
    {
        var (match, taker) = server.Read((TableDirectory tables) =>
            tables.Find(tableName) is { } open ? (open.Match as object, open.Match?.Break.Taker?.Name) : (null, null));
        if (match != runningGame)
            OnGameChanged(match);
        breakSince = taker is null ? double.NaN : double.IsNaN(breakSince) ? Now : breakSince;

        Assert.True(fault.Length == 0, fault);
        if (Shown<AlertView>() is { } alert && alert != lastAlert)
        {
            lastAlert = alert;
            var isRemoval = alert.Text.PlainText.StartsWith("Art arda", StringComparison.Ordinal);
            Assert.False(isRemoval && IsLongOnBreak(), "The player was taken off the table during a break.");
            Assert.False(isRemoval && missedInRow != 3, $"The player was taken off the table after {missedInRow + 1} missed turns in a row.");
        }

        CheckChips();
        Assert.Equal(0, server.Read((Database database) => database.First<int>(
            "SELECT COUNT(*) FROM accounts WHERE chips != (SELECT COALESCE(SUM(chips), 0) FROM ledger WHERE account_id = accounts.id)")));
    }

    void OnGameChanged(object? match)
    {
        (runningGame, breakScreen) = (match, null);
        breaksTaken.Clear();
        if (match is null)
            return;

        Games++;
        missedInRow = 0;
        Note($"game {Games} begins");
    }

    /// <summary>Every person's chips on the player's screen, the player's own among them, are the server's.</summary>
    void CheckChips()
    {
        var me = game.Get<IGameServerService>().Me;
        Expect(me is null || UserHelper.Points(me) == server.Account(game.AccountId).Chips, "the own chips are not the server's");
        if (Shown<IngameView>() is not { } screen)
            return;

        foreach (var seat in screen.Players.Where(seat => seat.IsShown && seat.User is { } user && !user.Name.Contains("_R")))
        {
            var id = int.Parse(seat.User!.Name, System.Globalization.CultureInfo.InvariantCulture);
            Expect(seat.ChipsText.Text == server.Account(id).Chips.ToCasual(full: false), $"seat {seat.Slot} shows wrong chips");
        }

        // A player who comes back during the game cannot know that the break is spent; the server tells when it is asked for.
        var isSpent = breakScreen == screen;
        Expect(
            screen.BreakButton.Interactable == !isSpent || runningGame is null || Model.AmISpectator,
            "the break button does not show whether the player's break is still to be had");
    }

    void Expect(bool isRight, string fault)
    {
        if (isRight)
            wrongSince.Remove(fault);
        else if (!wrongSince.TryAdd(fault, Now) && Now > wrongSince[fault] + CatchUpSeconds)
            Assert.Fail($"For {CatchUpSeconds} s now, {fault}.");
    }

    void Note(string what) => journal.Note(what);
}
