/*
 * Puts the database through what can befall a file between two runs of the server. The constructor
 * makes a real data folder with a TestServer, gives one account 24,000 chips and stops the server,
 * which leaves a database and a last good copy behind. The tests then harm or lock what is there
 * and open the folder again, either as a hosted server, which has no callback for trouble, or
 * through Open, whose callback notes the trouble in _told and says whether a new database may be
 * begun. The chip count read back shows which bytes were used.
 */
using Microsoft.Data.Sqlite;
using Zelvendo.Server.Storage;
using Zelvendo.Testing;

namespace Zelvendo.Server.Tests.Storage;

/// <summary>The database as a file that outlives the server: damaged, emptied, deleted or read-only, and copied.</summary>
public sealed class DatabaseFileTests : IDisposable
{
    private const int Chips = 24_000;

    private readonly TestServer _server = new();
    private readonly List<DatabaseTrouble> _told = [];
    private readonly int _account;

    /// <summary>
    /// The server has to be stopped here: the tests read, overwrite and delete its files, and count
    /// on the good copy holding the same chips as the database.
    /// </summary>
    public DatabaseFileTests()
    {
        _account = _server.CreatePortalAccount("Ayşe", "parola-1234").Id;
        _server.SetChips(_account, Chips);
        _server.Stop();
    }

    private string Folder => _server.DataFolder;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the calls to that class are written out
    /// in full.
    /// </summary>
    private string File(string name) => Path.Combine(Folder, name);

    public void Dispose()
    {
        // The hook is static and would outlive a test that failed before clearing it, so that a
        // later backup would throw as well.
        LastGoodCopy.Stepping = null;
        _server.Dispose();
    }

    [Fact]
    public void The_database_is_a_plain_one_that_the_standard_tools_check_and_edit_and_a_name_mended_there_is_found()
    {
        using (var tool = Plain(File(Database.FileName)))
        {
            Assert.Equal("ok", Scalar(tool, "PRAGMA integrity_check"));
            Assert.Equal(1, Execute(tool, $"UPDATE accounts SET screen_name = 'Irmak' WHERE id = {_account}"));
        }

        _server.Start();
        var member = _server.Connect();
        // The login is in capitals while the edit wrote 'Irmak', so the look-up has to ignore case
        // even for a name that the server did not store itself.
        member.LogInWithPassword("IRMAK", "parola-1234");
        Assert.Equal(_account, member.Id);
    }

    [Theory]
    [InlineData("a damaged page", "malformed")]
    [InlineData("not a database", "file is not a database")]
    public async Task A_hosted_server_that_finds_its_database_damaged_stops_with_one_line_that_names_the_file_and_the_cause(
        string damage, string cause)
    {
        Damage(damage);
        // Read after the damage, so that the last assertion proves that the refused start neither
        // mended nor replaced the damaged file.
        var before = System.IO.File.ReadAllBytes(File(Database.FileName));

        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => KavroServer.StartAsync(new(Folder)));

        Assert.Contains(File(Database.FileName), refusal.Message);
        Assert.True(refusal.Message.Contains(cause, StringComparison.Ordinal), refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(before, System.IO.File.ReadAllBytes(File(Database.FileName)));
    }

    [Theory]
    [InlineData("a damaged page")]
    [InlineData("not a database")]
    [InlineData("empty")]
    [InlineData("deleted")]
    public void A_server_that_mends_its_database_goes_back_to_the_last_good_copy_and_sets_the_damaged_bytes_aside(string damage)
    {
        Damage(damage);
        // Kept before the opening, which moves the damaged file away and puts the copy in its
        // place. A deleted database has no bytes to keep.
        var damaged = System.IO.File.Exists(File(Database.FileName))
            ? System.IO.File.ReadAllBytes(File(Database.FileName))
            : null;

        using (var connection = Open(allowNew: false))
            Assert.Equal(Chips, ChipsOf(connection));

        var told = Assert.Single(_told);
        Assert.Equal((DatabaseTroubleKind.Restored, File(Database.FileName)), (told.Kind, told.Path));
        Assert.NotNull(told.CopyTime);
        // Only these two kinds of damage leave content worth setting aside; an empty or deleted
        // file is restored with no path in Aside.
        if (damage is "a damaged page" or "not a database")
            Assert.Equal(damaged, System.IO.File.ReadAllBytes(told.Aside!));
        else
            Assert.Null(told.Aside);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_good_copy_a_damaged_database_is_begun_anew_only_if_allowed(bool allowNew)
    {
        Damage("a damaged page");
        // Without the copy there is nothing to restore, so the trouble told is Lost and the
        // callback's answer decides what happens next.
        System.IO.File.Delete(File(LastGoodCopy.FileName));

        if (allowNew)
        {
            using var connection = Open(allowNew);
            // No row for the account shows that the new database is an empty one.
            Assert.Null(ChipsOf(connection));
        }
        else
        {
            // A callback that returns false cancels the opening. The cancellation arrives as the
            // inner exception, and no database is left under the usual name, because the damaged
            // one has been set aside already.
            var refusal = Assert.Throws<ServerStartException>(() => Open(allowNew).Dispose());
            Assert.IsType<OperationCanceledException>(refusal.InnerException);
            Assert.False(System.IO.File.Exists(File(Database.FileName)));
        }

        var told = Assert.Single(_told);
        Assert.Equal(DatabaseTroubleKind.Lost, told.Kind);
        Assert.True(System.IO.File.Exists(told.Aside), "The damaged file was not kept.");
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("its folder")]
    public void A_database_that_cannot_be_written_is_served_from_memory_and_left_as_it_is(string what)
    {
        var path = File(Database.FileName);
        var before = System.IO.File.ReadAllBytes(path);
        using (new ReadOnlyFolder(what == "the file" ? path : Folder))
        {
            // A hosted server stops rather than forget what its players do.
            using (var folder = DataFolder.Open(Folder))
                Assert.Throws<ServerStartException>(() => Database.Opening.Open(folder).Dispose());

            using var connection = Open(allowNew: false);
            Assert.Equal(Chips, ChipsOf(connection));
            // The write has to succeed on this connection and yet be lost: the bytes compared at
            // the end show that it stayed in memory.
            connection.Execute($"UPDATE accounts SET chips = 1 WHERE id = {_account}");
        }

        Assert.Equal(DatabaseTroubleKind.ReadOnly, Assert.Single(_told).Kind);
        Assert.Equal(before, System.IO.File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("clear")]
    [InlineData("copy")]
    [InlineData("flush")]
    [InlineData("rename")]
    public void A_crash_at_any_step_of_the_backup_leaves_a_database_and_a_copy_that_read_back(string step)
    {
        using (var database = Plain(File(Database.FileName)))
        {
            // Makes the database differ from the copy, 24,001 chips against 24,000, so that each
            // can be recognised after the crash.
            Execute(database, $"UPDATE accounts SET chips = {Chips + 1} WHERE id = {_account}");
            // Take calls this hook with the name of the step it has reached; throwing from it
            // breaks the backup off at just that point.
            LastGoodCopy.Stepping = name =>
            {
                if (name == step)
                    throw new CrashException();
            };
            Assert.Throws<CrashException>(() => LastGoodCopy.Take(database, Folder));
            // Cleared before the database is opened again below, since that opening takes a copy
            // too and would crash at the same step.
            LastGoodCopy.Stepping = null;
        }

        Assert.Equal(Chips + 1, ChipsIn(Database.FileName));
        Assert.NotNull(LastGoodCopy.GoodOne(Folder));
        // Whichever step was cut off, even the rename, the earlier copy with 24,000 chips must
        // still be in place.
        Assert.Equal(Chips, ChipsIn(LastGoodCopy.FileName));

        // What the crash left in the way does not stop the next copy.
        using (var connection = Open(allowNew: false))
            Assert.Equal(Chips + 1, ChipsOf(connection));
        Assert.Empty(_told);
        // Opening a sound database renewed the copy, which has now caught up from 24,000 to
        // 24,001.
        Assert.Equal(Chips + 1, ChipsIn(LastGoodCopy.FileName));
    }

    /// <summary>
    /// Opens the database as a server that mends it would. The folder is let go on return, before
    /// the caller uses the connection, and the callback's answer, allowNew, matters only when no
    /// good copy is left.
    /// </summary>
    private SqliteConnection Open(bool allowNew)
    {
        using var folder = DataFolder.Open(Folder);
        return Database.Opening.Open(folder, trouble =>
        {
            _told.Add(trouble);
            return allowNew;
        });
    }

    /// <summary>
    /// Null when the account has no row: the query asks for int?, so the default of an empty result
    /// is null and not 0.
    /// </summary>
    private int? ChipsOf(SqliteConnection connection) =>
        connection.Query<int?>($"SELECT chips FROM accounts WHERE id = {_account}").FirstOrDefault();

    private int? ChipsIn(string file)
    {
        using var connection = Plain(File(file));
        // SQLite hands integers over as long, so a direct cast of the boxed value to int would
        // throw; a missing row fails the pattern and gives null.
        return Scalar(connection, $"SELECT chips FROM accounts WHERE id = {_account}") is long chips ? (int)chips : null;
    }

    private void Damage(string damage)
    {
        var path = File(Database.FileName);
        switch (damage)
        {
            case "a damaged page":
                // The page of the running games' stakes, which only the refunds at the start read.
                int page;
                // The connection is closed before the bytes are read and rewritten, so that
                // nothing holds the file.
                using (var tool = Plain(path))
                    page = (int)(long)Scalar(tool, "SELECT rootpage FROM sqlite_master WHERE name = 'stakes'")!;
                var bytes = System.IO.File.ReadAllBytes(path);
                // The SQLite header keeps the page size in bytes 16 and 17, high byte first: 0x10
                // and 0x00 make 4,096. Pages count from 1, so page 3 would start at byte 2 × 4,096
                // = 8,192.
                var size = (bytes[16] << 8) | bytes[17];
                // The fixed seed writes the same rubbish in every run, so a failure can be
                // repeated.
                new Random(7).NextBytes(bytes.AsSpan((page - 1) * size, size));
                System.IO.File.WriteAllBytes(path, bytes);
                break;
            case "not a database":
                System.IO.File.WriteAllText(path, "This is a shopping list, not a database.");
                break;
            case "empty":
                System.IO.File.WriteAllBytes(path, []);
                break;
            case "deleted":
                System.IO.File.Delete(path);
                break;
        }
    }

    /// <summary>A connection without the server's functions, as the standard tools have.</summary>
    private static SqliteConnection Plain(string path)
    {
        // With pooling, a closed connection could keep its handle on the file, and the tests that
        // overwrite, delete or compare it would get in its way.
        var connection = new SqliteConnection($"Data Source={path};Pooling=false");
        connection.Open();
        return connection;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static int Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws, which wants the exact type, is satisfied by the
    /// hook's exception and by no real failure of the backup.
    /// </summary>
    private sealed class CrashException : Exception;
}
