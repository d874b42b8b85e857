/*
 * Provokes each kind of failed start and compares the message built from its exception with the
 * full expected text. A row of Causes names the cause, the language and the text; Refusal sets up
 * the files for that cause and returns the exception thrown, and StartWords turns it into words.
 * Everything happens in a temporary folder, which serves as the data folder or as its parent.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Desktop;

namespace Zelvendo.Client.Tests.App;

/// <summary>
/// Carries no code: it only ties the collection's name to the switched-off parallel running, and
/// the name must equal the one in the test class's Collection attribute.
/// </summary>
[CollectionDefinition(nameof(StartWordsTests), DisableParallelization = true)]
public sealed class StartWordsCollection;

/// <summary>
/// What the message window says when the game cannot start: the file or key, and what is wrong with it, in the player's words
/// and language. Runs alone, since the catalogue is chosen by the language of the whole process.
/// </summary>
[Collection(nameof(StartWordsTests))]
public sealed class StartWordsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each cause starts with an empty folder of its
    /// own.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("kavro-words-").FullName;

    /// <summary>
    /// By now Refusal has disposed its servers and lifted the read-only state, so the whole tree
    /// can go.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The first text of a row is also the key that Refusal switches on, so the two must be changed
    /// together. The placeholders stand for paths known only at run time: {data} and {server} end
    /// with a separator, so {server}settings.json becomes the settings.json in the server folder
    /// under data. {reason} is the system's own wording.
    /// </summary>
    public static TheoryData<string, string, string> Causes => new()
    {
        {
            "an unknown server setting", "en",
            "The file {server}settings.json has a setting that the game does not know: AccountSettings.StartingChipz. "
                + "Correct its spelling, or delete it."
        },
        {
            "a server setting of the wrong kind", "en",
            "The value of the setting AccountSettings.StartingChips in the file {server}settings.json is not of a kind that "
                + "the game can read."
        },
        {
            "an unknown server section", "en",
            "The file {server}settings.json has a setting that the game does not know: Accounts. "
                + "Correct its spelling, or delete it."
        },
        {
            "an unknown setting", "en",
            "The file {data}settings.json has a setting that the game does not know: Colour. Correct its spelling, or delete it."
        },
        {
            "a broken settings file", "en",
            "The file {data}settings.json cannot be read: it is not written as JSON, or it breaks off (line 2)."
        },
        {
            "an unknown setting", "tr",
            "{data}settings.json dosyasında oyunun bilmediği bir ayar var: Colour. Yazımını düzeltin ya da onu silin."
        },
        { "a data folder that is a file", "en", "{data}games is a file, not a folder. Give --data the name of a folder." },
        {
            "a data folder that cannot be written", "en",
            "The game cannot write in its data folder {data}games ({reason}). Give another folder with --data, or let this one "
                + "be written."
        },
        {
            "a database of a newer server", "en",
            "The database {server}kavro.db of the game's own server was written by a newer version of Kavro. Start that "
                + "version, or update this one."
        },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public async Task A_start_that_fails_is_told_by_its_file_and_key_in_the_players_language(
        string cause, string language, string expected)
    {
        // The two causes about the data folder get a subfolder, which can be made a file or
        // read-only while the temporary folder around it stays usable. "a database of a newer
        // server" does not match the prefix and uses the temporary folder itself.
        var folder = cause.StartsWith("a data folder", StringComparison.Ordinal) ? Path.Combine(data, "games") : data;
        var options = new Options(
            folder, language == "tr" ? ZelvendoLanguage.Turkish : ZelvendoLanguage.English, null, null, null, null);

        var error = await Refusal(cause, options);

        var words = new StartWords(options);
        var server = Path.Combine(data, "server") + Path.DirectorySeparatorChar;
        // The reason depends on who runs the tests: a privileged process is expected to meet a
        // read-only file system, any other a denied permission.
        Assert.Equal(
            expected.Replace("{server}", server).Replace("{data}", data + Path.DirectorySeparatorChar)
                .Replace("{reason}", Environment.IsPrivilegedProcess ? "Read-only file system" : "Permission denied"),
            words.Refusal(error));
        Assert.Equal(language == "tr" ? "Kavro başlayamıyor" : "Kavro cannot start", words.Title);
    }

    /// <summary>What the real start throws for the cause.</summary>
    async Task<Exception> Refusal(string cause, Options options)
    {
        // Only the three causes about server settings give a text here; null sends the others on
        // to the branches below.
        var serverSettings = cause switch
        {
            "an unknown server setting" => """{ "AccountSettings": { "StartingChipz": 1 } }""",
            "a server setting of the wrong kind" => """{ "AccountSettings": { "StartingChips": "many" } }""",
            "an unknown server section" => """{ "Accounts": { } }""",
            _ => null,
        };
        if (serverSettings is not null)
        {
            // The file has to be in place before the server is constructed, since the start that
            // reads it is already being awaited through Started.
            File.WriteAllText(
                Path.Combine(Directory.CreateDirectory(Path.Combine(data, "server")).FullName, "settings.json"), serverSettings);
            using var server = new BuiltInServer(data);
            // Awaited here rather than returned as a task, because leaving the method would
            // dispose the server while it is still starting.
            return await Assert.ThrowsAnyAsync<Exception>(() => server.Started);
        }

        if (cause == "a database of a newer server")
        {
            // A first server runs and is disposed so that a real database with its migrations
            // table exists and is free to be changed.
            using (var first = new BuiltInServer(data))
                await first.Started;
            // Without pooling, closing the connection lets go of the file, so the server started
            // next does not share it with an idle connection.
            using (var database = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(data, "server", "kavro.db")};Pooling=false"))
            {
                database.Open();
                using var newer = database.CreateCommand();
                // Records a migration that this server does not have, which is how a database
                // written by a newer version looks to it.
                newer.CommandText = "INSERT INTO migrations VALUES ('999-future')";
                newer.ExecuteNonQuery();
            }

            using var server = new BuiltInServer(data);
            return await Assert.ThrowsAnyAsync<Exception>(() => server.Started);
        }

        switch (cause)
        {
            case "an unknown setting":
                File.WriteAllText(Path.Combine(data, BootstrapSettings.FileName), """{ "Colour": "red" }""");
                return Assert.ThrowsAny<Exception>(() => BootstrapSettings.Load(data));
            case "a broken settings file":
                File.WriteAllText(Path.Combine(data, BootstrapSettings.FileName), "{\n  \"Layout\": ");
                return Assert.ThrowsAny<Exception>(() => BootstrapSettings.Load(data));
            case "a data folder that cannot be written":
                // The folder must exist before it can be made read-only; the failure then comes
                // from creating the storage folder.
                Directory.CreateDirectory(options.DataFolder);
                // The exception is caught inside the using, so the folder is writable again before
                // Dispose deletes it.
                using (new ReadOnlyFolder(options.DataFolder))
                    return Assert.ThrowsAny<Exception>(() => Directory.CreateDirectory(options.StorageFolder));
            // Serves "a data folder that is a file": a file takes the data folder's path, so the
            // storage folder cannot be created.
            default:
                File.WriteAllText(options.DataFolder, "not a folder");
                return Assert.ThrowsAny<Exception>(() => Directory.CreateDirectory(options.StorageFolder));
        }
    }
}
