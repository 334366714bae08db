using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Farm;

/// <summary>
/// A launch on a save whose counters run far past what it stores, as on a farm tilled, planted and
/// cleared for years: open, log in, the farm's first frame. The baseline is the same launch on an
/// empty farm; every emptied entry must cost next to nothing against it.
/// </summary>
[MemoryDiagnoser]
public class EmptyEntryLoginBenchmarks
{
    private SpriteLibrary _sprites = null!;
    private string _seeded = "";
    private readonly LaunchCopy _launch = new("empty");

    /// <summary>Emptied entries of every kind: plots, crops, trees, pens, decorations and animals.</summary>
    [Params(0, 20_000)]
    public int EmptyEntries { get; set; }

    /// <summary>Loads the art once and writes the save once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        _seeded = FarmSave.Create(plots: 0, crops: 0, EmptyEntries);
    }

    /// <summary>A fresh copy of the save for the next launch, since a launch rewrites it.</summary>
    [IterationSetup]
    public void CopySave() => _launch.Copy(_seeded);

    /// <summary>Open, log in, and run the farm's first frame.</summary>
    [Benchmark]
    public Runtime LoginToFirstFarmFrame() => _launch.LoginToFirstFarmFrame(_sprites);

    /// <summary>Closes the launch's save and removes its copy.</summary>
    [IterationCleanup]
    public void CloseSave() => _launch.Close();

    /// <summary>Removes the seeded save.</summary>
    [GlobalCleanup]
    public void Cleanup() => BenchDirectory.Delete(_seeded);
}
