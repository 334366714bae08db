namespace DongXanh.Engine.Storage;

/// <summary>
/// The saved game: a preference store in save.db, one SQLite connection held for the life of the
/// game. Reads come from memory; every change outside a batch is committed before it returns, so
/// a game killed at any moment keeps every write it made. Used from the game thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly SaveLock _lock;
    private readonly PrefsTable _table;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _busyTimeout;
    private StoredValues _values;
    private StoreBatch? _batch;
    private const int KeptPendingCapacity = 1_024;
    private Dictionary<string, StoredValue>? _spare;
    private bool _disposed;

    private SqlitePreferenceStore(string directory, SaveLock saveLock, TimeProvider clock, TimeSpan busyTimeout, OpenedSave save)
    {
        SaveDirectory = directory;
        _lock = saveLock;
        _clock = clock;
        _busyTimeout = busyTimeout;
        _table = save.Table;
        _values = save.Values;
        DamagedSavePath = save.DamagedSavePath;
    }

    /// <summary>The directory holding save.db and its lock.</summary>
    public string SaveDirectory { get; }

    /// <summary>Whether a damaged save was found and moved aside, so this farm started fresh.</summary>
    public bool RecoveredDamagedSave => DamagedSavePath is not null;

    /// <summary>Where the damaged save was moved, when one was.</summary>
    public string? DamagedSavePath { get; }

    /// <inheritdoc />
    public IReadOnlyCollection<string> Keys => ThrowIfDisposed()._values.Keys();

    /// <summary>
    /// Opens the save in the directory, creating both if missing. Throws SaveDirectoryException when
    /// the directory cannot be written and SaveInUseException when another game holds it; a damaged
    /// save is moved aside, logged in one line, and a fresh one started.
    /// </summary>
    public static SqlitePreferenceStore Open(string saveDir, Action<string>? log) =>
        Open(saveDir, log, TimeProvider.System);

    /// <summary>
    /// Opens the save as above, reading dates from the clock and giving up on a save another program
    /// keeps busy after the timeout (two seconds unless given).
    /// </summary>
    internal static SqlitePreferenceStore Open(string saveDir, Action<string>? log, TimeProvider clock, TimeSpan? busyTimeout = null)
    {
        var directory = Path.GetFullPath(saveDir);
        SaveFileCheck.ThrowUnlessFileOrMissing(SaveDatabase.PathIn(directory));
        // The lock comes first: a save another game is using must never be judged, let alone moved.
        var saveLock = SaveLock.Acquire(directory);
        try
        {
            var timeout = busyTimeout ?? SaveDatabase.DefaultBusyTimeout;
            var save = SaveDatabase.Open(directory, log, clock.GetUtcNow().UtcDateTime, timeout);
            return new SqlitePreferenceStore(directory, saveLock, clock, timeout, save);
        }
        catch
        {
            saveLock.Dispose();
            throw;
        }
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => ThrowIfDisposed()._values.TryGetInt(Checked(key), out var value) ? value : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => ThrowIfDisposed()._values.TryGetFloat(Checked(key), out var value) ? value : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => ThrowIfDisposed()._values.GetText(Checked(key)) ?? defaultValue;

    /// <inheritdoc />
    public bool HasKey(string key) => ThrowIfDisposed()._values.Contains(Checked(key));

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        Write(Checked(key), StoredValue.Of(value));
        _values.Set(key, value);
    }

    /// <inheritdoc />
    public void SetFloat(string key, float value)
    {
        Write(Checked(key), StoredValue.Of(value));
        _values.Set(key, value);
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(Checked(key), StoredValue.Of(value));
        _values.Set(key, value);
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        Checked(key);
        if (_batch is { } batch)
        {
            batch.Remember(key, _values);
            batch.Delete(key);
        }
        else
        {
            _table.Delete(key, null);
        }

        _values.Remove(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_batch is { } batch)
        {
            batch.Clear(_values);
        }
        else
        {
            _table.DeleteAll(null);
            _values.Clear();
        }
    }

    /// <inheritdoc />
    public IStoreBatch BeginBatch()
    {
        ThrowIfDisposed();
        if (_batch is not null)
        {
            throw new InvalidOperationException("a batch is already open on this save; commit or dispose it first");
        }

        // A small pending map is kept from batch to batch.
        _batch = new StoreBatch(this, _table.BeginTransaction(), _spare ?? new Dictionary<string, StoredValue>(StringComparer.Ordinal));
        _spare = null;
        return _batch;
    }

    /// <summary>
    /// For a save found damaged while playing: closes it, moves it aside, logs where to in one line
    /// and opens a fresh save in its place. The directory stays locked throughout; this store is done.
    /// </summary>
    public SqlitePreferenceStore SetAsideAndStartFresh(SaveDamagedException damage, Action<string>? log)
    {
        ThrowIfDisposed();
        CloseSave();
        try
        {
            var fresh = SaveDatabase.OpenFreshAfterDamage(SaveDirectory, log, _clock.GetUtcNow().UtcDateTime, _busyTimeout, damage.Message);
            return new SqlitePreferenceStore(SaveDirectory, _lock, _clock, _busyTimeout, fresh);
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    /// <summary>Rolls back an open batch, closes the save and releases the directory.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        CloseSave();
        _lock.Dispose();
    }

    private void CloseSave()
    {
        _disposed = true;
        _batch?.Transaction.Dispose();
        _batch = null;
        _table.Dispose();
    }

    internal void EndBatch(StoreBatch batch, bool commit)
    {
        if (_batch != batch)
        {
            // The store was disposed first, and that already rolled the batch back.
            return;
        }

        if (commit)
        {
            // Should the writes or the commit fail, the batch stays open and disposing it still rolls back.
            _table.Apply(batch);
            _table.Commit(batch.Transaction);
        }

        _batch = null;
        batch.Pending.Clear();
        // A big farm's start-up rewrite and quit size it for tens of thousands of keys: held between them,
        // all session, it would only weigh on the window's memory. Only a small map is worth keeping.
        _spare = batch.Pending.Capacity <= KeptPendingCapacity ? batch.Pending : null;
        batch.Transaction.Dispose();
        // Rolled back: the table is as the batch found it, and after a clear it is the only copy of that.
        if (!commit && !batch.Restore(_values)) _values = _table.LoadAll();
    }

    // Outside a batch a write commits before it returns; inside one it waits for the commit.
    private void Write(string key, StoredValue value)
    {
        if (_batch is { } batch)
        {
            batch.Remember(key, _values);
            batch.Write(key, value);
        }
        else
        {
            _table.Write(key, value, null);
        }
    }

    private string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return key;
    }

    private SqlitePreferenceStore ThrowIfDisposed()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return this;
    }
}
