using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The upsert and delete of a batch's commit as SQLite's own prepared statements, bound and stepped
/// directly: tens of thousands of rows at start-up then cost SQLite's work and nothing per row besides.
/// They run inside whatever transaction the connection has open, and fail as a command would.
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    private static readonly byte[] s_int = Encoding.UTF8.GetBytes("int");
    private static readonly byte[] s_float = Encoding.UTF8.GetBytes("float");
    private static readonly byte[] s_string = Encoding.UTF8.GetBytes("string");
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private byte[] _text = new byte[256];

    public RawUpsert(SqliteConnection connection, string upsertSql, string deleteSql)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the save is not open");
        _upsert = Prepare(upsertSql);
        _delete = Prepare(deleteSql);
    }

    public void Write(string key, StoredValue value)
    {
        BindText(_upsert, 1, key);
        raw.sqlite3_bind_text(_upsert, 2, value.Kind switch
        {
            StoredValue.ColumnKind.Integer => s_int,
            StoredValue.ColumnKind.Text => s_string,
            _ => s_float,
        });
        switch (value.Kind)
        {
            case StoredValue.ColumnKind.Integer: raw.sqlite3_bind_int64(_upsert, 3, value.Integer); break;
            case StoredValue.ColumnKind.Real: raw.sqlite3_bind_double(_upsert, 3, value.Real); break;
            case StoredValue.ColumnKind.Text: BindText(_upsert, 3, value.Text!); break;
            default: raw.sqlite3_bind_null(_upsert, 3); break;
        }
        Step(_upsert);
    }

    public void Delete(string key)
    {
        BindText(_delete, 1, key);
        Step(_delete);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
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
