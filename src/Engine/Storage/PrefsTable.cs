using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// The prefs table on the store's one connection: the schema, and one prepared, parameterised
/// statement per kind of change, its parameters kept at hand. Outside a transaction every statement
/// commits on its own.
/// </summary>
internal sealed class PrefsTable : IDisposable
{
    // Later tools read this table; its text is part of the save format and must not drift.
    internal const string Schema =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    private const string UpsertSql = "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value)" + UpsertTail;

    private const string UpsertTail = " ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";

    // A batch's commit writes its rows a group at a time (the keys of one group are all different).
    private static readonly string s_groupSql = "INSERT INTO prefs(key, type, value) VALUES "
        + string.Join(", ", Enumerable.Repeat("(?, ?, ?)", RawUpsert.RowsPerStep)) + UpsertTail;

    private const string DeleteSql = "DELETE FROM prefs WHERE key = $key";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;
    private RawUpsert? _raw;

    /// <summary>Creates the table if the save has none yet and prepares the statements.</summary>
    public PrefsTable(SqliteConnection connection)
    {
        _connection = connection;
        SaveDatabase.Execute(connection, Schema);
        _upsert = Prepare(UpsertSql, "$key", "$type", "$value");
        _delete = Prepare(DeleteSql, "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
        (_upsertKey, _upsertType, _upsertValue) = (_upsert.Parameters[0], _upsert.Parameters[1], _upsert.Parameters[2]);
        _deleteKey = _delete.Parameters[0];
    }

    /// <summary>Reads every well-formed row; rows whose type and value disagree are left out, as if missing.</summary>
    public StoredValues LoadAll() => RawRows.ReadAll(_connection);

    public SqliteTransaction BeginTransaction()
    {
        try
        {
            return _connection.BeginTransaction();
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    /// <summary>Commits a batch; should the commit fail, the transaction stays open for a rollback.</summary>
    public void Commit(SqliteTransaction transaction)
    {
        try
        {
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    public void Write(string key, StoredValue value, SqliteTransaction? transaction)
    {
        _upsertKey.Value = key;
        _upsertType.Value = value.Type;
        _upsertValue.Value = value.Boxed;
        Run(_upsert, transaction);
    }

    public void Delete(string key, SqliteTransaction? transaction)
    {
        _deleteKey.Value = key;
        Run(_delete, transaction);
    }

    /// <summary>Writes what a batch left behind inside its transaction: the clear first, if any, then each key's last value.</summary>
    public void Apply(StoreBatch batch)
    {
        if (batch.ClearFirst) DeleteAll(batch.Transaction);
        try
        {
            _raw ??= new RawUpsert(_connection, UpsertSql, s_groupSql, DeleteSql);
            foreach (var (key, value) in batch.Pending)
            {
                if (value.Kind == StoredValue.ColumnKind.Deletion) _raw.Delete(key);
                else _raw.Write(key, value);
            }
            _raw.Flush();
        }
        catch (SqliteException e)
        {
            _raw?.Discard();
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    public void DeleteAll(SqliteTransaction? transaction) => Run(_deleteAll, transaction);

    public void Dispose()
    {
        _raw?.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    // A write that fails says why in the game's terms: busy, full, unwritable or damaged.
    private void Run(SqliteCommand command, SqliteTransaction? transaction)
    {
        command.Transaction = transaction;
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw SaveErrors.Translate(e, _connection.DataSource);
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
