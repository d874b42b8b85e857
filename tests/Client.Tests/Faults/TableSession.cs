using System.Globalization;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;
using Zelvendo.Client.Table.Rounds;
using Zelvendo.Client.Table.Screen;
using Zelvendo.Engine.Injection;
using Zelvendo.Server.Rules;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Tables;
using Zelvendo.Server.Tables.Games;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Faults;

/// <summary>
/// One four-seat table, game after game: the client's player, two people who play by themselves, and a robot. Each person
/// takes breaks at random moments and leaves and comes back, the player now and then within the same hand; the player misses
/// turns now and then, and closes some results with the button and leaves the others to the countdown. After every event it
/// checks the breaks, the missed turns, the removals, the chips, the hidden cards and every game's money, counting from what it
/// did itself and from what the server has stored, and a failure tells the seed and what happened last.
/// </summary>
sealed class TableSession : IDisposable
{
    const int Stake = 1_000, Wealth = 1_000_000, TurnSeconds = 15;

    /// <summary>What the server has changed reaches the screen within so long.</summary>
    const float CatchUpSeconds = 3;

    /// <summary>The hidden cards are shown once the plays before them are, which can take some seconds more.</summary>
    const float HiddenCardsSeconds = 8;

    /// <summary>
    /// A break lasts a minute. It is seen to begin and end in the steps around it, of at most half a second each.
    /// </summary>
    const double BreakSeconds = 60, StepSeconds = 0.5;

    /// <summary>The player's card is played for him three turns in a row; the fourth turn that he misses, he leaves.</summary>
    const int AutomaticPlaysAllowed = 3;

    static readonly float[] FrameSeconds = [TestGame.FrameSeconds, 0.1f, 0.3f, (float)StepSeconds];

    readonly int seed;
    readonly Random random;
    readonly TestServer server;
    readonly TestGame game;
    readonly Journal journal;
    readonly Peer[] people;
    readonly Reckoning reckoning;

    /// <summary>Who has had a break in the game that is running, by user name, as the server's table showed it.</summary>
    readonly HashSet<string> breaksTaken = [];

    readonly Dictionary<string, double> wrongSince = [];
    readonly HashSet<string> lookedFor = [];
    string tableName = "", myName = "";
    AlertView? lastAlert;
    List<View> shown = [];
    Sight? last;

    /// <summary>The break that the server runs, since when, and whether the session asked for it to end.</summary>
    string? taker, endAsked;
    double takerSince;

    /// <summary>
    /// The player's turn on the server: whether the session played a card in it, which, and how long it has run.
    /// </summary>
    bool isTurnOpen, isPlayed, isTurnHeld;
    int playedCard;
    int[] heldAtTurn = [];
    double turnClock;

    /// <summary>Turns in a row whose card the player left to be played for him.</summary>
    int missedInRow;

    /// <summary>The session has asked to leave, and means to come back soon.</summary>
    bool isLeaving, isComingBack;

    /// <summary>The hand whose hidden cards the player has closed on this screen.</summary>
    (IngameView? Screen, Match? Match, int Hand) hiddenClosed;

    public TableSession(int seed)
    {
        (this.seed, random) = (seed, new(seed));
        server = new(seed, new TableSettings { TargetScores = [1] });
        game = new(server: server);
        journal = new(() => Now);
        reckoning = new(server);
        game.SignIn();
        myName = game.Me.Name;
        server.SetChips(game.AccountId, Wealth);
        people = [game.Person("Derya"), game.Person("Kerem")];
        foreach (var person in people)
        {
            server.SetChips(person.Id, Wealth);
            person.PlayByItself();
        }
        reckoning.Check();
    }

    /// <summary>How many games have begun.</summary>
    public int Games { get; private set; }

    /// <summary>How many breaks the server has granted.</summary>
    public int Breaks { get; private set; }

    /// <summary>How many of the player's turns were played for him.</summary>
    public int AutomaticPlays { get; private set; }

    /// <summary>How many times the player sat down again in the game and the hand that he had left.</summary>
    public int ComebacksInHand { get; private set; }

    /// <summary>How many games ended and were paid as their stakes and the pot say.</summary>
    public int GamesReckoned => reckoning.GamesReckoned;

    /// <summary>The seed and what happened last.</summary>
    public string Story => $"Seed {seed}, after {Now:F0} s:\n{journal}";

    double Now => game.Stage.Time;

    IIngameModel Model => game.Get<IIngameModel>();

    /// <summary>The seat that the server gives the player; 0 for none.</summary>
    int MySeat => last?.SeatOf(myName) ?? 0;

    public void Run(TimeSpan time)
    {
        try
        {
            Open();
            while (Now < time.TotalSeconds)
            {
                Act();
                Pass(random.Pick(FrameSeconds));
                Check(Now - lastCheck);
                lastCheck = Now;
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
        {
            ActAsPlayer(screen);
        }
        else if (isComingBack || random.OneIn(100))
        {
            ComeBack();
        }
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
            endAsked = person.Name;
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
            endAsked = myName;
            game.Click(overlay.AbortButton);
            return;
        }

        if (Shown<GameFinishedView>() is { AcceptButton.Active: true } result && random.OneIn(60))
        {
            Note("closes the result with its button");
            game.Click(result.AcceptButton);
            return;
        }

        if (Shown<HiddenCardsView>() is { } hidden && random.OneIn(80) && IsFree())
        {
            Note("closes the hidden cards");
            hiddenClosed = (screen, last?.Match, last?.HandNumber ?? -1);
            game.Click(hidden.CloseButton);
            return;
        }

        if (game.IsMyTurn && !wasMyTurn)
            (missesThisTurn, nextTurnPlay) = (random.OneIn(5), Now + random.Between(0, random.OneIn(4) ? TurnSeconds - 2 : 3));
        wasMyTurn = game.IsMyTurn;
        if (MayAskForBreak() && (game.IsMyTurn ? random.OneIn(60) : random.OneIn(600)) && screen.BreakButton.Interactable)
        {
            Note(game.IsMyTurn ? "asks for a break on the own turn" : "asks for a break");
            AskForBreak(myName, () =>
            {
                game.TakeBreak(screen);
                game.WaitUntilGone<AlertView>(limit: 2);
            });
        }
        else if (game.IsMyTurn && !missesThisTurn && Now >= nextTurnPlay && IsFree())
        {
            (isPlayed, playedCard) = (true, game.PlayTurn(random.Next(game.Hand.Count)));
            Note($"plays {playedCard}");
        }
        else if (random.OneIn(HasSomethingToLose() ? 100 : 800) && IsFree())
        {
            // Mostly to sit down again at once, in the same game and the same hand.
            isComingBack = !random.OneIn(4);
            Note(isComingBack ? "leaves, to come back at once" : "leaves");
            isLeaving = true;
            game.LeaveTable();
        }
    }

    /// <summary>
    /// What a return has to bring back: the break had in this game, or the hidden cards that the own side took.
    /// </summary>
    bool HasSomethingToLose() => breaksTaken.Contains(myName)
        || (last is { Hand.FirstTaker: { } side } && MySeat > 0 && Seats.SideOf(MySeat) == side);

    bool missesThisTurn, wasMyTurn;
    double nextTurnPlay;

    /// <summary>Nothing lies over the table but what its menu may open.</summary>
    bool IsFree() =>
        !shown.Exists(view => view is BreakView or GameFinishedView or GameStartingView or AlertView or PotBrokenView);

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
            isComingBack = false;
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
        isComingBack = false;
        if (seat == 0)
            return;

        if (last is { Match: not null } before && before.HandNumber == HandNumberNow())
        {
            ComebacksInHand++;
            Note($"comes back to seat {seat} in the same hand{(HasSomethingToLose() ? ", to what it left" : "")}");
        }
        else
        {
            Note($"comes back to seat {seat}");
        }
        rooms.JoinGame(tableName, seat);
    }

    int HandNumberNow() => server.Read((TableDirectory tables) => tables.Find(tableName)?.Match?.Game.EarlierHands.Length ?? -1);

    /// <summary>A seat that is free or a robot's; 0 for none.</summary>
    int FreeSeat() => server.Read((TableDirectory tables) => tables.Find(tableName)?.FirstOpenSeat?.Number ?? 0);

    string? Taker() => server.Read((TableDirectory tables) => tables.Find(tableName)?.Match?.Break.Taker?.Name);

    /// <summary>
    /// The first break that somebody asks for in a game is granted, unless another is running; no second one is.
    /// </summary>
    void AskForBreak(string name, Action ask)
    {
        var (isFirst, isFree) = (!breaksTaken.Contains(name), Taker() is null && last?.Match is not null);
        ask();
        server.Settle();
        game.Step();
        shown = game.FindAll<View>();
        if (isFree)
            Assert.True(isFirst == (Taker() == name), $"{name} was {(isFirst ? "refused a first" : "granted a second")} break.");
    }

    void Pass(float seconds)
    {
        server.AdvanceSeconds(seconds);
        game.Step();
        shown = game.FindAll<View>();
    }

    /// <summary>What the server has stored of the table at one moment.</summary>
    sealed record Sight(Match? Match, Hand? Hand, int HandNumber, string?[] Occupants, string? Taker)
    {
        public static Sight Of(Zelvendo.Server.Tables.Table table) => new(
            table.Match,
            table.Match?.Game.Hand,
            table.Match?.Game.EarlierHands.Length ?? -1,
            [.. table.Seating.Select(seat => seat.Occupant?.Name)],
            table.Match?.Break.Taker?.Name);

        public int SeatOf(string name) => Array.IndexOf(Occupants, name) + 1;
    }

    double lastCheck;

    void Check(double passed)
    {
        var now = server.Read((TableDirectory tables) => tables.Find(tableName) is { } open ? Sight.Of(open) : null);
        if (now?.Match != last?.Match)
            OnGameChanged(now?.Match);
        var before = last;
        last = now;
        FollowBreak(now, before);
        FollowTurn(now, before, passed);

        if (Shown<AlertView>() is { } alert && alert != lastAlert)
        {
            lastAlert = alert;
            Note($"is shown \"{alert.Text.PlainText}\"");
        }

        CheckScreen();

        // A fault that was not looked for in this step has not lasted through it.
        foreach (var fault in wrongSince.Keys.Except(lookedFor).ToList())
            wrongSince.Remove(fault);
        lookedFor.Clear();
        reckoning.Check();
        Assert.Equal(0, server.Read((Database database) => database.First<int>(
            """
            SELECT COUNT(*) FROM accounts
            WHERE chips != (SELECT COALESCE(SUM(chips), 0) FROM ledger WHERE account_id = accounts.id)
            """)));
    }

    void OnGameChanged(Match? match)
    {
        breaksTaken.Clear();
        (missedInRow, isTurnOpen) = (0, false);
        if (match is null)
            return;

        Games++;
        Note($"game {Games} begins");
    }

    /// <summary>Nobody has a second break in a game, and a break that nobody ends lasts its minute.</summary>
    void FollowBreak(Sight? now, Sight? before)
    {
        if (now?.Taker == taker)
            return;

        if (taker is not null && now?.Match == before?.Match && endAsked != taker && now?.SeatOf(taker) > 0)
        {
            var lasted = Now - takerSince;
            Assert.True(Math.Abs(lasted - BreakSeconds) <= 2 * StepSeconds, $"The break of {taker} lasted {lasted:F2} s.");
        }

        (taker, takerSince, endAsked) = (now?.Taker, Now, null);
        if (taker is null)
            return;

        Assert.True(breaksTaken.Add(taker), $"{taker} has a second break in one game.");
        Breaks++;
        Note($"{taker}'s break begins");
    }

    /// <summary>
    /// The player's turn on the server. One whose card the session did not play was played for him, once the turn's time was
    /// out and no break held it; he loses the seat only when he leaves, or at the fourth such turn in a row.
    /// </summary>
    void FollowTurn(Sight? now, Sight? before, double passed)
    {
        var seat = now?.SeatOf(myName) ?? 0;
        var isMine = now is { Hand: { IsOver: false } hand } && seat > 0 && hand.ActiveSeat == seat;
        var isSameGame = now?.Match is not null && now.Match == before?.Match;
        if (isTurnOpen && isMine && isSameGame)
        {
            turnClock += taker is null ? passed : 0;
            isTurnHeld |= taker is not null;
            return;
        }

        if (isTurnOpen && isSameGame && seat > 0)
            OnTurnPlayed(now!.Hand![seat].Held.Select(card => card.Number));
        else if (isTurnOpen && seat == 0 && !isLeaving)
            OnRemoved();
        else if (seat == 0 && before?.SeatOf(myName) > 0 && !isLeaving)
            Assert.Fail("The player was taken off the table at another's turn.");

        if (seat > 0)
            isLeaving = false;
        (isTurnOpen, isPlayed, isTurnHeld, turnClock) = (isMine, false, taker is not null, 0);
        heldAtTurn = isMine ? [.. now!.Hand![seat].Held.Select(card => card.Number)] : [];
    }

    /// <summary>
    /// The turn's time, less the breaks, as counted in steps: the steps in which the turn or a break began or ended count whole
    /// or not at all.
    /// </summary>
    double ShortestTurn => TurnSeconds - (isTurnHeld ? 4 : 2) * StepSeconds;

    void OnTurnPlayed(IEnumerable<int> heldNow)
    {
        var gone = heldAtTurn.Except(heldNow).ToList();
        if (isPlayed && gone.SequenceEqual([playedCard]))
        {
            missedInRow = 0;
            return;
        }

        // A card chosen and not taken still counts as a play of the player's own, for whom the count begins again.
        missedInRow = isPlayed ? 1 : missedInRow + 1;
        AutomaticPlays++;
        Note($"has {string.Join(", ", gone)} played for him, {missedInRow} in a row");
        Assert.True(turnClock >= ShortestTurn, $"A card was played for the player after {turnClock:F1} s of his turn.");
        Assert.True(missedInRow <= AutomaticPlaysAllowed, $"A card was played for the player {missedInRow} times in a row.");
    }

    void OnRemoved()
    {
        Note($"is taken off the table after {missedInRow} turns played for him");
        Assert.True(taker is null, "The player was taken off the table during a break.");
        Assert.True(
            missedInRow == AutomaticPlaysAllowed && !isPlayed && turnClock >= ShortestTurn,
            $"The player was taken off the table after {missedInRow + 1} missed turns in a row, {turnClock:F1} s into the last.");
    }

    /// <summary>
    /// Every person's chips on the player's screen, the player's own among them, are the server's; the break button says
    /// whether the player's break is still to be had; and the player sees the hidden cards that his side took.
    /// </summary>
    void CheckScreen()
    {
        var me = game.Get<IGameServerService>().Me;
        Expect(
            me is null || me.Variables.GetInt("point") == server.Account(game.AccountId).Chips,
            "the own chips are not the server's");
        if (Shown<IngameView>() is not { } screen)
            return;

        foreach (var seat in screen.Players.Where(seat => seat.IsShown && seat.User is { } user && !user.Name.Contains("_R")))
        {
            var id = int.Parse(seat.User!.Name, CultureInfo.InvariantCulture);
            var chips = server.Account(id).Chips;
            Expect(
                seat.ChipsText.Text == Casual(chips),
                $"seat {seat.Slot} shows wrong chips",
                $"{seat.ChipsText.Text} for {chips}");
        }

        Expect(
            screen.BreakButton.Interactable == !breaksTaken.Contains(myName) || last?.Match is null || Model.AmISpectator,
            "the break button does not show whether the player's break is still to be had");
        var seatNumber = MySeat;
        var hasHidden = last is { Hand.FirstTaker: { } side } && seatNumber > 0 && Seats.SideOf(seatNumber) == side
            && hiddenClosed != (screen, last.Match, last.HandNumber);
        Expect(
            !hasHidden || Shown<HiddenCardsView>() is not null,
            "the hidden cards that the player's side took are not shown",
            $"hand {last?.HandNumber} of the game taken by {last?.Hand?.FirstTaker}, seat {seatNumber}",
            HiddenCardsSeconds);
    }

    /// <summary>The short form of an amount, as the table shows chips: 12.3K, 1.23M, 2.00B; below a thousand in full.</summary>
    static string Casual(long chips) => chips switch
    {
        < 1_000 => $"{chips}",
        < 1_000_000 => $"{chips / 1_000}.{chips / 100 % 10}K",
        < 1_000_000_000 => $"{chips / 1_000_000}.{chips / 10_000 % 100:00}M",
        _ => $"{chips / 1_000_000_000}.{chips / 10_000_000 % 100:00}B",
    };

    void Expect(bool isRight, string fault, string detail = "", float seconds = CatchUpSeconds)
    {
        lookedFor.Add(fault);
        if (isRight)
            wrongSince.Remove(fault);
        else if (!wrongSince.TryAdd(fault, Now) && Now > wrongSince[fault] + seconds)
            Assert.Fail($"For {seconds} s now, {fault}{(detail.Length > 0 ? $": {detail}" : "")}.");
    }

    void Note(string what) => journal.Note(what);
}
