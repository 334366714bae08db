using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The writes and deletes of the prefs table as SQLite's own prepared statements, bound and stepped
/// directly: tens of thousands of rows at start-up then cost SQLite's work and nothing per row besides.
/// They run inside whatever transaction the connection has open, and fail as a command would. A known
/// number of rows goes in as few statements as SQLite's limit on parameters allows, each row bound into
/// its statement as it comes: the start-up rewrite of a big farm is then a handful of statements.
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    // The type column follows from the value's own type (a float that is not a number is NULL), so a
    // row binds its key and value only, and one statement carries half as many rows again.
    private const string Insert = "INSERT INTO prefs(key, type, value) SELECT column1, "
        + "CASE typeof(column2) WHEN 'integer' THEN 'int' WHEN 'text' THEN 'string' ELSE 'float' END, column2 FROM (VALUES ";
    private const string Row = "(?, ?)";
    // "WHERE true" tells SQLite the ON CONFLICT belongs to the insert, not to a join.
    private const string Tail = ") WHERE true";
    private const string UpsertTail = " ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
    private const int ParametersPerRow = 2;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private byte[] _text = new byte[256];

    /// <param name="connection">The open save the statements are prepared on.</param>
    public RawUpsert(SqliteConnection connection)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the save is not open");
        _upsert = Prepare(Insert + Row + Tail + UpsertTail);
        _delete = Prepare("DELETE FROM prefs WHERE key = ?");
        _deleteAll = Prepare("DELETE FROM prefs");
        MaxRowsPerStatement = Math.Max(1, raw.sqlite3_limit(_db, raw.SQLITE_LIMIT_VARIABLE_NUMBER, -1) / ParametersPerRow);
    }

    /// <summary>The most rows one statement can carry: SQLite's parameter limit on this connection, two a row.</summary>
    public int MaxRowsPerStatement { get; }

    /// <summary>Writes one row at once.</summary>
    public void Write(string key, StoredValue value)
    {
        Bind(_upsert, 0, key, value);
        Step(_upsert);
    }

    /// <summary>
    /// Starts writing exactly <paramref name="count"/> rows of different keys; over rows already in the
    /// table unless <paramref name="intoEmpty"/> says the table has none of them.
    /// </summary>
    public Rows Begin(int count, bool intoEmpty) => new(this, count, intoEmpty ? Tail : Tail + UpsertTail);

    public void Delete(string key)
    {
        BindText(_delete, 1, key);
        Step(_delete);
    }

    /// <summary>Deletes every row.</summary>
    public void DeleteAll() => Step(_deleteAll);

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(_db, sql, out var statement);
        SqliteException.ThrowExceptionForRC(rc, _db);
        return statement;
    }

    private void Bind(sqlite3_stmt statement, int first, string key, StoredValue value)
    {
        BindText(statement, first + 1, key);
        switch (value.Kind)
        {
            case StoredValue.ColumnKind.Integer: raw.sqlite3_bind_int64(statement, first + 2, value.Integer); break;
            case StoredValue.ColumnKind.Real: raw.sqlite3_bind_double(statement, first + 2, value.Real); break;
            case StoredValue.ColumnKind.Text: BindText(statement, first + 2, value.Text!); break;
            default: raw.sqlite3_bind_null(statement, first + 2); break;
        }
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

    /// <summary>
    /// A run of rows in as few statements as the limit allows: full statements of the most rows one can
    /// carry, then one statement for the rest, each stepped once its last row is bound.
    /// </summary>
    internal sealed class Rows(RawUpsert owner, int count, string tail) : IDisposable
    {
        private sqlite3_stmt? _statement;
        private int _size;
        private int _bound;
        private int _left = count;

        public void Add(string key, StoredValue value)
        {
            if (_left == 0) throw new InvalidOperationException("more rows than were announced");
            if (_statement == null) Next();
            owner.Bind(_statement!, ParametersPerRow * _bound, key, value);
            if (++_bound < _size) return;
            owner.Step(_statement!);
            _left -= _size;
            _bound = 0;
            // The full statement serves again until fewer rows are left than it carries.
            if (_left < _size) Drop();
        }

        /// <summary>Checks that every announced row came.</summary>
        public void Finish()
        {
            if (_left != 0) throw new InvalidOperationException($"{_left} announced rows never came");
        }

        public void Dispose() => Drop();

        private void Next()
        {
            _size = Math.Min(_left, owner.MaxRowsPerStatement);
            var sql = new StringBuilder(Insert.Length + (Row.Length + 2) * _size + tail.Length).Append(Insert).Append(Row);
            for (var i = 1; i < _size; i++) sql.Append(", ").Append(Row);
            _statement = owner.Prepare(sql.Append(tail).ToString());
        }

        private void Drop()
        {
            _statement?.Dispose();
            _statement = null;
        }
    }
}
