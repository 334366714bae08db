using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Storage;

/// <summary>One open transaction on the store, with the map as it stood when the batch began.</summary>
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
