using System.Diagnostics;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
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

    readonly LoadPlayer[] players;
    readonly Random random;
    TaskCompletionSource<long> heardByAll = new();
    long dealtAt;
    int hearers;

    public LoadTable(int number)
    {
        (Number, random) = (number, new(number));
        players = [.. Enumerable.Range(0, Seats).Select(_ => new LoadPlayer(OnResponse))];
    }

    public int Number { get; }

    public async Task OpenAsync(ConnectionSettings server, string salon)
    {
        foreach (var (index, player) in players.Index())
        {
            await player.EnterAsync(server, salon);
            await player.AskAsync<RoomJoinEvent>(index == 0
                ? new ExtensionRequest(Codes.CreateGameRoom, TableActions.FourSeats.ToData())
                : new ExtensionRequest(Codes.JoinRoom, TableActions.SeatRequest(players[0].Table!, index + 1)));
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
            timings.Add(took);
    });

    public void CheckAndLeave()
    {
        if (players.Any(player => player.Table is null))
            throw new BenchException("a player was dropped under the load");
        Array.ForEach(players, player => player.Leave());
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
