using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Fixture;

/// <summary>Keeps a copy of the values at the start, and puts it back if the batch is dropped uncommitted.</summary>
internal sealed class MemoryStoreBatch(Dictionary<string, object> values) : IStoreBatch
{
    private readonly Dictionary<string, object> _before = new(values, StringComparer.Ordinal);
    private bool _committed;

    public void Commit() => _committed = true;

    public void Dispose()
    {
        if (_committed) return;
        values.Clear();
        foreach (var (key, value) in _before) values[key] = value;
    }
}
