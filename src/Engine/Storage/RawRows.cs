using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// Reads the whole prefs table through SQLite's own statement, column by column: a farm's tens of
/// thousands of rows at launch then cost no boxed cell, no type string and no reader layer per row.
/// The save at launch and a backup listed on the command line are read alike.
/// </summary>
internal static class RawRows
{
    private static ReadOnlySpan<byte> Int => "int"u8;
    private static ReadOnlySpan<byte> Float => "float"u8;
    private static ReadOnlySpan<byte> Text => "string"u8;

    public static StoredValues ReadAll(SqliteConnection connection)
    {
        var db = connection.Handle ?? throw new InvalidOperationException("the save is not open");
        var (values, texts) = SizedFor(db);
        // Equal texts share one string: every crop's plot name is also its plot's own entry, and crops
        // planted in one sweep share their planting time. A text already met is found from its letters,
        // before any string is made of it.
        var shared = new SharedTexts(texts);
        var rc = raw.sqlite3_prepare_v2(db, "SELECT key, type, value FROM prefs", out var select);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (select)
        {
            while ((rc = raw.sqlite3_step(select)) == raw.SQLITE_ROW)
            {
                if (raw.sqlite3_column_type(select, 0) == raw.SQLITE_TEXT) Keep(select, values, shared);
            }
            if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, db);
        }
        return values;
    }

    // Each map gets room for its rows at once: grown row by row, a big farm's maps would leave a trail of
    // outgrown arrays in the large-object heap, there until a full collection. The rows are counted in one
    // pass, with no grouping to sort them by (a text compares equal only to a text).
    private static (StoredValues Values, int Texts) SizedFor(sqlite3 db)
    {
        var rc = raw.sqlite3_prepare_v2(db, "SELECT sum(type = 'int'), sum(type = 'float'), sum(type = 'string') FROM prefs", out var count);
        SqliteException.ThrowExceptionForRC(rc, db);
        using (count)
        {
            rc = raw.sqlite3_step(count);
            if (rc != raw.SQLITE_ROW) SqliteException.ThrowExceptionForRC(rc, db);
            int Rows(int column) => (int)Math.Min(raw.sqlite3_column_int64(count, column), int.MaxValue);
            var (ints, floats, texts) = (Rows(0), Rows(1), Rows(2));
            return (new StoredValues(ints, floats, texts), texts);
        }
    }

    // A hand-edited row may hold anything; only what the type column promises is believed.
    private static void Keep(sqlite3_stmt row, StoredValues values, SharedTexts shared)
    {
        if (raw.sqlite3_column_type(row, 1) != raw.SQLITE_TEXT) return;
        var type = raw.sqlite3_column_blob(row, 1);
        var stored = raw.sqlite3_column_type(row, 2);
        if (type.SequenceEqual(Int))
        {
            if (stored != raw.SQLITE_INTEGER) return;
            var l = raw.sqlite3_column_int64(row, 2);
            if (l is >= int.MinValue and <= int.MaxValue) values.Set(Key(row), (int)l);
        }
        else if (type.SequenceEqual(Float))
        {
            float? f = stored switch
            {
                raw.SQLITE_FLOAT => (float)raw.sqlite3_column_double(row, 2),
                raw.SQLITE_INTEGER => (float)raw.sqlite3_column_int64(row, 2),
                raw.SQLITE_NULL => float.NaN,
                _ => null,
            };
            if (f is { } value) values.Set(Key(row), value);
        }
        else if (type.SequenceEqual(Text) && stored == raw.SQLITE_TEXT)
        {
            values.Set(Key(row), shared.Of(raw.sqlite3_column_blob(row, 2)));
        }
    }

    private static string Key(sqlite3_stmt row) => raw.sqlite3_column_text(row, 0).utf8_to_string();

    // The texts read so far, looked up by their letters read into one buffer.
    private sealed class SharedTexts(int room)
    {
        private readonly HashSet<string> _texts = new(room, StringComparer.Ordinal);
        private readonly Utf8Letters _letters = new();

        public string Of(ReadOnlySpan<byte> utf8)
        {
            var letters = _letters.Read(utf8);
            if (_texts.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(letters, out var same)) return same;
            var text = new string(letters);
            _texts.Add(text);
            return text;
        }
    }
}
