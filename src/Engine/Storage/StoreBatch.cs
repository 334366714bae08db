using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>
/// One open transaction on the store. Changes wait here, each key's last one only, and reach the table
/// together at commit. For a rollback the batch keeps what each key held before its first change, and
/// the map as it stood when the batch cleared it, rather than a copy of the whole map made up front.
/// </summary>
internal sealed class StoreBatch : IStoreBatch
{
    private readonly SqlitePreferenceStore _store;
    private readonly Dictionary<string, object?> _before = new(StringComparer.Ordinal);
    private StoredValues? _beforeClear;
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
    public bool ClearFirst => _beforeClear is not null;

    /// <summary>Notes a key's value before the batch first changes it; after a clear the map before the clear says it all.</summary>
    public void Remember(string key, StoredValues values)
    {
        if (_beforeClear is null && !_before.ContainsKey(key)) _before[key] = values.Get(key);
    }

    public void Write(string key, StoredValue value) => Pending[key] = value;

    public void Delete(string key)
    {
        // After a clear the key cannot be in the table, so there is nothing left to delete.
        if (ClearFirst) Pending.Remove(key);
        else Pending[key] = StoredValue.Deletion;
    }

    /// <summary>Clears the batch's view of the map; the first clear keeps the old map for a rollback and hands back a new one.</summary>
    public StoredValues Clear(StoredValues values)
    {
        Pending.Clear();
        // A clear is most often the start of a rewrite of every key: room for them all at once, not grown to it.
        Pending.EnsureCapacity(values.Count);
        if (_beforeClear is not null)
        {
            values.Clear();
            return values;
        }
        _beforeClear = values;
        return new StoredValues(values);
    }

    /// <summary>The map as it stood when the batch began.</summary>
    public StoredValues Restore(StoredValues values)
    {
        var restored = _beforeClear ?? values;
        foreach (var (key, value) in _before)
        {
            if (value is null) restored.Remove(key);
            else restored.Set(key, value);
        }
        return restored;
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
