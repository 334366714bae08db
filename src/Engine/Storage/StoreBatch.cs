namespace DongXanh.Engine.Storage;

/// <summary>
/// One atomic group of changes on the store. They wait here, each key's last one only, and reach the
/// table in one transaction at commit; until then nothing touches the file. For a rollback the batch
/// keeps what each key held before its first change; once it has cleared the map, the table itself is
/// the way back, so the old map is not held through the rewrite that follows a clear. After a clear the
/// store's map holds exactly what the table will, so the batch keeps no second copy of a farm's keys:
/// the commit writes that map whole.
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

    /// <summary>Whether the batch began by clearing the table: its commit then writes the store's map whole.</summary>
    public bool Cleared => Changes.ClearFirst;

    /// <summary>
    /// Takes a change the store is about to make to its map, noting what the key held before the batch
    /// first changed it; after a clear the map itself is the change, and the table the way back.
    /// </summary>
    public void Note(string key, StoredValue value, StoredValues values)
    {
        if (Cleared) return;
        if (!_before.ContainsKey(key)) _before[key] = values.Get(key);
        Changes.Put(key, value);
    }

    /// <summary>Clears the map; what comes after lives in the store's map alone until the commit.</summary>
    public void Clear(StoredValues values)
    {
        Changes.Clear(0);
        values.Clear();
        _before.Clear();
    }

    /// <summary>
    /// Puts the map back as it stood when the batch began, where the batch knows it; after a clear it does
    /// not, and returns false: the map must be read again from the table.
    /// </summary>
    public bool Restore(StoredValues values)
    {
        if (Cleared) return false;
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
