/*
 * Runs the built program against damaged copies of one data folder and checks which outcome its
 * log names and which guest the database still holds. PlayedFolder makes the folder once, with a
 * server and a client in this process, and each case works on its own copy. Damage spoils the
 * copy, Run starts the program and waits for one of three marker texts, and Guests then reads the
 * accounts. The order matters: a read-only lock is held while the program runs and released before
 * the database is read, and the program is killed before its files are examined.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zelvendo.Desktop;
using Zelvendo.Server.Storage;

namespace Zelvendo.Client.Tests.App;

/// <summary>
/// The program itself, started on the files of a guest who has won chips after one of them, or a folder, was damaged, deleted
/// or made read-only. Each start ends with the same guest and his chips, or with a plain message or question in the window;
/// never with a new guest unasked, nor without a word. A picture of each window is left in artifacts/screens/start.
/// </summary>
[Collection(nameof(DamagedStartTests))]
public sealed class DamagedStartTests(DamagedStartTests.PlayedFolder played) : IClassFixture<DamagedStartTests.PlayedFolder>
{
    /// <summary>
    /// Set by the fixture and looked for after each start, so a restored account with another
    /// balance fails as well.
    /// </summary>
    const int Chips = 24_000;

    /// <summary>What the log says when the player is told or asked something at the start, or signs in.</summary>
    const string Told = "Splash: told the player", Asked = "Splash: asked the player", SignedIn = "Login: signed in";

    /// <summary>
    /// Each name must match a case in Damage, since an unknown one would change nothing. Names that
    /// begin with "database" also decide whether the guest is checked afterwards, and each name
    /// with dashes for spaces becomes the file name of the picture.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "preferences truncated", SignedIn },
        { "secrets truncated", SignedIn },
        { "keys deleted", SignedIn },
        { "key truncated with its copy", Asked },
        { "protected folder deleted", Asked },
        { "profiles folder deleted", Asked },
        { "profile folder read-only", Told },
        { "log is a folder", Told },
        { "database empty", Told },
        { "database deleted", Told },
        { "database page damaged", Told },
        { "database not a database", Told },
        { "database damaged with no copy", Asked },
        { "database deleted with no copy", Asked },
        { "database read-only", Told },
        { "database folder read-only", Told },
    };

    [DisplayTheory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_brings_back_the_same_guest_or_a_plain_word_in_the_window(string damage, string outcome)
    {
        var data = played.Copy();
        // Null for most cases. For the read-only ones it holds the restriction, which has to
        // outlast the run.
        var locked = Damage(data, damage);
        string log;
        try
        {
            log = Run(data, damage.Replace(' ', '-'));
        }
        finally
        {
            // Lifted even when the run fails, or the fixture could be left with a folder it cannot
            // delete.
            locked?.Dispose();
        }

        Assert.True(log.Contains(outcome, StringComparison.Ordinal), $"Expected \"{outcome}\" in the log:\n{log}");
        Assert.DoesNotContain("Exception", log, StringComparison.Ordinal);

        // Whatever was shown, no other guest took the place of the one who won the chips.
        var database = Path.Combine(data, "server", Database.FileName);
        // Left out for the two cases in which both the database and its copy are spoilt and the
        // player is asked, as there is no guest to read. In the others exactly one guest with
        // 24,000 chips must remain; "database deleted" therefore also proves that the file was
        // brought back.
        if (outcome != Asked || !damage.StartsWith("database", StringComparison.Ordinal))
            Assert.Equal([(played.Account, Chips)], Guests(database));
        // Run stops at whichever marker comes first, so a start that signed in but also told the
        // player something is caught only here.
        if (outcome == SignedIn)
            Assert.DoesNotContain(Told, log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts the program on the display, waits until its log, or the terminal when the log cannot be written, tells how the
    /// start ended, and takes a picture.
    /// </summary>
    string Run(string data, string name)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "kavro"), ["--data", data, "--language", "en"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = played.Display;
        var terminal = new System.Text.StringBuilder();
        using var program = new Process { StartInfo = start };
        // The handlers run on other threads, hence the lock around the builder here and in
        // Written.
        program.ErrorDataReceived += (_, line) =>
        {
            lock (terminal)
                terminal.AppendLine(line.Data);
        };
        // The output is thrown away but still read, so that a full pipe cannot hold the program
        // up.
        program.OutputDataReceived += (_, _) => { };
        program.Start();
        program.BeginErrorReadLine();
        program.BeginOutputReadLine();
        // Joins the log and the terminal, so the case in which the log is a folder can still be
        // judged, by the terminal alone.
        string Written()
        {
            lock (terminal)
                return ReadLog(data) + terminal;
        }

        try
        {
            // Up to 120 waits of 250 ms, about 30 seconds, cut short if the program ends.
            for (var tries = 0; tries < 120 && !program.HasExited; tries++, Thread.Sleep(250))
            {
                var log = Written();
                if (new[] { Told, Asked, SignedIn }.Any(outcome => log.Contains(outcome, StringComparison.Ordinal)))
                    break;
            }

            // Only an ended program fails here. If the wait ran out instead, the text goes back to
            // the caller, whose check for the outcome fails and shows it.
            Assert.False(program.HasExited, $"The program ended without a word:\n{Written()}");

            // Long enough for the window to draw what it was told to show.
            Thread.Sleep(1500);
            if (DisplayTheoryAttribute.IsInstalled("import"))
            {
                var pictures = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens", "start")).FullName;
                var import = new ProcessStartInfo("import", ["-window", "root", Path.Combine(pictures, $"{name}.png")]);
                import.Environment["DISPLAY"] = played.Display;
                Process.Start(import)!.WaitForExit();
            }

            // Read again after the pause, so that lines written after the marker, such as an
            // exception, reach the caller's checks.
            return Written();
        }
        finally
        {
            // The program would go on running with its window open, and the caller reads its
            // database next.
            program.Kill();
            program.WaitForExit();
        }
    }

    static string ReadLog(string data)
    {
        var path = Path.Combine(data, LogFile.Name);
        // Also false when a folder has the log's name.
        if (!File.Exists(path))
            return "";
        // The program still has the log open, so writing and deleting by others must be allowed.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(file).ReadToEnd();
    }

    static List<(int, int)> Guests(string database)
    {
        // Read-only mode does not create a missing file, so a database that was not restored gives
        // an error here and not an empty list.
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        // Counts accounts with a device key. A second guest would appear as another row and break
        // the comparison with a single one.
        command.CommandText = "SELECT id, chips FROM accounts WHERE device_key_hash IS NOT NULL ORDER BY id";
        using var rows = command.ExecuteReader();
        var guests = new List<(int, int)>();
        while (rows.Read())
            guests.Add((rows.GetInt32(0), rows.GetInt32(1)));
        return guests;
    }

    /// <returns>What makes a file or folder read-only until disposed; null for other damage.</returns>
    IDisposable? Damage(string data, string damage)
    {
        var (profile, server) = (Path.Combine(data, "profiles", "built-in"), Path.Combine(data, "server"));
        var (protectedFolder, database) = (Path.Combine(profile, "protected"), Path.Combine(server, Database.FileName));
        // Keeps the first bytes. A file shorter than the length throws, so a case cannot pass with
        // its file left whole.
        void Truncate(string file, int length) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..length]);
        switch (damage)
        {
            case "preferences truncated":
                Truncate(Path.Combine(profile, "preferences.json"), 10);
                break;
            case "secrets truncated":
                Truncate(Path.Combine(protectedFolder, "secrets.dat"), 16);
                break;
            case "keys deleted":
                // Sign-in must still work after this, which needs key files outside the deleted
                // folder.
                Directory.Delete(Path.Combine(protectedFolder, "keys"), recursive: true);
                break;
            case "key truncated with its copy":
                // Searches the subfolders too, so that no whole key is left to read the secrets
                // with.
                foreach (var key in Directory.GetFiles(protectedFolder, "key-*.xml", SearchOption.AllDirectories))
                    Truncate(key, 64);
                break;
            case "protected folder deleted":
                Directory.Delete(protectedFolder, recursive: true);
                break;
            case "profiles folder deleted":
                Directory.Delete(Path.Combine(data, "profiles"), recursive: true);
                break;
            case "profile folder read-only":
                return new ReadOnlyFolder(profile);
            case "log is a folder":
                // Works because the program has never run on the played folder: CreateDirectory
                // throws where a file of that name exists.
                Directory.CreateDirectory(Path.Combine(data, LogFile.Name));
                break;
            case "database empty":
                File.WriteAllBytes(database, []);
                break;
            case "database deleted":
                File.Delete(database);
                break;
            case "database page damaged":
                DamagePage(database, "stakes");
                break;
            case "database not a database":
                File.WriteAllText(database, "A shopping list, not a database.");
                break;
            case "database damaged with no copy":
                DamagePage(database, "stakes");
                // With the last good copy gone there is nothing to restore from, so the player is
                // asked and not merely told.
                File.Delete(Path.Combine(server, LastGoodCopy.FileName));
                break;
            case "database deleted with no copy":
                File.Delete(database);
                File.Delete(Path.Combine(server, LastGoodCopy.FileName));
                break;
            case "database read-only":
                return new ReadOnlyFolder(database);
            case "database folder read-only":
                return new ReadOnlyFolder(server);
        }

        return null;
    }

    /// <summary>Fills the root page of a table with noise, which only a read of that table finds.</summary>
    static void DamagePage(string database, string table)
    {
        int page;
        // Closed without pooling before the bytes are read and replaced, so that no open
        // connection holds the file.
        using (var connection = new SqliteConnection($"Data Source={database};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT rootpage FROM sqlite_master WHERE name = '{table}'";
            page = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        var bytes = File.ReadAllBytes(database);
        // The SQLite header keeps the page size at offset 16, high byte first: 0x10 and 0x00 give
        // 4096.
        var size = (bytes[16] << 8) | bytes[17];
        // Pages are numbered from 1, so with 4096 bytes to a page, page 5 starts at 16,384. The
        // header lies in page 1, outside the table's root page, so the file still opens as a
        // database. The fixed seed gives the same noise on each run.
        new Random(7).NextBytes(bytes.AsSpan((page - 1) * size, size));
        File.WriteAllBytes(database, bytes);
    }

    /// <summary>
    /// A data folder in which a guest has signed in and won chips on the built-in server, made once, and a virtual display for
    /// the program's window.
    /// </summary>
    public sealed class PlayedFolder : IDisposable
    {
        readonly string root = Directory.CreateTempSubdirectory("kavro-played-").FullName;
        readonly Process? display;

        public PlayedFolder()
        {
            var data = Path.Combine(root, "played");
            using (var server = new TestServer(options => options with { DataFolder = Path.Combine(data, "server") }))
            {
                using var game = new TestGame(server: server);
                game.SignIn();
                Account = game.AccountId;
                server.SetChips(Account, Chips);
                // The profile is copied from within the restart, into the place where the program
                // looks for the built-in server's profile.
                game.Restart(() => CopyFolder(game.DataFolder, Path.Combine(data, "profiles", "built-in")));
                server.Stop();
                // Copied aside after the stop and while the server object still exists, because
                // its own folder does not outlast the using block.
                CopyFolder(server.DataFolder, Path.Combine(root, "server"));
            }

            // Directory.Move throws if the target exists, so this has to come after the block in
            // which the server used that same path.
            Directory.Move(Path.Combine(root, "server"), Path.Combine(data, "server"));
            if (DisplayTheoryAttribute.CanRun)
            {
                display = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                })!;
                // One display serves all the cases. The line arrives once Xvfb is ready and holds
                // the number it chose.
                Display = $":{display.StandardOutput.ReadLine()}";
            }
        }

        public int Account { get; }

        public string Display { get; } = "";

        /// <summary>A copy of the folder for one start.</summary>
        public string Copy()
        {
            // The random name keeps the copies apart; they lie under the root and go with it.
            var copy = Path.Combine(root, $"start-{Guid.NewGuid():N}");
            CopyFolder(Path.Combine(root, "played"), copy);
            return copy;
        }

        public void Dispose()
        {
            // The display is null where it could not be started, and the folder is still deleted
            // then.
            display?.Kill();
            display?.WaitForExit();
            Directory.Delete(root, recursive: true);
        }

        static void CopyFolder(string from, string to)
        {
            // Folders come first, since File.Copy does not create them; this also carries empty
            // ones over.
            foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
                Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
            // Needed when the source has no subfolders, as the loop then creates nothing.
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
                File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
