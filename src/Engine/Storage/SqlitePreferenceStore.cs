namespace DongXanh.Engine.Storage;

/// <summary>
/// The saved game: a preference store in save.db, one SQLite connection held for the life of the
/// game. Reads come from memory; every change outside a batch is committed before it returns, so a
/// game killed at any moment keeps every write it made. While another program holds the save, changes
/// wait in memory, in order, and the game plays on; they are written once it lets go, and after
/// <see cref="WaitLimit"/> the game gives up. A save.db deleted or replaced while the game runs is
/// found at the next write, and the whole farm, which memory holds, is written to a fresh one. Used
/// from the game thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, ISaveWatch, IDisposable
{
    /// <summary>How long changes may wait for another program to let go of the save before the game stops.</summary>
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);

    private const int KeptPendingCapacity = 1_024;
    private readonly SaveLock _lock;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _busyTimeout;
    private readonly PendingChanges _waiting = new(new Dictionary<string, StoredValue>(StringComparer.Ordinal));
    private SaveFile _file;
    private StoredValues _values;
    private StoreBatch? _batch;
    private Dictionary<string, StoredValue>? _spare;
    private DateTimeOffset? _waitingSince;
    private bool _disposed;

    private SqlitePreferenceStore(string directory, SaveLock saveLock, TimeProvider clock, TimeSpan busyTimeout, OpenedSave save)
    {
        SaveDirectory = directory;
        _lock = saveLock;
        _clock = clock;
        _busyTimeout = busyTimeout;
        _file = save.File;
        _values = save.Values;
        DamagedSavePath = save.DamagedSavePath;
        StrayLogPath = save.StrayLogPath;
    }

    /// <inheritdoc />
    public event Action<SaveNews>? News;

    /// <summary>The directory holding save.db and its lock.</summary>
    public string SaveDirectory { get; }

    /// <summary>Whether a damaged save was found and moved aside, so this farm started fresh.</summary>
    public bool RecoveredDamagedSave => DamagedSavePath is not null;

    /// <summary>Where the damaged save was moved, when one was.</summary>
    public string? DamagedSavePath { get; }

    /// <summary>Where a write-ahead log that was not written for save.db was moved, when save.db itself was kept.</summary>
    public string? StrayLogPath { get; }

    /// <inheritdoc />
    public bool WritesWaiting => _waitingSince is not null;

    /// <inheritdoc />
    public IReadOnlyCollection<string> Keys => ThrowIfDisposed()._values.Keys();

    /// <summary>
    /// Opens the save in the directory, creating both if missing. Throws SaveDirectoryException when
    /// the directory cannot be written and SaveInUseException when another game holds it; a damaged
    /// save is moved aside, logged in one line, and a fresh one started.
    /// </summary>
    public static SqlitePreferenceStore Open(string saveDir, Action<string>? log) =>
        Open(saveDir, log, TimeProvider.System);

    /// <summary>Opens the save as above, timing waits and stamping files set aside by the clock given.</summary>
    public static SqlitePreferenceStore Open(string saveDir, Action<string>? log, TimeProvider clock) =>
        Open(saveDir, log, clock, null);

    /// <summary>
    /// Opens the save as above, giving up at open on a save another program keeps busy after the
    /// timeout (two seconds unless given).
    /// </summary>
    internal static SqlitePreferenceStore Open(string saveDir, Action<string>? log, TimeProvider clock, TimeSpan? busyTimeout)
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
    public int GetInt(ReadOnlySpan<char> key, int defaultValue = 0) => ThrowIfDisposed()._values.TryGetInt(key, out var value) ? value : defaultValue;

    /// <inheritdoc />
    public float GetFloat(ReadOnlySpan<char> key, float defaultValue = 0f) => ThrowIfDisposed()._values.TryGetFloat(key, out var value) ? value : defaultValue;

    /// <inheritdoc />
    public string GetString(ReadOnlySpan<char> key, string defaultValue = "") => ThrowIfDisposed()._values.GetText(key) ?? defaultValue;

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
        Write(Checked(key), StoredValue.Deletion);
        _values.Remove(key);
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        ThrowIfDisposed();
        if (_batch is { } batch)
        {
            batch.Clear(_values);
            return;
        }

        if (!WroteNow(file => file.DeleteAll())) _waiting.Clear(0);
        _values.Clear();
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
        _batch = new StoreBatch(this, new PendingChanges(_spare ?? new Dictionary<string, StoredValue>(StringComparer.Ordinal)));
        _spare = null;
        return _batch;
    }

    /// <summary>
    /// Tries once more, without waiting, to write the changes that wait for another program to let go
    /// of the save; called every frame. Throws SaveInUseException once they have waited
    /// <see cref="WaitLimit"/>: the save then holds the farm as it was when they began to wait.
    /// </summary>
    public void RetryWaiting()
    {
        // An open batch's changes are in memory but not yet the farm's: a rewrite now could keep a rollback.
        if (_waitingSince is not { } since || _disposed || _batch is not null) return;
        if (!TryWriteWaiting() && _clock.GetUtcNow() - since >= WaitLimit) throw GiveUp(since);
    }

    /// <summary>
    /// At quit: waits for changes still waiting, up to the end of their <see cref="WaitLimit"/>, then
    /// throws SaveInUseException if they still cannot be written.
    /// </summary>
    public void FinishWrites()
    {
        if (_waitingSince is not { } since || _disposed) return;
        var left = WaitLimit - (_clock.GetUtcNow() - since);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!TryWriteWaiting())
        {
            if (clock.Elapsed >= left) throw GiveUp(since);
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// For a save found damaged while playing: closes it, moves it aside, logs where to in one line
    /// and opens a fresh save in its place. The directory stays locked throughout; this store is done.
    /// </summary>
    public SqlitePreferenceStore SetAsideAndStartFresh(SaveDamagedException damage, Action<string>? log)
    {
        ThrowIfDisposed();
        _disposed = true;
        _batch = null;
        _file.CloseLost();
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

    /// <summary>Drops an open batch, closes the save (leaving no write-ahead log behind) and releases the directory.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _batch = null;
        try
        {
            _file.Dispose();
        }
        finally
        {
            _lock.Dispose();
        }
    }

    internal void EndBatch(StoreBatch batch, bool commit)
    {
        if (_batch != batch)
        {
            // The store was closed first, and that already dropped the batch.
            return;
        }

        if (commit && batch.Cleared) PersistWhole();
        else if (commit) Persist(batch.Changes);
        _batch = null;
        var map = batch.Changes.Map;
        // Rolled back after a clear: the table, and what waits for it, say what the map held.
        if (!commit && !batch.Restore(_values))
        {
            _values = _file.LoadAll();
            _waiting.ApplyTo(_values);
        }
        map.Clear();
        // A big farm's start-up rewrite and quit size it for tens of thousands of keys: held between them,
        // all session, it would only weigh on the window's memory. Only a small map is worth keeping.
        _spare = map.Capacity <= KeptPendingCapacity ? map : null;
    }

    // Outside a batch a change commits before it returns, or waits in memory while the save is held.
    private void Write(string key, StoredValue value)
    {
        if (_batch is { } batch)
        {
            batch.Note(key, value, _values);
            return;
        }

        if (WroteNow((key, value), static (file, change) => file.Put(change.key, change.value))) return;
        _waiting.Put(key, value);
    }

    private void Persist(PendingChanges changes)
    {
        if (!WroteNow(changes, static (file, c) => file.Apply(c.Map, c.ClearFirst))) _waiting.Absorb(changes);
    }

    // A batch that cleared the table leaves it holding just what the map holds now. A start-up clears the
    // farm and writes it back much as it was read, so only where the table differs is written.
    private void PersistWhole()
    {
        if (!WroteNow(_values, static (file, all) => file.Replace(all))) _waiting.ReplaceWith(_values);
    }

    private bool WroteNow(Action<SaveFile> write) => WroteNow(write, static (file, w) => w(file));

    // Writes at once when nothing waits and the save is free; false when the change must wait instead.
    private bool WroteNow<T>(T change, Action<SaveFile, T> write)
    {
        if (!CanWriteNow()) return false;
        try
        {
            write(_file, change);
            return true;
        }
        catch (SaveInUseException e)
        {
            StartWaiting(e);
            return false;
        }
    }

    // Nothing overtakes a change that waits; before anything else is written, the file must still be ours.
    private bool CanWriteNow()
    {
        if (_waitingSince is not null) return false;
        if (_file.Trouble() is { } what) Rewrite(what);
        return _waitingSince is null;
    }

    private bool TryWriteWaiting()
    {
        if (_file.Trouble() is { } what)
        {
            Rewrite(what);
            return _waitingSince is null;
        }

        try
        {
            _file.Apply(_waiting.Map, _waiting.ClearFirst, wait: false);
        }
        catch (SaveInUseException)
        {
            return false;
        }

        var waited = _clock.GetUtcNow() - _waitingSince!.Value;
        _waiting.Reset();
        _waitingSince = null;
        News?.Invoke(new SaveNews(SaveNewsKind.Written, $"save: the changes that waited {waited.TotalSeconds:F1} s are written"));
        return true;
    }

    // The farm is whole in memory: it goes to a fresh save.db, and whatever took the old one's place is kept aside.
    private void Rewrite(string what)
    {
        var now = _clock.GetUtcNow().UtcDateTime;
        var lost = _file;
        var (fresh, keptAside) = SaveDatabase.ReplaceLost(lost, now, _busyTimeout);
        _file = fresh;
        try
        {
            _file.Rewrite(_values);
            _waiting.Reset();
            _waitingSince = null;
        }
        catch (SaveInUseException e)
        {
            StartWaiting(e);
            _waiting.ReplaceWith(_values);
        }

        var kept = keptAside is null ? "" : $"; the file found in its place was moved to {keptAside}";
        News?.Invoke(new SaveNews(SaveNewsKind.Rewritten,
            $"save: save.db was {what} while the game ran; the whole farm ({_values.Count} keys) was written to a fresh one{kept}", keptAside));
    }

    private void StartWaiting(SaveInUseException e)
    {
        if (_waitingSince is not null) return;
        _waitingSince = _clock.GetUtcNow();
        News?.Invoke(new SaveNews(SaveNewsKind.Waiting, $"save: another program holds the save; changes wait in memory and are tried again ({e.Message})"));
    }

    private SaveInUseException GiveUp(DateTimeOffset since) =>
        SaveErrors.HeldTooLong(_file.DbPath, (int)(_clock.GetUtcNow() - since).TotalSeconds);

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
