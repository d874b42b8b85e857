/*
 * Runs a table from the end of one game to the start of the next as three stages that share a
 * single timer. Seat changes move it between waiting and counting down; a result gives way when
 * its time is up or when all players are ready. Every start goes through Start, which first
 * removes players who cannot pay. If the game cannot be started, it waits and looks at the seats
 * again.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Tables;

/// <summary>A table between games: it shows the last result, waits for players and counts down to the next game.</summary>
internal sealed class Intermission(Table table, TableServices services)
{
    private readonly TableSettings _settings = services.Settings;
    private readonly HashSet<User> _ready = [];
    private Stage _stage;
    private GameTimer? _timer;
    private bool _hasToldNotSaved;

    private enum Stage { Waiting, Countdown, Result }

    public bool IsShowingResult => _stage == Stage.Result;

    public void ShowResult() => Enter(Stage.Result, _settings.ResultPause, EndResult);

    public void OnSeatsChanged()
    {
        // Those who left lose their say, while the others stay ready even if the countdown begins
        // anew. During a result, the departure of the last undecided player can be what starts the
        // game.
        _ready.IntersectWith(table.Seating.Humans);
        if (_stage == Stage.Result)
            StartIfAllAreReady();
        else if (table.Seating.IsFull)
            CountDown();
        else
            Wait(announce: _stage == Stage.Countdown);
    }

    public void Welcome(User spectator)
    {
        // The grace is left out of what is shown: with 7.6 seconds remaining and a grace of 2, the
        // spectator is told 5. Within the grace he is told 1, because 0 would mean waiting.
        if (_stage == Stage.Countdown)
            Announce([spectator], Math.Max(1, (int)(_timer!.Remaining - _settings.CountdownGrace).TotalSeconds));
    }

    /// <summary>A player asks to start, during the countdown or by accepting the last result.</summary>
    public void OnReady(Seat seat)
    {
        // Add is false for a player who is ready already, so the room hears of each only once.
        if (_stage == Stage.Waiting || !_ready.Add(seat.Occupant!))
            return;

        table.Room.Send(GameServerExtensionCommands.StartGame, new() { [TableMessageKeys.Seat] = seat.Number });
        StartIfAllAreReady();
    }

    public void Stop()
    {
        _timer?.Dispose();
        _ready.Clear();
        _stage = Stage.Waiting;
    }

    private void EndResult()
    {
        // Stop ends the Result stage before the table is published, so IsShowingResult is false by
        // then.
        Stop();
        table.Publish();
        if (!table.Seating.IsFull)
            Wait(announce: true);
        else
            CountDown();
        RemoveThoseWhoCannotPay();
    }

    private void Wait(bool announce)
    {
        if (announce)
        {
            Stop();
            Announce(table.Room.Users, seconds: 0);
        }
        // A wait that is already running keeps its timer, so people coming and going do not put
        // off the robots.
        if (table.IsQuickPlay && _timer is not { IsPending: true })
            Enter(Stage.Waiting, _settings.QuickPlayWait, table.SeatRobots);
    }

    private void CountDown()
    {
        Enter(Stage.Countdown, _settings.Countdown + _settings.CountdownGrace, Start);
        Announce(table.Room.Users, (int)_settings.Countdown.TotalSeconds);
    }

    private void StartIfAllAreReady()
    {
        // Robots count towards a full table but are not asked whether they are ready.
        if (table.Seating.IsFull && _ready.IsSupersetOf(table.Seating.Humans))
            Start();
    }

    private void Start()
    {
        // After a removal nothing is scheduled here; the next step has to come from
        // OnSeatsChanged.
        if (RemoveThoseWhoCannotPay())
            return;

        Stop();
        if (table.TryStartGame())
        {
            _hasToldNotSaved = false;
            return;
        }

        // Nothing was taken: the table waits a countdown's time, in which nobody can hurry it, and tries again. It says why once.
        if (!_hasToldNotSaved)
            table.Room.Users.ToList().ForEach(user => user.Notify(TableTexts.NotSaved));
        _hasToldNotSaved = true;
        Announce(table.Room.Users, seconds: 0);
        // The seats are judged anew when this ends: a full table gets another whole countdown
        // before Start.
        Enter(Stage.Waiting, _settings.Countdown, OnSeatsChanged);
    }

    private bool RemoveThoseWhoCannotPay()
    {
        // FindAll makes a list of its own, so removing players does not disturb the loop. Chips
        // equal to the stake are enough.
        var broke = table.Seating.Humans.FindAll(player => player.Chips < table.Options.Stake);
        broke.ForEach(player => table.Remove(player, TableTexts.CannotPayStake));
        return broke.Count > 0;
    }

    private void Enter(Stage stage, TimeSpan duration, Action then)
    {
        _timer?.Dispose();
        _stage = stage;
        _timer = services.Loop.After(duration, then);
    }

    /// <summary>No seconds at all tell the client to wait for players.</summary>
    private static void Announce(IEnumerable<User> users, int seconds) =>
        users.Send(GameServerExtensionCommands.StartGameTimer, new() { [TableMessageKeys.Countdown] = seconds });
}
