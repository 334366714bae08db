using System.Text;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Brings the prefs table to hold just what a map holds by writing only where the two differ: a start-up
/// that clears the farm and writes it back as it was read then writes next to nothing. Rows whose key the
/// map does not hold go, and rows that differ from the map's value in type or value, to the bit, are
/// written again; the table is then row for row what a rewrite of the whole map leaves. Where that would
/// not be a small part of the table, or the map holds a key the table has no row for, nothing is written
/// and the whole map must be written instead. Runs inside the transaction of the whole change.
/// </summary>
internal static class TableDifference
{
    private const int FewOf = 8;

    private static ReadOnlySpan<byte> Int => "int"u8;
    private static ReadOnlySpan<byte> Float => "float"u8;
    private static ReadOnlySpan<byte> Text => "string"u8;

    /// <summary>Writes the difference and returns true, or returns false having written nothing.</summary>
    public static bool TryWrite(sqlite3 db, RawUpsert rows, StoredValues all)
    {
        var gone = new List<long>();
        var changed = new List<(string Key, StoredValue Value)>();
        if (!Compare(db, all, gone, changed)) return false;
        foreach (var rowid in gone) rows.DeleteRow(rowid);
        foreach (var (key, value) in changed) rows.Write(key, value);
        return true;
    }

    // False as soon as the difference is no small part of the table, or when a key of the map has no row.
    private static bool Compare(sqlite3 db, StoredValues all, List<long> gone, List<(string, StoredValue)> changed)
    {
        var most = all.Count / FewOf;
        var matched = 0;
        var letters = new Letters();
        var rc = raw.sqlite3_prepare_v2(db, "SELECT rowid, key, type, value FROM prefs", out var select);
        Microsoft.Data.Sqlite.SqliteException.ThrowExceptionForRC(rc, db);
        using (select)
        {
            while ((rc = raw.sqlite3_step(select)) == raw.SQLITE_ROW)
            {
                // A key of another type (a hand-edited row) is no key the game reads or writes.
                var isText = raw.sqlite3_column_type(select, 1) == raw.SQLITE_TEXT;
                var key = isText ? raw.sqlite3_column_blob(select, 1) : default;
                if (!isText || !all.TryFind(letters.Of(key), out var stored, out var value) || !letters.Spells(stored, key))
                    gone.Add(raw.sqlite3_column_int64(select, 0));
                else if (Holds(select, value, letters)) matched++;
                else changed.Add((stored, value));
                if (gone.Count + changed.Count > most) return false;
            }
            if (rc != raw.SQLITE_DONE) Microsoft.Data.Sqlite.SqliteException.ThrowExceptionForRC(rc, db);
        }
        return matched + changed.Count == all.Count;
    }

    // Whether the row's type and value are what writing the value would leave.
    private static bool Holds(sqlite3_stmt row, StoredValue value, Letters letters)
    {
        if (raw.sqlite3_column_type(row, 2) != raw.SQLITE_TEXT) return false;
        var type = raw.sqlite3_column_blob(row, 2);
        var stored = raw.sqlite3_column_type(row, 3);
        return value.Kind switch
        {
            StoredValue.ColumnKind.Integer => type.SequenceEqual(Int) && stored == raw.SQLITE_INTEGER && raw.sqlite3_column_int64(row, 3) == value.Integer,
            StoredValue.ColumnKind.Real => type.SequenceEqual(Float) && stored == raw.SQLITE_FLOAT
                && BitConverter.DoubleToInt64Bits(raw.sqlite3_column_double(row, 3)) == BitConverter.DoubleToInt64Bits(value.Real),
            StoredValue.ColumnKind.NullReal => type.SequenceEqual(Float) && stored == raw.SQLITE_NULL,
            StoredValue.ColumnKind.Text => type.SequenceEqual(Text) && stored == raw.SQLITE_TEXT && letters.Spells(value.Text!, raw.sqlite3_column_blob(row, 3)),
            _ => false,
        };
    }

    // One buffer each way between SQLite's UTF-8 and the map's strings.
    private sealed class Letters
    {
        private char[] _chars = new char[256];
        private byte[] _bytes = new byte[256];

        public ReadOnlySpan<char> Of(ReadOnlySpan<byte> utf8)
        {
            var needed = Encoding.UTF8.GetMaxCharCount(utf8.Length);
            if (needed > _chars.Length) _chars = new char[Math.Max(needed, _chars.Length * 2)];
            return _chars.AsSpan(0, Encoding.UTF8.GetChars(utf8, _chars));
        }

        // Exactly these bytes, as writing the text would bind them: a text read with a stray byte is not the same.
        public bool Spells(string text, ReadOnlySpan<byte> utf8)
        {
            var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
            if (needed > _bytes.Length) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
            return _bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, _bytes)).SequenceEqual(utf8);
        }
    }
}
