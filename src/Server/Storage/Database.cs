using Microsoft.Data.Sqlite;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Storage;

/// <summary>
/// The SQLite database, used from inside the game loop only. Columns in snake_case fill the like-named properties of a row class,
/// and a <see cref="DateTimeOffset"/> is kept as an INTEGER of Unix milliseconds.
/// </summary>
public sealed class Database : IService, IDisposable
{
    public const string FileName = "kavro.db";

    private readonly SqliteConnection _connection;
    private readonly GameLoop _loop;
    private readonly List<Action> _afterCommit = [];
    private int _depth;

    /// <summary>Takes the file that <paramref name="opening"/> has opened meanwhile.</summary>
    /// <exception cref="ServerStartException">It could not be used.</exception>
    public Database(Opening opening, GameLoop loop) => (_connection, _loop) = (opening.Take(), loop);

    /// <exception cref="ServerStartException">It cannot be used.</exception>
    internal Database(DataFolder folder, GameLoop loop) => (_connection, _loop) = (Opening.Open(folder), loop);

    private SqliteConnection Connection =>
        _loop.IsInside ? _connection : throw new InvalidOperationException("The database is used inside the game loop only.");

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null) => Connection.Execute(sql, parameters);

    public List<T> Query<T>(string sql, object? parameters = null) => Connection.Query<T>(sql, parameters);

    /// <summary>The first row or value; the default when there is none.</summary>
    public T? First<T>(string sql, object? parameters = null) => Query<T>(sql, parameters).FirstOrDefault();

    /// <summary>Keeps all of the work or, if it throws, none. Inside another transaction it becomes a part of that one.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        var earlierActions = _afterCommit.Count;
        T result;
        Connection.Run("SAVEPOINT work");
        _depth++;
        try
        {
            result = work();
            _connection.Run("RELEASE work");
        }
        catch
        {
            _afterCommit.RemoveRange(earlierActions, _afterCommit.Count - earlierActions);
            _connection.Run("ROLLBACK TO work; RELEASE work");
            throw;
        }
        finally
        {
            _depth--;
        }

        if (_depth == 0)
            Announce();
        return result;
    }

    /// <inheritdoc cref="InTransaction{T}"/>
    public void InTransaction(Action work) => InTransaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs the action once the open transaction is committed, never if it is not, and at once outside one.</summary>
    public void AfterCommit(Action action)
    {
        if (_depth == 0)
            action();
        else
            _afterCommit.Add(action);
    }

    /// <summary>Keeps a last good copy of what is written, unless it was never written anywhere but memory.</summary>
    public void Dispose()
    {
        if (Path.GetDirectoryName(_connection.DataSource) is { Length: > 0 } folder)
            LastGoodCopy.Take(_connection, folder);
        _connection.Dispose();
    }

    private void Announce()
    {
        var actions = _afterCommit.ToArray();
        _afterCommit.Clear();
        foreach (var action in actions)
            _loop.Run(action);
    }

    /// <summary>
    /// Opens the file, making and updating its tables, on a thread of its own from the moment it is made, so that a start can
    /// put the rest of the server together meanwhile. A database that is never made from it closes the file when disposed.
    /// </summary>
    public sealed class Opening : IDisposable
    {
        private readonly Task<SqliteConnection> _opening;
        private bool _isTaken;

        /// <param name="trouble">Mends a database that cannot be used; see <see cref="ServerOptions.DatabaseTrouble"/>.</param>
        public Opening(DataFolder folder, Func<DatabaseTrouble, bool>? trouble = null)
        {
            _opening = Task.Run(() => Open(folder, trouble));
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isTaken, true))
                return;

            Task.WaitAny(_opening);
            if (_opening.IsCompletedSuccessfully)
                _opening.Result.Dispose();
        }

        /// <summary>Once only; a failure to open is told again to whoever asks after it.</summary>
        /// <exception cref="ServerStartException">It could not be used.</exception>
        internal SqliteConnection Take()
        {
            Task.WaitAny(_opening);
            if (Interlocked.Exchange(ref _isTaken, true) && _opening.IsCompletedSuccessfully)
                throw new InvalidOperationException("The database has been taken already.");

            return _opening.GetAwaiter().GetResult();
        }

        /// <summary>Opens the file at once.</summary>
        /// <param name="trouble">Mends a database that cannot be used; without it, such a database stops the start.</param>
        /// <exception cref="ServerStartException">It cannot be used.</exception>
        internal static SqliteConnection Open(DataFolder folder, Func<DatabaseTrouble, bool>? trouble = null)
        {
            var path = folder.PathOf(FileName);
            try
            {
                return trouble is null ? Opened(folder, path) : Mended(folder, path, trouble);
            }
            catch (Exception error) when (error is SqliteException or InvalidDataException or IOException
                or UnauthorizedAccessException or DamagedException)
            {
                throw new ServerStartException(Refusal(path, error), error);
            }
        }

        private static SqliteConnection Opened(DataFolder folder, string path)
        {
            // A database made now holds nothing that could be damaged, nor anything worth a copy.
            var isNew = IsEmpty(path) && !File.Exists(path + "-wal");
            var connection = Connect(path, isNew);
            if (!isNew)
                TakeCopy(connection, folder);
            return connection;
        }

        private static SqliteConnection Mended(DataFolder folder, string path, Func<DatabaseTrouble, bool> trouble)
        {
            if (IsEmpty(path))
                return Begin(
                    folder, path, File.Exists(path) ? "It is empty." : "It is missing.", trouble, SetAside(path, isEmpty: true));

            try
            {
                return Opened(folder, path);
            }
            catch (Exception error) when (IsDamage(error))
            {
                return Begin(folder, path, error.Message, trouble, SetAside(path, isEmpty: false));
            }
            catch (SqliteException error) when (IsReadOnly(error))
            {
                var connection = InMemory(path);
                trouble(new(DatabaseTroubleKind.ReadOnly, path, error.Message));
                return connection;
            }
        }

        /// <summary>One line for the operator that names the file and what is wrong with it, and what he may do.</summary>
        private static string Refusal(string path, Exception error) => IsDamage(error)
            ? $"The database {path} is damaged ({error.Message.TrimEnd('.')}), and nothing is served from it. Check it with "
                + $"sqlite3 and PRAGMA integrity_check, mend it, or put the last good copy {LastGoodCopy.FileName} in its place."
            : $"Cannot use the database {path}: {error.Message}";

        /// <summary>
        /// A database that is empty or gone, or whose damaged file has been set aside, is taken from its last good copy, else
        /// begun anew if allowed.
        /// </summary>
        private static SqliteConnection Begin(
            DataFolder folder, string path, string cause, Func<DatabaseTrouble, bool> trouble, string? aside)
        {
            if (LastGoodCopy.GoodOne(folder.Root) is { } time)
            {
                LastGoodCopy.Restore(folder.Root, path);
                var restored = Connect(path);
                trouble(new(DatabaseTroubleKind.Restored, path, cause) { Aside = aside, CopyTime = time });
                return restored;
            }

            if (!trouble(new(DatabaseTroubleKind.Lost, path, cause) { Aside = aside }))
                throw new ServerStartException(
                    $"The database {path} was not begun anew: {cause}", new OperationCanceledException());

            return Opened(folder, path);
        }

        /// <summary>
        /// Opens, checks and updates the file; one that is <paramref name="isNew"/> is made, with nothing to check.
        /// </summary>
        private static SqliteConnection Connect(string path, bool isNew = false)
        {
            var connection = LastGoodCopy.Connect(path, SqliteOpenMode.ReadWriteCreate);
            try
            {
                // SQLite would let everybody read a new file, and gives its journal the file's mode.
                if (!File.Exists(path))
                    DataFolder.WritePrivate(path, []);
                connection.Open();
                Prepare(connection);

                // A commit then outlives the process without waiting for the disk, which would hold up every table.
                connection.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
                if (!isNew)
                    Check(connection);

                // Found now rather than at the first sign-in, which would wait for it and then forget who signed in.
                connection.Run("BEGIN IMMEDIATE; CREATE TABLE write_check (x); ROLLBACK;");
                Schema.Migrate(connection);
                Refold(connection);
                return connection;
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }

        private static void Prepare(SqliteConnection connection)
        {
            connection.CreateFunction(
                "fold_name", (string? name) => name is null ? null : ScreenNames.Fold(name), isDeterministic: true);
            connection.Run("PRAGMA foreign_keys = ON;");
        }

        /// <summary>Reads every page, so that a damaged one stops the start rather than a game that reaches it.</summary>
        private static void Check(SqliteConnection connection)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check";
            if (command.ExecuteScalar() is not "ok" and var finding)
            {
                // SQLite's words for a damaged file, with the first of what the check found.
                var first = $"{finding}".Split('\n').FirstOrDefault(line => !line.StartsWith("***", StringComparison.Ordinal));
                throw new DamagedException($"database disk image is malformed ({first})");
            }
        }

        /// <summary>
        /// Folds again the names that a tool changed without folding them, as an operator who mends a name by hand does, and has
        /// every name that this connection writes folded as it is written. A name that has become like another's is kept as a
        /// clash of its own. The triggers are this connection's alone, so the file needs none of the server's functions.
        /// </summary>
        private static void Refold(SqliteConnection connection) => connection.Run(
            """
            UPDATE accounts SET folded_name = fold_name(screen_name), name_clash = CASE WHEN EXISTS (
                    SELECT 1 FROM accounts AS other
                    WHERE other.folded_name = fold_name(accounts.screen_name) AND other.id <> accounts.id)
                THEN id ELSE 0 END
            WHERE folded_name IS NOT fold_name(screen_name);
            CREATE TEMP TRIGGER fold_new_name AFTER INSERT ON accounts BEGIN
                UPDATE accounts SET folded_name = fold_name(NEW.screen_name) WHERE id = NEW.id;
            END;
            CREATE TEMP TRIGGER fold_changed_name AFTER UPDATE OF screen_name ON accounts BEGIN
                UPDATE accounts SET folded_name = fold_name(NEW.screen_name) WHERE id = NEW.id;
            END;
            """);

        /// <summary>
        /// A database that cannot be written is read into memory, as it is with its journal, and updated there.
        /// </summary>
        private static SqliteConnection InMemory(string path)
        {
            var reading = Directory.CreateTempSubdirectory("kavro-read-only-").FullName;
            try
            {
                foreach (var part in new[] { "", "-wal" }.Where(part => File.Exists(path + part)))
                    File.Copy(path + part, Path.Combine(reading, FileName + part));
                using var file = LastGoodCopy.Connect(Path.Combine(reading, FileName), SqliteOpenMode.ReadWrite);
                file.Open();
                Check(file);
                var memory = LastGoodCopy.Connect(":memory:", SqliteOpenMode.Memory);
                memory.Open();
                file.BackupDatabase(memory);
                Prepare(memory);
                Schema.Migrate(memory);
                Refold(memory);
                return memory;
            }
            finally
            {
                Directory.Delete(reading, recursive: true);
            }
        }

        private static void TakeCopy(SqliteConnection connection, DataFolder folder)
        {
            if (LastGoodCopy.Take(connection, folder.Root) is { } failure)
                throw new IOException($"Cannot keep a copy of it in {LastGoodCopy.FileName}: {failure}");
        }

        /// <summary>
        /// Moves a damaged file, with its journal, out of the way of the one that takes its place; an empty or missing one leaves
        /// only its journal, which must not be played onto another.
        /// </summary>
        /// <returns>Where the damaged file now lies; null when there was nothing in it to keep.</returns>
        private static string? SetAside(string path, bool isEmpty)
        {
            var aside = Enumerable.Range(1, int.MaxValue)
                .Select(n => $"{path}.damaged-{n}")
                .First(name => !File.Exists(name) && !File.Exists(name + "-wal"));
            if (!isEmpty)
                File.Move(path, aside);
            if (File.Exists(path + "-wal"))
                File.Move(path + "-wal", aside + "-wal");
            File.Delete(path + "-shm");
            return isEmpty ? null : aside;
        }

        private static bool IsEmpty(string path) => !File.Exists(path) || new FileInfo(path).Length == 0;

        /// <summary>SQLITE_CORRUPT, SQLITE_NOTADB, or what the check found.</summary>
        private static bool IsDamage(Exception error) =>
            error is DamagedException or SqliteException { SqliteErrorCode: 11 or 26 };

        /// <summary>SQLITE_READONLY, or SQLITE_CANTOPEN for a journal in a folder that cannot be written.</summary>
        private static bool IsReadOnly(SqliteException error) => error.SqliteErrorCode is 8 or 14;

        private sealed class DamagedException(string message) : Exception(message);
    }
}
