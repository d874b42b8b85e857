using Microsoft.Data.Sqlite;

namespace Zelvendo.Server.Storage;

/// <summary>
/// A copy of the database as it was at the last clean start or stop, made by SQLite's own backup: first under a draft's name,
/// which is then flushed and renamed over the copy in one step, so that a crash at any moment leaves the database and a copy
/// that read back. A database that the start made holds nothing yet, and is first copied when it stops.
/// </summary>
internal static class LastGoodCopy
{
    public const string FileName = "kavro.last-good.db";

    [ThreadStatic]
    private static Action<string>? _stepping;

    /// <summary>Told on this thread the name of each step as it begins, so that a test can stop the backup there.</summary>
    internal static Action<string>? Stepping
    {
        get => _stepping;
        set => _stepping = value;
    }

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Copies the database that the connection holds. A copy that cannot be taken is not worth the start.</summary>
    /// <returns>Why it could not be taken; null when it was.</returns>
    public static string? Take(SqliteConnection source, string folder)
    {
        var (copy, draft) = (PathIn(folder), PathIn(folder) + ".draft");
        try
        {
            Step("clear");
            DeleteWithJournal(draft);
            DataFolder.WritePrivate(draft, []);

            Step("copy");
            using (var target = Connect(draft, SqliteOpenMode.ReadWrite))
            {
                target.Open();
                source.BackupDatabase(target);

                // The copy stands alone, with no journal beside it that it would need.
                target.Run("PRAGMA journal_mode = DELETE");
            }

            Step("flush");
            using (var written = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
                written.Flush(flushToDisk: true);

            Step("rename");
            File.Move(draft, copy, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    /// <summary>When the copy was taken, if it is there and reads back whole; otherwise null.</summary>
    public static DateTimeOffset? GoodOne(string folder)
    {
        var copy = PathIn(folder);
        if (!File.Exists(copy) || new FileInfo(copy).Length == 0)
            return null;

        try
        {
            using var connection = Connect(copy, SqliteOpenMode.ReadOnly);
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "SELECT count(*) FROM migrations; PRAGMA quick_check;";
            using var rows = check.ExecuteReader();
            return rows.NextResult() && rows.Read() && rows.GetString(0) == "ok" ? File.GetLastWriteTimeUtc(copy) : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>Puts the copy in the place of the database, which must have been set aside or be empty.</summary>
    public static void Restore(string folder, string database)
    {
        var draft = database + ".draft";
        File.Copy(PathIn(folder), draft, overwrite: true);
        File.Move(draft, database, overwrite: true);
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = mode }.ToString());

    private static void DeleteWithJournal(string path)
    {
        File.Delete(path);
        File.Delete(path + "-journal");
    }

    private static void Step(string name) => Stepping?.Invoke(name);
}
