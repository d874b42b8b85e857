using System.Diagnostics;
using System.Net;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Tables;
using Zelvendo.Server.Tables.Games;
using Zelvendo.Testing.Tables;
using Codes = Zelvendo.Protocol.GameServerExtensionCommands;

namespace Zelvendo.Bench.Server;

/// <summary>Four people who play game after game at one table.</summary>
sealed class LoadTable
{
    public const int Seats = 4;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1), HurriedTurn = TimeSpan.FromMilliseconds(100);

    /// <summary>Nobody can play while the cards are still being dealt on screen.</summary>
    static readonly TimeSpan Dealing = new PaceSettings().Refill;

    /// <summary>Without a turn time, so that the first tables can wait for the last to be opened.</summary>
    static readonly TableOptions Options = TableActions.FourSeats with { TurnSeconds = 0 };

    readonly LoadPlayer[] players;
    readonly Random random;
    TaskCompletionSource<long> heardByAll = new();
    long dealtAt;
    int hearers;

    public LoadTable(int number)
    {
        (Number, random) = (number, new(number));
        players = [.. Enumerable.Range(1, Seats).Select(seat => new LoadPlayer(seat, OnResponse))];
    }

    public int Number { get; }

    public int TimedPlays { get; private set; }

    public async Task OpenAsync(IPEndPoint server, string salon)
    {
        await players[0].EnterAsync(server, salon);
        var name = await players[0].JoinAsync(new ExtensionRequest(Codes.CreateGameRoom, Options.ToData()));
        foreach (var player in players[1..])
        {
            await player.EnterAsync(server, salon);
            await player.JoinAsync(new ExtensionRequest(Codes.JoinRoom, TableActions.SeatRequest(name, player.Seat)));
        }
    }

    /// <summary>Plays some way into the game, untimed, so that the tables deal, score and settle at different moments.</summary>
    public async Task HurryAsync(int mostCards)
    {
        for (var left = random.Next(mostCards); left > 0; left--)
        {
            await Task.Delay(HurriedTurn);
            await PlayCardAsync();
        }
    }

    public Task PlayAsync(TimeSpan span, Timings timings) => HumanPace.RepeatAsync(span, random, async () =>
    {
        if (Stopwatch.GetElapsedTime(Volatile.Read(ref dealtAt)) > Dealing && await PlayCardAsync() is { } took)
        {
            timings.Add(took);
            TimedPlays++;
        }
    });

    public void CheckAndLeave()
    {
        if (players.Any(player => !player.IsConnected))
            throw new BenchException("a player was dropped under the load");
        Array.ForEach(players, player => player.Dispose());
    }

    /// <summary>How long the card took to reach all four; null when it is nobody's turn.</summary>
    async Task<TimeSpan?> PlayCardAsync()
    {
        (hearers, heardByAll) = (0, new(TaskCreationOptions.RunContinuationsAsynchronously));
        var started = 0L;
        return players.Any(player => player.TryPlay(starting: () => started = Stopwatch.GetTimestamp()))
            ? Stopwatch.GetElapsedTime(started, await heardByAll.Task.WaitAsync(Patience))
            : null;
    }

    void OnResponse(string command)
    {
        if (command is KavroExtensionCommands.SetFirstCards or KavroExtensionCommands.TurnCards)
            Volatile.Write(ref dealtAt, Stopwatch.GetTimestamp());
        else if (command == KavroExtensionCommands.PlayedCard && Interlocked.Increment(ref hearers) == Seats)
            heardByAll.SetResult(Stopwatch.GetTimestamp());
    }
}
