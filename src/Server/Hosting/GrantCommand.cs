/*
 * Changes an account's privilege from the command line, working on the data folder directly.
 * Create defines the command and turns the result of Grant into a line of output and an exit code.
 * Grant checks its input, opens the folder, a game loop and the database, and makes the change on
 * that loop.
 */
using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;
using Zelvendo.Server.Moderation;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Hosting;

/// <summary>"grant NAME LEVEL": sets an account's privilege id while no server uses the data folder.</summary>
internal static class GrantCommand
{
    private const string Levels = "3 for the root administrator, 4 to 9 for an operator, or 0 for an ordinary player";

    private static readonly Argument<string> Name = new("NAME") { Description = "The account's screen name." };
    private static readonly Argument<string> Level = new("LEVEL") { Description = $"{Levels}." };

    public static Command Create()
    {
        const string description = "Sets an account's rank, while its server is stopped. "
            + "For the server built into the game, give --data the folder \"server\" inside the game's data folder.";
        var command = new Command("grant", description) { Name, Level };
        command.SetAction(line =>
        {
            // Success is written to the output with exit code 0, failure to the error stream with
            // 1, so scripts can tell them apart.
            var (isDone, outcome) =
                Grant(line.GetRequiredValue(ServeCommand.Data), line.GetRequiredValue(Name), line.GetRequiredValue(Level));
            (isDone ? line.InvocationConfiguration.Output : line.InvocationConfiguration.Error).WriteLine(outcome);
            return isDone ? 0 : 1;
        });
        return command;
    }

    private static (bool IsDone, string Outcome) Grant(string path, string name, string wanted)
    {
        // Only plain digits parse: "+4", "-3" and " 4" are refused like a word or a number outside
        // the levels.
        if (!int.TryParse(wanted, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || !Ranks.IsLevel(level))
            return (false, $"'{wanted}' is not a level. Give {Levels}.");
        // Looked for before anything is opened, so that a mistyped path gets this advice.
        if (!File.Exists(Path.Combine(path, Database.FileName)))
            return (false, $"No server keeps its data in {path}. Name the folder with --data.");

        try
        {
            // Disposal runs in reverse, so the database closes before the loop and the folder it
            // was built on.
            using var folder = DataFolder.Open(path);
            using var loop = new GameLoop(TimeProvider.System, NullLogger<GameLoop>.Instance);
            using var database = new Database(folder, loop);
            // The title is made from what SetPrivilege returns, not from the level asked for.
            return loop.Call(() => new AccountStore(database, loop).FindByScreenName(name) is { } account
                ? (true, $"{account.ScreenName} is now {Title(database.SetPrivilege(account, level))}.")
                : (false, $"No account in {folder.Root} is named '{name}'."));
        }
        catch (ServerStartException error)
        {
            return (false, error.Message);
        }
    }

    private static string Title(int privilege) =>
        Privileges.IsRoot(privilege) ? "a root administrator"
        : Privileges.IsOP(privilege) ? $"an operator (privilege {privilege})"
        : "an ordinary player";
}
