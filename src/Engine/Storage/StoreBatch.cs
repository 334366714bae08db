using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// One open transaction on the store. Changes wait here, each key's last one only, and reach the table
/// together at commit. For a rollback the batch keeps what each key held before its first change; once it
/// has cleared the map, the table itself is the way back (the rollback leaves it as the batch found it),
/// so the old map is not held through the rewrite that follows a clear.
/// </summary>
internal sealed class StoreBatch : IStoreBatch
{
    private readonly SqlitePreferenceStore _store;
    private readonly Dictionary<string, object?> _before = new(StringComparer.Ordinal);
    private bool _cleared;
    private bool _ended;

    public StoreBatch(SqlitePreferenceStore store, SqliteTransaction transaction, Dictionary<string, StoredValue> pending)
    {
        _store = store;
        Transaction = transaction;
        Pending = pending;
    }

    public SqliteTransaction Transaction { get; }

    /// <summary>Each key's last change: a value, or <see cref="StoredValue.Deletion"/>.</summary>
    public Dictionary<string, StoredValue> Pending { get; }

    /// <summary>The table is cleared before the pending changes are written.</summary>
    public bool ClearFirst => _cleared;

    /// <summary>Notes a key's value before the batch first changes it; after a clear the table says it all.</summary>
    public void Remember(string key, StoredValues values)
    {
        if (!_cleared && !_before.ContainsKey(key)) _before[key] = values.Get(key);
    }

    public void Write(string key, StoredValue value) => Pending[key] = value;

    public void Delete(string key)
    {
        // After a clear the key cannot be in the table, so there is nothing left to delete.
        if (ClearFirst) Pending.Remove(key);
        else Pending[key] = StoredValue.Deletion;
    }

    /// <summary>Clears the map in place, keeping its room for the rewrite that most often follows.</summary>
    public void Clear(StoredValues values)
    {
        Pending.Clear();
        // A clear is most often the start of a rewrite of every key: room for them all at once, not grown to it.
        Pending.EnsureCapacity(values.Count);
        values.Clear();
        _cleared = true;
        _before.Clear();
    }

    /// <summary>
    /// Puts the map back as it stood when the batch began, where the batch knows it; after a clear it does
    /// not, and returns false: the map must be read again from the rolled-back table.
    /// </summary>
    public bool Restore(StoredValues values)
    {
        if (_cleared) return false;
        foreach (var (key, value) in _before)
        {
            if (value is null) values.Remove(key);
            else values.Set(key, value);
        }
        return true;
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
