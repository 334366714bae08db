using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Farm;

/// <summary>
/// The quit of a farm of growing crops: the quit path stamps the time, every crop writes its own state,
/// and every object is torn down. Each quit gets a freshly launched farm on its own copy of the save.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(1)]
[IterationCount(5)]
[InvocationCount(1)]
public class QuitBenchmarks
{
    private SpriteLibrary _sprites = null!;
    private string _seeded = "";
    private string? _copy;
    private SqlitePreferenceStore? _store;
    private Runtime _runtime = null!;

    /// <summary>Crops on the farm, each on its own plot.</summary>
    [Params(10_000)]
    public int Crops { get; set; }

    /// <summary>Loads the art and writes the farm's save once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        _seeded = FarmSave.Create(Crops, crops: Crops);
    }

    /// <summary>Launches into the farm on a fresh copy and lets it run a second.</summary>
    [IterationSetup]
    public void Launch()
    {
        _copy = BenchDirectory.CopyOf(_seeded, "quit");
        _store = SqlitePreferenceStore.Open(_copy, null);
        _runtime = GameLaunch.Start(_store, _sprites);
        GameLaunch.RunIntoGameScene(_runtime);
        for (var i = 0; i < 60; i++) _runtime.Frame(GameLaunch.FrameTime);
    }

    /// <summary>The whole quit path, as the window's close button takes it.</summary>
    [Benchmark]
    public bool Quit()
    {
        _runtime.Quit();
        return _runtime.HasQuit;
    }

    /// <summary>Closes the save and removes its copy.</summary>
    [IterationCleanup]
    public void Close()
    {
        _store?.Dispose();
        _store = null;
        BenchDirectory.Delete(_copy);
    }

    /// <summary>Removes the seeded save.</summary>
    [GlobalCleanup]
    public void Cleanup() => BenchDirectory.Delete(_seeded);
}
