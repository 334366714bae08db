using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Brings the prefs table to hold just what a map holds by writing only where the two differ: a start-up
/// that clears the farm and writes it back as it was read then writes next to nothing. Rows whose key the
/// map does not hold go, and rows that differ from the map's value in type or value, to the bit, are
/// written again; the table is then row for row what a rewrite of the whole map leaves. Where that would
/// be more than half the table, or the map holds a key the table has no row for, nothing is written and
/// the whole map must be written instead. Runs inside the transaction of the whole change.
/// </summary>
internal static class TableDifference
{
    // Writing a row costs about what the comparison costs for several: past half the table, a whole rewrite is as quick.
    private const int FewOf = 2;

    /// <summary>Writes the difference and returns true, or returns false having written nothing.</summary>
    public static bool TryWrite(sqlite3 db, RawUpsert rows, StoredValues all)
    {
        var gone = new List<long>();
        var changed = new List<(string Key, StoredValue Value)>();
        if (!Compare(db, all, gone, changed)) return false;
        if (gone.Count > 0) Delete(db, gone);
        foreach (var (key, value) in changed) rows.Write(key, value);
        return true;
    }

    // By row, whatever the row's key holds.
    private static void Delete(sqlite3 db, List<long> rowids)
    {
        var rc = raw.sqlite3_prepare_v2(db, "DELETE FROM prefs WHERE rowid = ?", out var delete);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (delete)
        {
            foreach (var rowid in rowids)
            {
                raw.sqlite3_bind_int64(delete, 1, rowid);
                rc = raw.sqlite3_step(delete);
                raw.sqlite3_reset(delete);
                if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
            }
        }
    }

    // Each row's shape, named by SQLite in the scan itself: a call into SQLite per row and column is most
    // of what a scan of tens of thousands of rows costs.
    private const string Scan = "SELECT rowid, CASE WHEN typeof(key) <> 'text' THEN 0 "
        + "WHEN type = 'int' AND typeof(value) = 'integer' THEN 1 WHEN type = 'float' AND typeof(value) = 'real' THEN 2 "
        + "WHEN type = 'float' AND value IS NULL THEN 3 WHEN type = 'string' AND typeof(value) = 'text' THEN 4 ELSE 5 END, key, value FROM prefs";

    private const int OtherKey = 0, IntRow = 1, RealRow = 2, NullRealRow = 3, TextRow = 4;

    // False as soon as the difference passes half the table, or when a key of the map has no row.
    private static bool Compare(sqlite3 db, StoredValues all, List<long> gone, List<(string Key, StoredValue Value)> changed)
    {
        var most = all.Count / FewOf;
        var matched = 0;
        var letters = new Utf8Letters();
        var rc = raw.sqlite3_prepare_v2(db, Scan, out var select);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (select)
        {
            while ((rc = raw.sqlite3_step(select)) == raw.SQLITE_ROW)
            {
                var shape = raw.sqlite3_column_int(select, 1);
                // A key of another type, or text that is not UTF-8 as the game writes it, is no key the game reads.
                if (shape == OtherKey || !letters.TryReadExact(raw.sqlite3_column_blob(select, 2), out var key)
                    || !all.TryFind(key, Likely(shape), out var stored, out var value))
                    gone.Add(raw.sqlite3_column_int64(select, 0));
                else if (Holds(select, shape, value, letters)) matched++;
                else changed.Add((stored, value));
                if (gone.Count + changed.Count > most) return false;
            }
            if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
        }
        return matched + changed.Count == all.Count;
    }

    private static StoredValue.ColumnKind Likely(int shape) => shape switch
    {
        TextRow => StoredValue.ColumnKind.Text,
        RealRow or NullRealRow => StoredValue.ColumnKind.Real,
        _ => StoredValue.ColumnKind.Integer,
    };

    // Whether the row's type and value are what writing the value would leave.
    private static bool Holds(sqlite3_stmt row, int shape, StoredValue value, Utf8Letters letters) => value.Kind switch
    {
        StoredValue.ColumnKind.Integer => shape == IntRow && raw.sqlite3_column_int64(row, 3) == value.Integer,
        StoredValue.ColumnKind.Real => shape == RealRow
            && BitConverter.DoubleToInt64Bits(raw.sqlite3_column_double(row, 3)) == BitConverter.DoubleToInt64Bits(value.Real),
        StoredValue.ColumnKind.NullReal => shape == NullRealRow,
        StoredValue.ColumnKind.Text => shape == TextRow && letters.TryReadExact(raw.sqlite3_column_blob(row, 3), out var text) && text.SequenceEqual(value.Text),
        _ => false,
    };
}
