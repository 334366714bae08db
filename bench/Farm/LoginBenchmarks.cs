using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Farm;

/// <summary>
/// A launch on a big farm: open the save, the login screen, then the farm scene's first frame, which
/// restores every plot and rewrites the save in one batch. Each launch gets its own copy of the save.
/// </summary>
[MemoryDiagnoser]
public class LoginBenchmarks
{
    private SpriteLibrary _sprites = null!;
    private string _seeded = "";
    private string? _copy;
    private SqlitePreferenceStore? _store;

    /// <summary>Plots in the saved farm.</summary>
    [Params(1_000, 10_000)]
    public int Plots { get; set; }

    /// <summary>Loads the art once and writes the farm's save file once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        if (_sprites.Count == 0) throw new InvalidOperationException($"no sprites under {GameApp.SpriteFolder}");
        _seeded = FarmSave.Create(Plots, crops: 0);
    }

    /// <summary>A fresh copy of the save for the next launch, since a launch rewrites it.</summary>
    [IterationSetup]
    public void CopySave() => _copy = BenchDirectory.CopyOf(_seeded, "login");

    /// <summary>Open, log in, and run the farm's first frame.</summary>
    [Benchmark]
    public Runtime LoginToFirstFarmFrame()
    {
        _store = SqlitePreferenceStore.Open(_copy!, null);
        var runtime = GameLaunch.Start(_store, _sprites);
        GameLaunch.RunIntoGameScene(runtime);
        return runtime;
    }

    /// <summary>Closes the launch's save and removes its copy.</summary>
    [IterationCleanup]
    public void CloseSave()
    {
        _store?.Dispose();
        _store = null;
        BenchDirectory.Delete(_copy);
    }

    /// <summary>Notes the process's memory, to go with the allocations per launch.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"// login memory: plots {Plots}, GC heap {GC.GetTotalMemory(false) / 1048576.0:F1} MiB, " +
                          $"peak working set {self.PeakWorkingSet64 / 1048576.0:F1} MiB");
        BenchDirectory.Delete(_seeded);
    }
}
