using System.CommandLine;
using System.CommandLine.Parsing;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Web;

namespace Zelvendo.Desktop;

static class CommandLine
{
    const int BadUsage = 2;

    static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "The folder for settings, the log and the built-in server's data",
        DefaultValueFactory = _ => DefaultDataFolder,
        CustomParser = result => IsFolderName(result.Tokens[0].Value)
            ? result.Tokens[0].Value
            : Refuse<string>(result, "--data takes the name of a folder"),
    };

    static readonly Option<ZelvendoLanguage?> Language = new("--language")
    {
        HelpName = "auto|tr|en",
        Description = "The language of the game; auto follows the system",
        CustomParser = result => result.Tokens[0].Value switch
        {
            "auto" => ZelvendoLanguage.Auto,
            "tr" => ZelvendoLanguage.Turkish,
            "en" => ZelvendoLanguage.English,
            _ => Refuse<ZelvendoLanguage?>(result, "--language takes auto, tr or en"),
        },
    };

    static readonly Option<WindowLayout?> Layout = new("--layout")
    {
        HelpName = "standard|wide",
        Description = "The layout of the window; wide puts bars and the table's chat around the game",
        CustomParser = result => result.Tokens[0].Value switch
        {
            "standard" => WindowLayout.Standard,
            "wide" => WindowLayout.Wide,
            _ => Refuse<WindowLayout?>(result, "--layout takes standard or wide"),
        },
    };

    static readonly Option<(int Width, int Height)?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "The size of the window [default: 1280x800, or 1640x1000 in the wide layout]",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result => result.Tokens[0].Value.Split('x') is [var w, var h]
            && int.TryParse(w, out var width) && width is >= 640 and <= 8192
            && int.TryParse(h, out var height) && height is >= 400 and <= 8192
                ? (width, height)
                : Refuse<(int, int)?>(result, "--size takes WIDTHxHEIGHT, from 640x400 to 8192x8192"),
    };

    static readonly Option<Uri?> Server = new("--server")
    {
        HelpName = "URL",
        Description = "Join the host that printed this address, instead of playing on the built-in server",
        CustomParser = result => Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url)
            && url is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
                ? url
                : Refuse<Uri?>(result, "--server takes an https address, or an http one on this machine"),
    };

    static readonly Option<string?> Trust = new("--trust")
    {
        HelpName = "FINGERPRINT",
        Description = "Trust the host's self-made certificate, by the fingerprint that it printed",
        CustomParser = result =>
            result.Tokens[0].Value.Replace(":", "") is { Length: 64 } digits && digits.All(char.IsAsciiHexDigit)
                ? digits
                : Refuse<string?>(result, "--trust takes a SHA-256 fingerprint of 64 hex digits"),
    };

    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kavro");

    /// <summary>Calls <paramref name="play"/> with the options, or prints help or one line about a bad option.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        if (Plain(args) is not { } options)
            return Parse(args, play);

        // As under the parser, a fault that nothing else caught is told once the game has unwound, and ends it with 1.
        try
        {
            return play(options);
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"Unhandled exception: {error}");
            return 1;
        }
    }

    /// <summary>
    /// The options of a start with no option or with the data folder alone, as a launcher starts the game, read as the parser
    /// would read them; null for any other start. Putting the parser together costs some twenty milliseconds before the
    /// server, the window or the client can begin, and these starts do without it.
    /// </summary>
    internal static Options? Plain(string[] args) => args switch
    {
        [] => new(DefaultDataFolder, null, null, null, null, null),

        // The parser reads a word that begins so as an option or a file of arguments.
        ["--data", var folder] when IsFolderName(folder) && folder[0] is not ('-' or '@') =>
            new(folder, null, null, null, null, null),
        _ => null,
    };

    internal static int Parse(string[] args, Func<Options, int> play)
    {
        var command = new RootCommand("Kavro, the card game.") { Data, Language, Layout, Size, Server, Trust };
        command.Validators.Add(result =>
        {
            // A fingerprint vouches for one host's certificate; without such a host it would be dropped without a word.
            if (result.GetResult(Trust) is null)
                return;
            if (result.GetValue(Server) is not { } server)
                result.AddError("--trust goes with the --server whose certificate it vouches for");
            else if (server.Scheme != Uri.UriSchemeHttps)
                result.AddError("--trust goes with an https --server; an http one has no certificate");
        });
        command.SetAction(result => play(new(
            result.GetRequiredValue(Data),
            result.GetValue(Language),
            result.GetValue(Layout),
            result.GetValue(Size),
            result.GetValue(Server),
            result.GetValue(Trust))));

        var parsed = command.Parse(args);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();

        Console.Error.WriteLine($"kavro: {error.Message.TrimEnd('.')}; see --help");
        return BadUsage;
    }

    // An empty name would mean the current folder, which is nobody's choice for a player's account.
    static bool IsFolderName(string? name) => !string.IsNullOrWhiteSpace(name);

    static T? Refuse<T>(ArgumentResult result, string message)
    {
        result.AddError(message);
        return default;
    }
}
