using System.Collections.Concurrent;
using System.Data;
using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Zelvendo.Server.Storage;

/// <summary>
/// How rows and parameters map to C# values. A column fills the settable property of a row class that has its name, in
/// snake_case or not, or the next element of a tuple, or is the value itself; a NULL leaves the property as the row class
/// made it. The properties of a parameter object are the parameters of the SQL that names them as <c>@Name</c>. A
/// <see cref="DateTimeOffset"/> is kept as an INTEGER of Unix milliseconds, and an enum as its number.
/// </summary>
/// <remarks>
/// Plain reflection, each type's properties looked up once: the game reads and writes a few rows at a time, and a mapper
/// that compiles code for each query would cost the process more memory than the queries ever take.
/// </remarks>
internal static class RowMapping
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Readable = new();
    private static readonly ConcurrentDictionary<Type, Func<string, PropertyInfo?>> Settable = new();

    /// <summary>Returns the number of rows changed.</summary>
    public static int Execute(this SqliteConnection connection, string sql, object? parameters = null)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The rows of the first statement that returns any; the statements after it are run as well.</summary>
    public static List<T> Query<T>(this SqliteConnection connection, string sql, object? parameters = null)
    {
        using var command = Command(connection, sql, parameters);
        using var reader = command.ExecuteReader(CommandBehavior.SingleResult | CommandBehavior.SequentialAccess);
        var rows = new List<T>();
        if (reader.FieldCount > 0)
        {
            var read = Reader<T>(reader);
            while (reader.Read())
                rows.Add(read(reader));
        }

        // A statement after the rows still runs, and its error is not lost.
        while (reader.NextResult())
        {
        }

        return rows;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, object? parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        if (parameters is null)
            return command;

        // A parameter that the SQL does not name is not bound, whatever its type.
        foreach (var property in Readable.GetOrAdd(parameters.GetType(), ReadableProperties))
            command.Parameters.Add(new SqliteParameter(property.Name, ToColumn(property.GetValue(parameters))));

        return command;
    }

    private static PropertyInfo[] ReadableProperties(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.GetIndexParameters() is [])];

    private static object ToColumn(object? value) => value switch
    {
        null => DBNull.Value,
        DateTimeOffset time => time.ToUnixTimeMilliseconds(),
        Enum number => Convert.ChangeType(number, Enum.GetUnderlyingType(number.GetType()), CultureInfo.InvariantCulture),
        _ => value,
    };

    /// <summary>A column's value, not NULL, as a value of the type.</summary>
    private static object FromColumn(object value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target == typeof(DateTimeOffset))
            return DateTimeOffset.FromUnixTimeMilliseconds((long)value);
        if (target.IsInstanceOfType(value))
            return value;
        if (target.IsEnum)
            return value is string name ? Enum.Parse(target, name, ignoreCase: true) : Enum.ToObject(target, value);

        return Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    private static Func<SqliteDataReader, T> Reader<T>(SqliteDataReader reader)
    {
        var type = typeof(T);
        if (IsValue(type))
            return row => row.IsDBNull(0) ? default! : (T)FromColumn(row.GetValue(0), type);

        if (type.IsValueType && type.IsGenericType && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal))
            return TupleReader<T>(reader);

        var find = Settable.GetOrAdd(type, SettableProperties);
        var properties = Enumerable.Range(0, reader.FieldCount).Select(i => find(reader.GetName(i))).ToArray();
        return row =>
        {
            var made = Activator.CreateInstance(type, nonPublic: true)!;
            for (var i = 0; i < properties.Length; i++)
            {
                if (properties[i] is { } property && !row.IsDBNull(i))
                    property.SetValue(made, FromColumn(row.GetValue(i), property.PropertyType));
            }

            return (T)made;
        };
    }

    /// <summary>Fills a tuple's elements in the order of the columns; those that have none keep their defaults.</summary>
    private static Func<SqliteDataReader, T> TupleReader<T>(SqliteDataReader reader)
    {
        var elements = typeof(T).GetGenericArguments().Length > 7
            ? throw new NotSupportedException("A row is read into a tuple of at most seven elements.")
            : Enumerable.Range(1, typeof(T).GetGenericArguments().Length)
                .Select(n => typeof(T).GetField($"Item{n}")!).Take(reader.FieldCount).ToArray();
        return row =>
        {
            object made = default(T)!;
            for (var i = 0; i < elements.Length; i++)
            {
                if (!row.IsDBNull(i))
                    elements[i].SetValue(made, FromColumn(row.GetValue(i), elements[i].FieldType));
            }

            return (T)made;
        };
    }

    /// <summary>What a query reads as a single value rather than as a row of columns.</summary>
    private static bool IsValue(Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        return target.IsPrimitive || target.IsEnum || target == typeof(string) || target == typeof(decimal)
            || target == typeof(DateTimeOffset) || target == typeof(DateTime) || target == typeof(TimeSpan)
            || target == typeof(Guid) || target == typeof(byte[]);
    }

    /// <summary>
    /// Finds the property that a column fills: of its very name, else in another case, else without its underscores.
    /// </summary>
    private static Func<string, PropertyInfo?> SettableProperties(Type type)
    {
        var settable = type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(p => p.SetMethod is not null && p.GetIndexParameters() is []).ToList();
        var found = new ConcurrentDictionary<string, PropertyInfo?>(StringComparer.Ordinal);
        return column => found.GetOrAdd(column, name =>
            Named(settable, name) ?? Named(settable, name.Replace("_", "", StringComparison.Ordinal)));
    }

    private static PropertyInfo? Named(List<PropertyInfo> properties, string name) =>
        properties.Find(p => p.Name == name)
        ?? properties.Find(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
}
