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

    public void Dispose() => _connection.Dispose();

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

        public Opening(DataFolder folder)
        {
            _opening = Task.Run(() => Open(folder));
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isTaken, true))
                return;

            Task.WaitAny(_opening);
            if (_opening.IsCompletedSuccessfully)
                _opening.Result.Dispose();
        }

        /// <exception cref="ServerStartException">It could not be used.</exception>
        internal SqliteConnection Take()
        {
            if (Interlocked.Exchange(ref _isTaken, true))
                throw new InvalidOperationException("The database has been taken already.");

            return _opening.GetAwaiter().GetResult();
        }

        /// <summary>Opens the file at once.</summary>
        /// <exception cref="ServerStartException">It cannot be used.</exception>
        internal static SqliteConnection Open(DataFolder folder)
        {
            var path = folder.PathOf(FileName);
            var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            try
            {
                // SQLite would let everybody read a new file, and gives its journal the file's mode.
                if (!File.Exists(path))
                    DataFolder.WritePrivate(path, []);
                connection.Open();
                connection.CreateFunction("fold_name", (string? name) => name is null ? null : ScreenNames.Fold(name), isDeterministic: true);

                // A commit then outlives the process without waiting for the disk, which would hold up every table.
                connection.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
                Schema.Migrate(connection);
                return connection;
            }
            catch (Exception error)
                when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
            {
                connection.Dispose();
                throw new ServerStartException($"Cannot use the database {path}: {error.Message}", error);
            }
        }
    }
}
