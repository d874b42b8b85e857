using Microsoft.Data.Sqlite;

namespace Zelvendo.Server.Storage;

/// <summary>
/// Applies the scripts of Storage/Migrations that a database has not seen, in the order of their names. To change the schema, add
/// a script; one that has been released is never edited. Scripts that do not depend on each other may share a number.
/// </summary>
internal static class Schema
{
    private const string Prefix = "Migrations/";

    public static void Migrate(SqliteConnection connection)
    {
        var assembly = typeof(Schema).Assembly;
        var scripts = assembly.GetManifestResourceNames().Where(name => name.StartsWith(Prefix, StringComparison.Ordinal));
        var known = scripts.Select(name => name[Prefix.Length..]).Order(StringComparer.Ordinal).ToList();

        using var transaction = connection.BeginTransaction();
        connection.Run("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        var applied = Applied(connection);
        if (applied.Except(known).Any())
            throw new InvalidDataException("A newer version of the server has written it.");

        foreach (var name in known.Except(applied))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(Prefix + name)!);
            connection.Run(script.ReadToEnd());
            connection.Run("INSERT INTO migrations VALUES (@name)", new SqliteParameter("name", name));
        }
        transaction.Commit();
    }

    /// <summary>Runs SQL without the row mapper, whose warming up the start can do without.</summary>
    public static void Run(this SqliteConnection connection, string sql, params SqliteParameter[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }

    private static List<string> Applied(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM migrations";
        using var rows = command.ExecuteReader();
        var names = new List<string>();
        while (rows.Read())
            names.Add(rows.GetString(0));
        return names;
    }
}
