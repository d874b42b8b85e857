/*
 * Kills a real server process during play and checks what its database holds afterwards. The
 * server from TableTest and the process share one data folder, so the first is stopped in the
 * constructor and started again only after the kill, to read the accounts. KillAfter starts the
 * process, brings in two guests, runs the scene it is given and kills the process even if the
 * scene fails. The scenes wait through WaitFor, which lets both clients handle their events. The
 * tests then compare the stored accounts with what the clients were told.
 */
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
    /// <summary>
    /// The request limits are raised because a scene sends thousands of purchases at once, and the
    /// starting gems must equal StartingGems below, from which the packs are reckoned.
    /// </summary>
    private const string HurriedSettings =
        """
        {
          "Limits": { "Requests": { "PerSecond": 100000, "Burst": 100000 } },
          "AccountSettings": { "StartingGems": 100000 },
          "TableSettings": { "TargetScores": [1], "ResultPause": "00:00:00" },
          "PaceSettings": {
            "FirstDeal": "00:00:00", "Refill": "00:00:00", "Play": "00:00:00", "Take": "00:00:00", "Kavro": "00:00:00",
            "PerCardTaken": "00:00:00", "CardsInTransit": "00:00:00"
          }
        }
        """;

    private const int StartingGems = 100_000, PackGems = 20, PackChips = 100_000;

    private GameServerClient[] _clients = [];

    public KilledServerTests()
    {
        // TableTest has already started a server on this folder. It must be down before the
        // process opens the same data, and the settings must be there before the process reads
        // them.
        Server.Stop();
        File.WriteAllText(Path.Combine(Server.DataFolder, "settings.json"), HurriedSettings);
    }

    [Fact]
    public void Killing_the_process_mid_game_gives_every_stake_back_and_keeps_every_finished_result()
    {
        var afterFirstGame = new List<(int Id, int Chips)>();
        KillAfter(() =>
        {
            foreach (var client in _clients)
            {
                var player = new AutoPlayer(client);
                // Notes the chips right after the first result, and stops the player so that the
                // second game stays unfinished.
                On(client, "$GF", () =>
                {
                    player.Plays = false;
                    afterFirstGame.Add((client.MySelf!.Id, ChipsOf(client)));
                });
            }
            OpenTable();
            // True once each client has exactly one stake less than it noted, so the second game
            // has taken its stakes. A winner noted at 21,000 now shows 20,000, and a loser noted
            // at 19,000 shows 18,000.
            WaitFor(() => _clients.All(client => afterFirstGame.Contains((client.MySelf!.Id, ChipsOf(client) + Stake))));
        });

        // The second start shows that nothing is given back twice.
        Server.Start();
        Server.Restart();

        var accounts = afterFirstGame.Select(player => Server.Account(player.Id)).ToList();
        Assert.Equal(afterFirstGame.Select(player => player.Chips), accounts.Select(account => account.Chips));
        // The loser comes first, by chips. The game that was cut off counts as played for neither.
        Assert.Equal([(1, 0), (1, 1)], accounts.OrderBy(account => account.Chips).Select(a => (a.PlayedGames, a.WonGames)));
    }

    /// <summary>Two players play game after game, and all the while buy each other chips.</summary>
    [Fact]
    public void Killing_the_process_at_any_moment_of_play_and_purchases_loses_and_doubles_nothing()
    {
        const int Kills = 8, Backlog = 2000, CardsInThreeGames = 3 * 48;
        // The fixed seed gives the same sequence of draws in each run.
        var random = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            // Any count from 0 to 143, so the kills fall at different depths of the first few
            // games.
            var cardsBeforeKill = random.Next(CardsInThreeGames);
            (int Id, int Gems, int Games)[] told = [];
            KillAfter(() =>
            {
                var players = Array.ConvertAll(_clients, client => new AutoPlayer(client));
                OpenTable();
                var bought = 0;
                foreach (var buyer in _clients)
                {
                    // Each card played makes both clients buy a pack for the other, so purchases
                    // and play mix from the first card on.
                    On(buyer, "$PC", () => Buy(buyer, packs: 1));
                    On(buyer, "$SM", () => bought++);
                }
                WaitFor(() => players.Sum(player => player.CardsPlayed) >= cardsBeforeKill);

                // An idle server has nothing half done, so the kill comes while it works through a backlog.
                var boughtBeforeKill = bought + random.Next(10, 100);
                // Asks for 2,000 packs each but waits for fewer than 100 more messages, so much of
                // the backlog should still be open at the kill. The 100,000 gems would pay for
                // 5,000 packs.
                Array.ForEach(_clients, buyer => Buy(buyer, Backlog));
                WaitFor(() => bought >= boughtBeforeKill);
                // The last figures the clients heard before the kill, for comparison with the
                // stored ones.
                told = [.. _clients.Select(client => client.MySelf!)
                    .Select(me => (me.Id, me.Variables.GetInt("gem"), me.Variables.GetInt("playedGames")))];
            });

            Server.Start();
            var accounts = told.Select(player => Server.Account(player.Id)).ToArray();
            // The folder must be free again before the next round starts its process.
            Server.Stop();
            // Each finished game has one winner, so the wins of both add up to the games of
            // either.
            Assert.Equal(accounts[0].PlayedGames, accounts.Sum(account => account.WonGames));
            // With two accounts the reversed list pairs each one with the other, its friend.
            foreach (var (account, friend, announced) in accounts.Zip(accounts.Reverse(), told))
            {
                // What the friend spent tells how many packs this account must have received:
                // 99,000 gems left means 1,000 / 20 = 50 packs.
                var packs = (StartingGems - friend.Gems) / PackGems;
                var losses = account.PlayedGames - account.WonGames;
                // With 50 packs, three wins and one loss: 20,000 + 5,000,000 + 2 * 1,000 =
                // 5,022,000. The sum has no place for a stake still held, so the start must have
                // given back those of the unfinished game.
                Assert.Equal(Start + (packs * PackChips) + ((account.WonGames - losses) * Stake), account.Chips);
                // The server may have stored more than it had time to tell, but nothing it told
                // may be missing. So gems can only be lower and games only higher than announced.
                Assert.True(account.Gems <= announced.Gems && account.PlayedGames >= announced.Games);
            }
        }
    }

    private static int ChipsOf(GameServerClient client) => client.MySelf!.Variables.GetInt("point");

    private static void On(GameServerClient client, string command, Action react) =>
        client.AddEventListener<ExtensionResponseEvent>(response =>
        {
            if (response.Command == command)
                react();
        });

    /// <summary>
    /// Reads one line and blocks until it comes. If the output ends or the line names no port, the
    /// parse throws and the test fails here.
    /// </summary>
    private static int PortOf(Process process) =>
        int.Parse(Regex.Match(process.StandardOutput.ReadLine() ?? "", @"port (\d+)").Groups[1].Value);

    /// <summary>
    /// Port 0 lets the system choose free ports, so the real one has to be read from the program's
    /// output.
    /// </summary>
    private Process StartProgram() => Process.Start(new ProcessStartInfo(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [typeof(KavroServer).Assembly.Location, "--data", Server.DataFolder, "--port", "0", "--web-port", "0"])
    {
        RedirectStandardOutput = true,
    })!;

    /// <summary>Starts the program with two new guests in a salon, and kills it the moment that the scene is over.</summary>
    private void KillAfter(Action scene)
    {
        using var process = StartProgram();
        // Set before Enter is called, because WaitFor handles the events of the clients in this
        // field.
        _clients = [new(), new()];
        try
        {
            var port = PortOf(process);
            Array.ForEach(_clients, client => Enter(client, port));
            scene();
        }
        finally
        {
            // Kill gives the program no chance to tidy up, which is the point of the test. Waiting
            // for the exit keeps the next server from opening the folder while this one still has
            // it.
            process.Kill();
            process.WaitForExit();
            Array.ForEach(_clients, client => client.Dispose());
        }
    }

    private void Buy(GameServerClient buyer, int packs)
    {
        var friend = _clients.Single(client => client != buyer).MySelf!;
        var order = new KeyValueObject { ["id"] = ProductIds.Of("product1"), ["r"] = "gem", ["fw"] = friend.Name };
        for (var sent = 0; sent < packs; sent++)
            buyer.Send(new ExtensionRequest("$MBP", order));
    }

    /// <summary>
    /// Without a pot a win is worth exactly one stake, which the sums in the tests rely on. The
    /// guest can only join once the host is seated and the table's name is known.
    /// </summary>
    private void OpenTable()
    {
        var (host, guest) = (_clients[0], _clients[1]);
        host.Send(new ExtensionRequest("$CGR", (TwoSeats with { Target = 1, HasPot = false }).ToData()));
        WaitFor(() => host.Seat() == 1);
        var table = host.JoinedRooms.Single(room => room.IsGame).Name;
        guest.Send(new ExtensionRequest("$JR", new() { ["roomId"] = table, ["isSpectator"] = false, ["slotId"] = 2 }));
    }

    /// <summary>
    /// Each step needs the answer to the one before: a connection for the login, and a user for
    /// joining the salon. The new device key makes each client a guest of its own.
    /// </summary>
    private void Enter(GameServerClient client, int port)
    {
        client.Connect(new ConnectionSettings("127.0.0.1", port) { DeviceKey = ConnectionSettings.NewDeviceKey() });
        WaitFor(() => client.IsConnected);
        client.Send(new LoginRequest("uuf", "", ServerOptions.Zone, new() { ["isGuest"] = true }));
        WaitFor(() => client.MySelf is not null);
        client.Send(new JoinRoomRequest(Salon));
    }

    private void WaitFor(Func<bool> condition) => RealTime.WaitUntil(() =>
    {
        // Both clients are served at each try, since what one waits for may depend on a reaction
        // of the other.
        Array.ForEach(_clients, client => client.ProcessEvents());
        return condition();
    });
}
