namespace DongXanh.Engine.Storage;

/// <summary>
/// One atomic group of changes on the store. They wait here, each key's last one only, and reach the
/// table in one transaction at commit; until then nothing touches the file. For a rollback the batch
/// keeps what each key held before its first change; once it has cleared the map, the table itself is
/// the way back, so the old map is not held through the rewrite that follows a clear.
/// </summary>
internal sealed class StoreBatch : IStoreBatch
{
    private readonly SqlitePreferenceStore _store;
    private readonly Dictionary<string, object?> _before = new(StringComparer.Ordinal);
    private bool _ended;

    public StoreBatch(SqlitePreferenceStore store, PendingChanges changes)
    {
        _store = store;
        Changes = changes;
    }

    /// <summary>What the batch will write.</summary>
    public PendingChanges Changes { get; }

    /// <summary>Notes a key's value before the batch first changes it; after a clear the table says it all.</summary>
    public void Remember(string key, StoredValues values)
    {
        if (!Changes.ClearFirst && !_before.ContainsKey(key)) _before[key] = values.Get(key);
    }

    /// <summary>Clears the map in place, keeping its room for the rewrite that most often follows.</summary>
    public void Clear(StoredValues values)
    {
        Changes.Clear(values.Count);
        values.Clear();
        _before.Clear();
    }

    /// <summary>
    /// Puts the map back as it stood when the batch began, where the batch knows it; after a clear it does
    /// not, and returns false: the map must be read again from the table.
    /// </summary>
    public bool Restore(StoredValues values)
    {
        if (Changes.ClearFirst) return false;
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
        // Should the write fail, the batch stays open and disposing it still rolls back.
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
