using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// One open transaction on the store, with the map as it stood when the batch began. Changes wait here,
/// each key's last one only, and reach the table together at commit.
/// </summary>
internal sealed class StoreBatch : IStoreBatch
{
    private readonly SqlitePreferenceStore _store;
    private bool _ended;

    public StoreBatch(SqlitePreferenceStore store, SqliteTransaction transaction, Dictionary<string, object> snapshot)
    {
        _store = store;
        Transaction = transaction;
        Snapshot = snapshot;
    }

    public SqliteTransaction Transaction { get; }

    public Dictionary<string, object> Snapshot { get; }

    /// <summary>Each key's last change: a value, or null for a delete.</summary>
    public Dictionary<string, StoredValue?> Pending { get; } = new(StringComparer.Ordinal);

    /// <summary>The table is cleared before the pending changes are written.</summary>
    public bool ClearFirst { get; private set; }

    public void Write(string key, StoredValue value) => Pending[key] = value;

    public void Delete(string key)
    {
        // After a clear the key cannot be in the table, so there is nothing left to delete.
        if (ClearFirst) Pending.Remove(key);
        else Pending[key] = null;
    }

    public void Clear()
    {
        Pending.Clear();
        ClearFirst = true;
    }

    public void Commit()
    {
        ObjectDisposedException.ThrowIf(_ended, this);
        _store.EndBatch(this, commit: true);
        _ended = true;
    }

    public void Dispose()
    {
        if (!_ended)
        {
            _ended = true;
            _store.EndBatch(this, commit: false);
        }
    }
}
