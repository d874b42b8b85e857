/*
 * Checks what the client logs and how its log files are kept. Two tests play through a TestGame
 * and read the lines it collected; the other two open a LogFile in a temporary folder, write
 * through the static Log, and read the files once the LogFile is disposed.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Desktop;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Server.Storage;

namespace Zelvendo.Client.Tests.App;

public sealed class LogTests
{
    /// <summary>
    /// The connection is cut before the request so that it has to be queued. The "Queued" line
    /// proves that this happened; without it, an empty error list would say little.
    /// </summary>
    [Fact]
    public void Signing_in_playing_and_a_request_held_while_offline_are_no_errors()
    {
        using var game = new TestGame(configure: settings => settings.LogSession = true);
        game.EnterSalon();
        game.QuickPlay();
        var session = game.Get<IGameServerService>();
        session.Client.Disconnect();
        session.RequestEmail();
        game.Step();

        Assert.Contains(game.Logged, line => line.StartsWith("Queued", StringComparison.Ordinal));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void The_session_log_leaves_the_account_s_e_mail_out()
    {
        const string Address = "deniz.kaya@example.org";
        using var game = new TestGame(configure: settings => settings.LogSessionFull = true);
        game.Server.CreatePortalAccount("Deniz", "k4vro-parola", Address);
        game.SignInChoice();
        game.Get<ZelvendoLoginSignal>().Dispatch(new() { Username = "Deniz", Password = "k4vro-parola" });
        game.Home();
        var session = game.Get<IGameServerService>();
        // Waits until the address has reached the client, so its absence from the log cannot be
        // due to an answer still on its way.
        game.RunUntil(() => session.Email == Address);

        Assert.Contains(game.Logged, line => line.StartsWith("OnExtensionResponse: $S", StringComparison.Ordinal));
        // Searches for the name part only, so an address logged with its remainder cut or escaped
        // would still be found.
        Assert.DoesNotContain(game.Logged, line => line.Contains("deniz.kaya", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_of_the_start_before_is_kept_beside_this_one()
    {
        var folder = Directory.CreateTempSubdirectory("kavro-log-").FullName;
        try
        {
            // Three starts are needed to show that one earlier log is kept: after the third, the
            // second is the previous one and the first is gone.
            foreach (var start in new[] { "first", "second", "third" })
            {
                // Disposed at the end of each pass, so the next start finds the file closed.
                using var file = new LogFile(folder);
                Log.Info($"The {start} start");
            }

            Assert.Contains("The third start", File.ReadAllText(Path.Combine(folder, LogFile.Name)));
            var previous = File.ReadAllText(Path.Combine(folder, LogFile.PreviousName));
            Assert.Contains("The second start", previous);
            Assert.DoesNotContain("first", previous);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_window_on_the_same_folder_leaves_the_first_windows_log_where_it_is()
    {
        var folder = Directory.CreateTempSubdirectory("kavro-log-").FullName;
        try
        {
            using (var first = new LogFile(folder))
            {
                Log.Info("The first window plays");

                // The refused window must fail before it moves any file. The first then writes on,
                // and the checks below want its line under the usual name and no previous log.
                var refusal = Assert.ThrowsAny<IOException>(() => new LogFile(folder));
                Assert.True(DataFolder.IsHeldElsewhere(refusal), refusal.ToString());
                Log.Info("The first window plays on");
            }

            var log = File.ReadAllText(Path.Combine(folder, LogFile.Name));
            Assert.Contains("The first window plays on", log);
            Assert.False(File.Exists(Path.Combine(folder, LogFile.PreviousName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
