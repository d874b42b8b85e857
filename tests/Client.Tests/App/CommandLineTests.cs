/*
 * Tests the command line at two levels: some tests call CommandLine in this process, others start
 * the built program and judge it by its exit code, its output, its log and its windows. Start
 * serves the runs that must end by themselves, with no display and one line of output. The tests
 * that need a window start Xvfb first, point the program's DISPLAY at it, and kill the program
 * before the display. The data folder is made anew for each test case and deleted after it, so a
 * process that uses it has to be gone by then.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Zelvendo.Desktop;

namespace Zelvendo.Client.Tests.App;

/// <summary>The program itself, started as a player would start it.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Has the form --trust accepts, 64 hexadecimal digits, so that the refusals below concern the
    /// --server it goes with or the certificate, and not the way it is written.
    /// </summary>
    const string Fingerprint = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees the files of another.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("kavro-options-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("--language de", "kavro: --language takes auto, tr or en; see --help")]
    [InlineData("--size 10x10", "kavro: --size takes WIDTHxHEIGHT, from 640x400 to 8192x8192; see --help")]
    [InlineData("--size", "kavro: Required argument missing for option: '--size'; see --help")]
    [InlineData(
        "--server ftp://example.org", "kavro: --server takes an https address, or an http one on this machine; see --help")]
    [InlineData("--colour red", "kavro: Unrecognized command or argument '--colour'; see --help")]
    [InlineData("--trust " + Fingerprint, "kavro: --trust goes with the --server whose certificate it vouches for; see --help")]
    [InlineData(
        "--server http://127.0.0.1:1/config.json --trust " + Fingerprint,
        "kavro: --trust goes with an https --server; an http one has no certificate; see --help")]
    public void A_bad_option_gets_one_line_and_starts_nothing(string options, string line)
    {
        // Exit code 2 stands for a refused command line; a start that fails later gives 1. The
        // options are split at single spaces, so no value in the table may contain one.
        Assert.Equal((2, line), Start(["--data", data, .. options.Split(' ')]));
        // The folder was named ahead of the bad option, so its being empty shows that the refusal
        // came before anything was written.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    /// <summary>A launcher's plain start is read without the parser, and must be read as the parser reads it.</summary>
    [Theory]
    [InlineData]
    [InlineData("--data", "games")]
    [InlineData("--data", "my games")]
    [InlineData("--data", "[games]")]
    [InlineData("--data", "")]
    [InlineData("--data", " ")]
    [InlineData("--data", "-games")]
    [InlineData("--data", "--help")]
    [InlineData("--data", "@games")]
    [InlineData("--data")]
    [InlineData("--data=games")]
    [InlineData("--data", "games", "--data", "other")]
    [InlineData("--help")]
    [InlineData("--server", "http://127.0.0.1:1")]
    [InlineData("games")]
    public void A_plain_start_is_read_as_the_parser_reads_it_or_left_to_it(params string[] args)
    {
        // Stays null when Parse does not reach the callback, as when it refuses the arguments, so
        // a plain reading of arguments the parser refuses cannot compare equal.
        Options? parsed = null;
        var code = CommandLine.Parse(args, options =>
        {
            parsed = options;
            return 0;
        });

        // Plain returns null for what it leaves to the parser. That is allowed for odd arguments
        // but not for the two common starts, or else a Plain that always returned null would pass.
        if (CommandLine.Plain(args) is { } plain)
            Assert.Equal((0, parsed), (code, plain));
        else
            Assert.False(args is [] or ["--data", "games"], "A launcher's start went to the parser.");
    }

    [Fact]
    public void A_fault_that_nothing_caught_ends_a_plain_start_as_it_ends_a_parsed_one()
    {
        static int Fail(Options options) => throw new InvalidOperationException("Broken.");
        // The two runs follow one another, as they must, since Ended redirects the error output of
        // the whole process.
        var (plain, parsed) =
            (Ended(() => CommandLine.Run(["--data", "games"], Fail)), Ended(() => CommandLine.Parse(["--data", "games"], Fail)));
        // Ended catches nothing, so both ways in have to turn the exception into an exit code and
        // a message themselves.
        Assert.Equal(parsed, plain);
        Assert.Equal(1, plain.Code);
    }

    static (int Code, string Line) Ended(Func<int> start)
    {
        // Kept so that it can be put back even when the start throws; later tests would otherwise
        // write into a closed writer.
        var errors = Console.Error;
        using var written = new StringWriter();
        Console.SetError(written);
        try
        {
            // The tuple is evaluated from left to right, so the text is read after the start has
            // written it. Only the first line is kept for the comparison.
            return (start(), written.ToString().Split('\n')[0]);
        }
        finally
        {
            Console.SetError(errors);
        }
    }

    [Fact]
    public void An_empty_data_folder_is_refused_rather_than_taken_for_the_current_one() =>
        Assert.Equal((2, "kavro: --data takes the name of a folder; see --help"), Start(["--data", ""], workingFolder: data));

    /// <summary>
    /// Start removes the display variables, so this holds on a desktop too. The code is 1 and not
    /// 2, as the options themselves are in order.
    /// </summary>
    [LinuxFact]
    public void Without_a_display_the_program_says_so_and_fails() =>
        Assert.Equal((1, "kavro: there is no display to open a window on"), Start(["--data", data]));

    [DisplayTheory]
    [InlineData("a bad settings file", "kavro: Cannot read")]
    [InlineData("a bad server settings file", "kavro: Cannot read")]
    [InlineData("another window", "kavro: Another Kavro window uses the data folder")]
    [InlineData("a database of a newer server", "kavro: Cannot use the database")]
    [InlineData("a host that is not the trusted one", "kavro: The certificate of")]
    public void A_refusal_at_start_shows_in_a_message_window_for_a_player_without_a_terminal(string cause, string line)
    {
        // The JSON breaks off after a property name, so it cannot be parsed.
        if (cause == "a bad settings file")
            File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"Layout\": ");
        if (cause == "a database of a newer server")
        {
            // A real server creates the database first, and is disposed before the file is opened
            // here.
            using (var built = new BuiltInServer(data))
                built.Started.GetAwaiter().GetResult();
            using var database = new SqliteConnection($"Data Source={Path.Combine(data, "server", "kavro.db")};Pooling=false");
            database.Open();
            using var newer = database.CreateCommand();
            // A migration this server does not know marks the database as that of a newer one.
            newer.CommandText = "INSERT INTO migrations VALUES ('999-future')";
            newer.ExecuteNonQuery();
        }

        // The server's own stops its start only once its ports listen and the client has asked them for its settings.
        if (cause == "a bad server settings file")
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(Path.Combine(data, "server")).FullName, "settings.json"), "{");
        // Stays open until the test ends, so that the program finds its data folder in use.
        using var other = cause == "another window" ? new BuiltInServer(data) : null;
        if (other is not null)
            Assert.NotEmpty(other.SettingsUrl);
        // Serves over TLS with a certificate that does not have the fingerprint passed to --trust.
        using var host = cause == "a host that is not the trusted one"
            ? new TestServer(options => options with { UseTls = true })
            : null;
        string[] args = host is null ? ["--data", data] : ["--data", data, "--server", host.SettingsUrl, "--trust", Fingerprint];
        // With -displayfd, Xvfb picks a free display number and writes it to the given descriptor,
        // here standard output, so runs side by side do not collide.
        using var display = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            // Blocks until Xvfb is ready to take connections. For the number 5 the name is ":5".
            var name = $":{display.StandardOutput.ReadLine()}";
            var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "kavro"), args)
            {
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = name;
            using var program = Process.Start(start)!;
            try
            {
                Assert.True(Shows(name, "Kavro cannot start"), "No message window opened.");
                // The message window has to wait for the player, so the program must still be
                // running behind it.
                Assert.False(program.HasExited);
                Picture(name, $"refusal-{cause.Replace(' ', '-')}");
            }
            finally
            {
                // It would not end by itself while the window is open, and its files must be
                // released before Dispose deletes the folder.
                program.Kill();
                program.WaitForExit();
            }

            // Reads up to the end of the stream, which comes when the program is gone; before the
            // kill this would block.
            var told = program.StandardError.ReadToEnd();
            Assert.Contains(line, told);

            // The log names the first cause, as the terminal does, and no follow-on of it.
            var first = told.Split('\n').First(written => written.StartsWith(line, StringComparison.Ordinal))["kavro: ".Length..];
            var log = File.ReadAllText(Path.Combine(data, "kavro.log"));
            // For another window the log has its own wording, which starts with "The data folder".
            // In the other cases it must repeat the terminal's line without the "kavro: " in
            // front.
            Assert.Contains($"Start: {(cause == "another window" ? "The data folder" : first)}", log);
            Assert.DoesNotContain("taken already", log);
        }
        finally
        {
            display.Kill();
            display.WaitForExit();
        }
    }

    [DisplayTheory]
    [InlineData("http://127.0.0.1:1/config.json")]
    public void A_host_that_does_not_answer_is_named_in_the_log_and_the_game_keeps_trying(string address)
    {
        using var display = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var start = new ProcessStartInfo(
                Path.Combine(AppContext.BaseDirectory, "kavro"), ["--data", data, "--server", address])
            {
                RedirectStandardError = true,
            };
            start.Environment["DISPLAY"] = $":{display.StandardOutput.ReadLine()}";
            using var program = Process.Start(start)!;
            var log = Path.Combine(data, "kavro.log");
            // The program is still writing the log, so it is opened with sharing for writing and
            // deleting. Before the log exists the text is empty, and the loop below goes on
            // waiting.
            string Logged()
            {
                if (!File.Exists(log))
                    return "";
                using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(file).ReadToEnd();
            }

            try
            {
                // Up to 60 waits of 250 ms, about 15 seconds. Running out of tries is no failure
                // here; the assertion after the loop reads the log once more and decides.
                for (var tries = 0; tries < 60 && !Logged().Contains($"cannot read {address}", StringComparison.Ordinal); tries++)
                    Thread.Sleep(250);
                Assert.Contains($"cannot read {address}", Logged());
                // An unreachable host must not end the program, unlike the refusals at start.
                Assert.False(program.HasExited);
            }
            finally
            {
                program.Kill();
                program.WaitForExit();
            }
        }
        finally
        {
            display.Kill();
            display.WaitForExit();
        }
    }

    /// <summary>Leaves a picture of the display in artifacts/screens/start, where the tool to take one is installed.</summary>
    static void Picture(string display, string name)
    {
        // The picture is an extra for people to look at, so a machine without the tool still
        // passes.
        if (!DisplayTheoryAttribute.IsInstalled("import"))
            return;
        // A window can be listed before it has drawn its contents.
        Thread.Sleep(500);
        var pictures = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens", "start")).FullName;
        var import = new ProcessStartInfo("import", ["-window", "root", Path.Combine(pictures, $"{name}.png")]);
        import.Environment["DISPLAY"] = display;
        // Waits for the tool, because the caller goes on to kill the program whose window is being
        // taken.
        Process.Start(import)!.WaitForExit();
    }

    /// <summary>Whether a window of that title comes up on the display within a few seconds.</summary>
    static bool Shows(string display, string title)
    {
        // 40 rounds with half a second after each, so about 20 seconds before giving up.
        for (var tries = 0; tries < 40; tries++, Thread.Sleep(500))
        {
            // No window manager runs on this display, so the program's windows are direct children
            // of the root.
            var list = new ProcessStartInfo("xwininfo", ["-root", "-children"]) { RedirectStandardOutput = true };
            list.Environment["DISPLAY"] = display;
            using var xwininfo = Process.Start(list)!;
            // The quotes that xwininfo puts around a title are part of the search, so a longer
            // title containing this one does not match.
            if (xwininfo.StandardOutput.ReadToEnd().Contains($"\"{title}\"", StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    /// <summary>The exit code and what was written, which must be a single line.</summary>
    /// <remarks>Nothing may be written in the working folder, which is the data folder unless another is given.</remarks>
    (int, string) Start(string[] args, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "kavro.exe" : "kavro"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? data,
        };
        args.ToList().ForEach(start.ArgumentList.Add);
        // Without these the program cannot open a window on the desktop of whoever runs the tests.
        foreach (var display in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(display);

        using var program = Process.Start(start)!;
        // Both streams are read while the program runs; if one were left unread, its pipe could
        // fill up and block the program until the wait times out.
        var (output, errors) = (program.StandardOutput.ReadToEndAsync(), program.StandardError.ReadToEndAsync());
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)), "The program did not end.");
        var lines = (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Checked only for a folder passed in by the caller, as the default data folder may
        // rightly hold files such as the log.
        if (workingFolder is not null)
            Assert.Empty(Directory.EnumerateFileSystemEntries(workingFolder));
        // Assert.Single fails on no line as well as on two, so neither silence nor a stack trace
        // passes.
        return (program.ExitCode, Assert.Single(lines));
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A set Skip makes xUnit report the test as skipped, not as passed.
        /// </summary>
        public LinuxFactAttribute()
        {
            if (!OperatingSystem.IsLinux())
                Skip = "Only Linux can be left without a display.";
        }
    }
}
