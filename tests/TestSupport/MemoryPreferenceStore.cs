using System.Diagnostics.CodeAnalysis;
using DongXanh.Engine.Storage;

namespace DongXanh.TestSupport;

/// <summary>
/// A save held only in memory, for engine tests and benchmarks that should not touch the disk. It keeps
/// the real store's contract: one batch at a time, and a batch disposed uncommitted puts back the snapshot
/// it took when it began.
/// </summary>
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "The open batch belongs to whoever began it; the store only knows which one it is.")]
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private MemoryStoreBatch? _batch;

    /// <inheritdoc />
    public IReadOnlyCollection<string> Keys => _values.Keys.ToArray();

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int v ? v : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetValueOrDefault(key) is float v ? v : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) as string ?? defaultValue;

    /// <inheritdoc />
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <inheritdoc />
    public void SetInt(string key, int value) => _values[key] = value;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => _values[key] = value;

    /// <inheritdoc />
    public void SetString(string key, string value) => _values[key] = value ?? throw new ArgumentNullException(nameof(value));

    /// <inheritdoc />
    public void DeleteKey(string key) => _values.Remove(key);

    /// <inheritdoc />
    public void DeleteAll() => _values.Clear();

    /// <inheritdoc />
    public IStoreBatch BeginBatch()
    {
        if (_batch is not null) throw new InvalidOperationException("a batch is already open on this save");
        _batch = new MemoryStoreBatch(this, new Dictionary<string, object>(_values, _values.Comparer));
        return _batch;
    }

    internal void End(MemoryStoreBatch batch, bool commit)
    {
        if (_batch != batch) return;
        if (!commit) _values = batch.Snapshot;
        _batch = null;
    }
}
