/*
 * Checks how Execute binds the properties of an object as parameters and how Query turns rows into
 * plain values, tuples and objects. The constructor makes one table in memory, which each test
 * fills for itself. Values are read back both raw and mapped, so that a mistake made alike in
 * writing and in reading cannot hide.
 */
using Microsoft.Data.Sqlite;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Tests.Storage;

public sealed class RowMappingTests : IDisposable
{
    /// <summary>
    /// An in-memory database lasts only as long as its connection, so this one stays open for the
    /// whole test.
    /// </summary>
    private readonly SqliteConnection _connection = new("Data Source=:memory:");

    public RowMappingTests()
    {
        _connection.Open();
        _connection.Execute(
            """
            CREATE TABLE rows (id INTEGER PRIMARY KEY, screen_name TEXT, kind INTEGER, is_on INTEGER, at INTEGER, until INTEGER,
                               left_over TEXT);
            """);
    }

    private enum Kind { None, Some, Many }

    [Fact]
    public void A_row_fills_the_properties_that_its_columns_name_and_a_null_leaves_what_the_row_class_made()
    {
        var at = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_123);
        _connection.Execute(
            "INSERT INTO rows VALUES (@Id, @ScreenName, @Kind, @IsOn, @At, @Until, NULL), (2, NULL, 0, 0, 0, NULL, NULL)",
            new { Id = 1, ScreenName = "Ayşe", Kind = Kind.Many, IsOn = true, At = at, Until = (DateTimeOffset?)at.AddDays(1) });

        // The raw view of what was bound: an enum is stored as its number, a bool as 0 or 1, and a
        // time as Unix milliseconds. A day later is 86,400,000 more.
        Assert.Equal(
            [(1L, "Ayşe", 2L, 1L, 1_700_000_000_123L, 1_700_086_400_123L), (2L, null, 0L, 0L, 0L, null)],
            _connection.Query<(long, string?, long, long, long, long?)>(
                "SELECT id, screen_name, kind, is_on, at, until FROM rows"));

        // The additional column matches no property of Row and has to be passed over without an
        // error.
        var rows = _connection.Query<Row>("SELECT *, 'unused' AS nothing_like_it FROM rows ORDER BY id");
        Assert.Equal((1, "Ayşe", Kind.Many, true, at, at.AddDays(1)), Describe(rows[0]));
        // The null name leaves the initial "nobody" standing, while a stored 0 is a real value and
        // becomes the Unix epoch.
        Assert.Equal((2, "nobody", Kind.None, false, DateTimeOffset.UnixEpoch, null), Describe(rows[1]));
        Assert.Equal("made", rows[1].LeftOver);

        static (int, string, Kind, bool, DateTimeOffset, DateTimeOffset?) Describe(Row row) =>
            (row.Id, row.ScreenName, row.Kind, row.IsOn, row.At, row.Until);
    }

    [Fact]
    public void A_value_without_a_row_is_its_default_and_the_statements_after_the_rows_still_run()
    {
        Assert.Empty(_connection.Query<int>("SELECT id FROM rows"));
        // MAX over an empty table still returns one row, holding null: it is read as null for int?
        // and as 0 for int.
        Assert.Equal([null], _connection.Query<int?>("SELECT MAX(id) FROM rows"));
        Assert.Equal([0], _connection.Query<int>("SELECT MAX(id) FROM rows"));
        Assert.Empty(_connection.Query<bool>("SELECT 1 FROM rows WHERE id = 1"));

        // The DELETE comes after the statement that returns the row, so Query has to read on to
        // the end of the text for the table to be empty again.
        Assert.Equal(
            [(3, true)],
            _connection.Query<(int, bool)>(
                "INSERT INTO rows (id, is_on) VALUES (3, 1) RETURNING id, is_on; DELETE FROM rows WHERE id = 3"));
        Assert.Empty(_connection.Query<int>("SELECT id FROM rows"));
        Assert.Throws<SqliteException>(() => _connection.Query<int>("SELECT 1; SELECT * FROM missing"));
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// Covers the kinds of property the mapping meets: init and private setters, initial values, a
    /// nullable one, and one without a setter.
    /// </summary>
    private sealed class Row
    {
        public int Id { get; init; }
        public string ScreenName { get; init; } = "nobody";
        public Kind Kind { get; init; }
        public bool IsOn { get; init; }
        public DateTimeOffset At { get; init; }
        public DateTimeOffset? Until { get; init; }
        public string LeftOver { get; private set; } = "made";
        public string Described => $"{Id} {ScreenName}";
    }
}
