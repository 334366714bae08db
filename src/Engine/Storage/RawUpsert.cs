using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The upsert and delete of a batch's commit as SQLite's own prepared statements, bound and stepped
/// directly: tens of thousands of rows at start-up then cost SQLite's work and nothing per row besides.
/// They run inside whatever transaction the connection has open, and fail as a command would. Writes
/// go in groups: one statement stepped per <see cref="RowsPerStep"/> rows costs SQLite a fraction of
/// the work per row of one statement a row, and the table ends the same.
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    /// <summary>Rows one grouped write carries (three parameters each, far below SQLite's limit).</summary>
    public const int RowsPerStep = 128;

    private static readonly byte[] s_int = Encoding.UTF8.GetBytes("int");
    private static readonly byte[] s_float = Encoding.UTF8.GetBytes("float");
    private static readonly byte[] s_string = Encoding.UTF8.GetBytes("string");
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _upsertGroup;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private readonly (string Key, StoredValue Value)[] _group = new (string, StoredValue)[RowsPerStep];
    private int _grouped;
    private byte[] _text = new byte[256];

    /// <param name="connection">The open save the statements are prepared on.</param>
    /// <param name="upsertSql">Writes one row: key, type and value as parameters 1 to 3.</param>
    /// <param name="groupSql">The same for <see cref="RowsPerStep"/> rows, parameters 3n+1 to 3n+3 for row n.</param>
    /// <param name="deleteSql">Deletes the key in parameter 1.</param>
    /// <param name="clearSql">Deletes every row.</param>
    public RawUpsert(SqliteConnection connection, string upsertSql, string groupSql, string deleteSql, string clearSql)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the save is not open");
        _upsert = Prepare(upsertSql);
        _upsertGroup = Prepare(groupSql);
        _delete = Prepare(deleteSql);
        _deleteAll = Prepare(clearSql);
    }

    /// <summary>Writes the row, at the latest by the next <see cref="Flush"/>.</summary>
    public void Write(string key, StoredValue value)
    {
        _group[_grouped++] = (key, value);
        if (_grouped < RowsPerStep) return;
        _grouped = 0;
        for (var i = 0; i < RowsPerStep; i++) Bind(_upsertGroup, 3 * i, _group[i].Key, _group[i].Value);
        Step(_upsertGroup);
    }

    /// <summary>Writes the rows still waiting for a full group, one by one.</summary>
    public void Flush()
    {
        for (var i = 0; i < _grouped; i++)
        {
            Bind(_upsert, 0, _group[i].Key, _group[i].Value);
            Step(_upsert);
        }
        Discard();
    }

    /// <summary>Forgets rows not yet written and lets their texts go (a failed batch rolls back anyway).</summary>
    public void Discard()
    {
        _grouped = 0;
        Array.Clear(_group);
    }

    private void Bind(sqlite3_stmt statement, int first, string key, StoredValue value)
    {
        BindText(statement, first + 1, key);
        raw.sqlite3_bind_text(statement, first + 2, value.Kind switch
        {
            StoredValue.ColumnKind.Integer => s_int,
            StoredValue.ColumnKind.Text => s_string,
            _ => s_float,
        });
        switch (value.Kind)
        {
            case StoredValue.ColumnKind.Integer: raw.sqlite3_bind_int64(statement, first + 3, value.Integer); break;
            case StoredValue.ColumnKind.Real: raw.sqlite3_bind_double(statement, first + 3, value.Real); break;
            case StoredValue.ColumnKind.Text: BindText(statement, first + 3, value.Text!); break;
            default: raw.sqlite3_bind_null(statement, first + 3); break;
        }
    }

    public void Delete(string key)
    {
        BindText(_delete, 1, key);
        Step(_delete);
    }

    /// <summary>Deletes every row; rows still waiting for a full group are written after it.</summary>
    public void DeleteAll() => Step(_deleteAll);

    public void Dispose()
    {
        _upsert.Dispose();
        _upsertGroup.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        SqliteException.ThrowExceptionForRC(rc, _db);
        return statement;
    }

    // SQLite copies bound text at once, so one buffer serves every row.
    private void BindText(sqlite3_stmt statement, int index, string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (needed > _text.Length) _text = new byte[Math.Max(needed, _text.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, _text);
        raw.sqlite3_bind_text(statement, index, _text.AsSpan(0, length));
    }

    private void Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE) SqliteException.ThrowExceptionForRC(rc, _db);
    }
}
