using System.Globalization;
using DongXanh.Engine.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// A commit writes its rows in as few statements as SQLite's parameter limit allows. With the limit
/// lowered to ten rows a statement, a few dozen rows cross full statements, a last short one and
/// deletions, and the table must end exactly as one write a row leaves it.
/// </summary>
public sealed class GroupedRowsTests
{
    private const int RowsPerStatement = 10;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 10)]
    [InlineData(false, 57)]
    [InlineData(true, 0)]
    [InlineData(true, 9)]
    [InlineData(true, 40)]
    [InlineData(true, 95)]
    public void Rows_in_full_and_short_statements_leave_the_table_as_single_writes_do(bool clearFirst, int rows)
    {
        var changes = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        for (var i = 0; i < rows; i++)
        {
            changes["plot" + i] = (i % 5) switch
            {
                0 => StoredValue.Of(i),
                1 => StoredValue.Of(i / 4f),
                2 => StoredValue.Of(float.NaN),
                3 => StoredValue.Of("ô " + i),
                _ => StoredValue.Deletion,
            };
        }
        changes["seed3"] = StoredValue.Of(-3);
        changes["seed7"] = StoredValue.Deletion;

        using var grouped = new TempSaveDir();
        using var single = new TempSaveDir();
        using (var table = Table(grouped))
        {
            using (var probe = new RawUpsert(table.Connection)) Assert.Equal(RowsPerStatement, probe.MaxRowsPerStatement);
            table.Apply(changes, clearFirst);
        }
        using (var table = Table(single))
        {
            if (clearFirst) table.DeleteAll();
            foreach (var (key, value) in changes)
            {
                if (value.Kind == StoredValue.ColumnKind.Deletion) table.Delete(key);
                else table.Write(key, value);
            }
        }

        const string Dump = "SELECT count(*) || '|' || ifnull(group_concat(key || '=' || type || ':' || quote(value), ';'), '') FROM (SELECT * FROM prefs ORDER BY key)";
        Assert.Equal(single.Scalar(Dump), grouped.Scalar(Dump));
        Assert.Equal(clearFirst ? "0" : "1", grouped.Scalar("SELECT count(*) FROM prefs WHERE key = 'seed5'"));
        // Each row's type names its value's kind, as the save format has it.
        Assert.Equal("int:-3", grouped.Scalar("SELECT type || ':' || quote(value) FROM prefs WHERE key = 'seed3'"));
        Assert.Equal("0", grouped.Scalar("SELECT count(*) FROM prefs WHERE NOT ((type = 'int' AND typeof(value) = 'integer') "
            + "OR (type = 'float' AND typeof(value) IN ('real', 'null')) OR (type = 'string' AND typeof(value) = 'text'))"));
        if (rows > 3)
        {
            Assert.Equal("float:0.25|float:NULL|string:'ô 3'", grouped.Scalar(
                "SELECT group_concat(type || ':' || quote(value), '|') FROM (SELECT * FROM prefs WHERE key IN ('plot1', 'plot2', 'plot3') ORDER BY key)"));
        }
    }

    // A save holding seed0..seed9, its connection allowed ten rows a statement.
    private static PrefsTable Table(TempSaveDir dir)
    {
        Directory.CreateDirectory(dir.Dir);
        var connection = new SqliteConnection($"Data Source={dir.DbPath};Pooling=False");
        connection.Open();
        raw.sqlite3_limit(connection.Handle, raw.SQLITE_LIMIT_VARIABLE_NUMBER, 2 * RowsPerStatement + 1);
        var table = new PrefsTable(connection);
        for (var i = 0; i < 10; i++) table.Write("seed" + i.ToString(CultureInfo.InvariantCulture), StoredValue.Of("x" + i));
        return table;
    }
}
