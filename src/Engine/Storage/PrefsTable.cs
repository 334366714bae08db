using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The prefs table on the store's one connection: the schema, and SQLite's own prepared statements for
/// each kind of change. Everything runs through SQLite directly, never through the driver's commands,
/// whose retry loop would hold the game's frame for a second or more while another program holds the
/// save; here a busy save answers within the connection's own busy wait. Outside a transaction every
/// statement commits on its own. A failure says why in the game's terms: busy, full, unwritable or damaged.
/// </summary>
internal sealed class PrefsTable : IDisposable
{
    // Later tools read this table; its text is part of the save format and must not drift.
    internal const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly RawUpsert _raw;

    /// <summary>Creates the table if the save has none yet and prepares the statements.</summary>
    public PrefsTable(SqliteConnection connection)
    {
        _connection = connection;
        _db = connection.Handle ?? throw new InvalidOperationException("the save is not open");
        SaveDatabase.Execute(connection, Schema);
        _raw = new RawUpsert(connection);
    }

    /// <summary>The connection the table lives on.</summary>
    public SqliteConnection Connection => _connection;

    /// <summary>Reads every well-formed row; rows whose type and value disagree are left out, as if missing.</summary>
    public StoredValues LoadAll()
    {
        try
        {
            return RawRows.ReadAll(_connection);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    public void Write(string key, StoredValue value)
    {
        try
        {
            _raw.Write(key, value);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    public void Delete(string key)
    {
        try
        {
            _raw.Delete(key);
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    public void DeleteAll()
    {
        try
        {
            _raw.DeleteAll();
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    /// <summary>
    /// Writes changes in one transaction: the clear first, if asked, then each key's deletion, then every
    /// key's last value in as few statements as SQLite allows (the keys of a map are all different, so
    /// their order does not change the table).
    /// </summary>
    public void Apply(IReadOnlyDictionary<string, StoredValue> changes, bool clearFirst) => InTransaction(() =>
    {
        if (clearFirst) _raw.DeleteAll();
        var writes = 0;
        foreach (var (key, value) in changes)
        {
            if (value.Kind == StoredValue.ColumnKind.Deletion) _raw.Delete(key);
            else writes++;
        }
        using var rows = _raw.Begin(writes, intoEmpty: clearFirst);
        foreach (var (key, value) in changes)
            if (value.Kind != StoredValue.ColumnKind.Deletion) rows.Add(key, value);
        rows.Finish();
    });

    /// <summary>Replaces every row with the values given, in one transaction.</summary>
    public void Rewrite(StoredValues all) => InTransaction(() => WriteWhole(all));

    /// <summary>
    /// Makes the table hold just the values given, in one transaction, writing only the rows that differ
    /// when those are few: the same rows as <see cref="Rewrite"/> leaves.
    /// </summary>
    public void Replace(StoredValues all) => InTransaction(() =>
    {
        if (!TableDifference.TryWrite(_db, _raw, all)) WriteWhole(all);
    });

    private void WriteWhole(StoredValues all)
    {
        _raw.DeleteAll();
        using var rows = _raw.Begin(all.Count, intoEmpty: true);
        all.ForEach(rows.Add);
        rows.Finish();
    }

    /// <summary>Runs one statement without rows, committing on its own outside a transaction.</summary>
    public void Run(string sql)
    {
        var rc = raw.sqlite3_exec(_db, sql);
        if (rc != raw.SQLITE_OK) throw SaveErrors.Translate(SqliteError(rc), _connection.DataSource);
    }

    public void Dispose()
    {
        _raw.Dispose();
        _connection.Dispose();
    }

    // IMMEDIATE takes the write lock at once, so a busy save is found before anything is written; a
    // transaction that fails part way is rolled back whole.
    private void InTransaction(Action write)
    {
        Run("BEGIN IMMEDIATE");
        try
        {
            write();
            Run("COMMIT");
        }
        catch (SqliteException e)
        {
            Abandon();
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
        catch (IOException)
        {
            Abandon();
            throw;
        }
    }

    private void Abandon()
    {
        if (raw.sqlite3_get_autocommit(_db) == 0) raw.sqlite3_exec(_db, "ROLLBACK");
    }

    private SqliteException SqliteError(int rc) =>
        new(raw.sqlite3_errmsg(_db).utf8_to_string() ?? $"SQLite error {rc}", rc, raw.sqlite3_extended_errcode(_db));
}
