using System.Diagnostics;
using System.Text.RegularExpressions;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Server.Tests.Tables;

/// <summary>Runs the server's own program on the real clock, with the pauses taken out of its games.</summary>
public sealed class KilledServerTests : TableTest
{
    private const string HurriedSettings =
        """
        {
          "Limits": { "Requests": { "PerSecond": 1000, "Burst": 1000 } },
          "TableSettings": { "TargetScores": [1], "ResultPause": "00:00:00" },
          "PaceSettings": {
            "FirstDeal": "00:00:00", "Refill": "00:00:00", "Play": "00:00:00", "Take": "00:00:00", "Kavro": "00:00:00",
            "PerCardTaken": "00:00:00", "CardsInTransit": "00:00:00"
          }
        }
        """;

    private readonly GameServerClient[] _clients = [new(), new()];

    [Fact]
    public void Killing_the_process_mid_game_gives_every_stake_back_and_keeps_every_finished_result()
    {
        Server.Stop();
        File.WriteAllText(Path.Combine(Server.DataFolder, "settings.json"), HurriedSettings);
        using var process = StartProgram();
        (int Id, int Chips)[] afterFirstGame;
        try
        {
            afterFirstGame = PlayIntoSecondGame(PortOf(process));
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            Array.ForEach(_clients, client => client.Dispose());
        }

        // The second start shows that nothing is given back twice.
        Server.Start();
        Server.Restart();

        var accounts = afterFirstGame.Select(player => Server.Account(player.Id)).ToList();
        Assert.Equal(afterFirstGame.Select(player => player.Chips), accounts.Select(account => account.Chips));
        Assert.Equal([(1, 0), (1, 1)], accounts.OrderBy(account => account.Chips).Select(a => (a.PlayedGames, a.WonGames)));
    }

    private static int ChipsOf(GameServerClient client) => client.MySelf!.Variables.GetInt("point");

    private static int PortOf(Process process) =>
        int.Parse(Regex.Match(process.StandardOutput.ReadLine() ?? "", @"port (\d+)").Groups[1].Value);

    private Process StartProgram() => Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [typeof(KavroServer).Assembly.Location, "--data", Server.DataFolder, "--port", "0", "--web-port", "0"])
    {
        RedirectStandardOutput = true,
    })!;

    private (int Id, int Chips)[] PlayIntoSecondGame(int port)
    {
        var (host, guest) = (_clients[0], _clients[1]);
        var players = _clients.Select(client => new AutoPlayer(client)).ToArray();
        var results = new List<(int Id, int Chips)>();
        foreach (var (client, player) in _clients.Zip(players))
        {
            client.AddEventListener<ExtensionResponseEvent>(response =>
            {
                if (response.Command != GameServerExtensionCommands.GameFinished)
                    return;
                player.Plays = false;
                results.Add((client.MySelf!.Id, ChipsOf(client)));
            });
            Enter(client, port);
        }

        host.Send(new ExtensionRequest("$CGR", (TwoSeats with { Target = 1 }).ToData()));
        WaitFor(() => host.Seat() == 1);
        var table = host.JoinedRooms.Single(room => room.IsGame).Name;
        guest.Send(new ExtensionRequest("$JR", new() { ["roomId"] = table, ["isSpectator"] = false, ["slotId"] = 2 }));

        WaitFor(() => _clients.All(client => results.Contains((client.MySelf!.Id, ChipsOf(client) + Stake))));
        return [.. results];
    }

    private void Enter(GameServerClient client, int port)
    {
        client.Connect(new ConnectionSettings("127.0.0.1", port) { DeviceKey = ConnectionSettings.NewDeviceKey() });
        WaitFor(() => client.IsConnected);
        client.Send(new LoginRequest("uuf", "", ServerOptions.Zone, new() { ["isGuest"] = true }));
        WaitFor(() => client.MySelf is not null);
        client.Send(new JoinRoomRequest(Salon));
    }

    private void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Array.ForEach(_clients, client => client.ProcessEvents());
            return condition();
        },
        TimeSpan.FromMinutes(1)));
}
