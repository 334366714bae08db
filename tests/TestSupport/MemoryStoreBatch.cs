using DongXanh.Engine.Storage;

namespace DongXanh.TestSupport;

/// <summary>One open batch on the in-memory save, with the map as it stood when the batch began.</summary>
internal sealed class MemoryStoreBatch(MemoryPreferenceStore store, Dictionary<string, object> snapshot) : IStoreBatch
{
    private bool _ended;

    public Dictionary<string, object> Snapshot { get; } = snapshot;

    public void Commit()
    {
        ObjectDisposedException.ThrowIf(_ended, this);
        _ended = true;
        store.End(this, commit: true);
    }

    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
        store.End(this, commit: false);
    }
}
