using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine.Storage;

namespace DongXanh.Bench.Storage;

/// <summary>Writes to the real save on disk: one committed write, and a whole batch of them in one transaction.</summary>
[MemoryDiagnoser]
public class StoreWriteBenchmarks
{
    private SqlitePreferenceStore _store = null!;
    private string _dir = "";
    private string[] _keys = [];
    private int _round;

    /// <summary>Keys written by one batch.</summary>
    [Params(10_000)]
    public int BatchKeys { get; set; }

    /// <summary>Opens a save in a temp directory and names the batch's keys up front, so the keys are not measured.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _dir = BenchDirectory.Create("store");
        _store = SqlitePreferenceStore.Open(_dir, null);
        _keys = Enumerable.Range(0, BatchKeys).Select(i => "key" + i).ToArray();
    }

    /// <summary>One SetInt, committed before it returns.</summary>
    [Benchmark(Baseline = true)]
    public void SingleWrite() => _store.SetInt("Coin", ++_round);

    /// <summary>BeginBatch, one SetInt per key, Commit.</summary>
    [Benchmark]
    public void Batch()
    {
        var round = ++_round;
        using var batch = _store.BeginBatch();
        for (var i = 0; i < _keys.Length; i++) _store.SetInt(_keys[i], round + i);
        batch.Commit();
    }

    /// <summary>Closes the save and removes its directory.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        BenchDirectory.Delete(_dir);
    }
}
