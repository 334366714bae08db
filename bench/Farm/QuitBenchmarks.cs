using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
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
    private readonly LaunchCopy _launch = new("quit");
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
        _launch.Copy(_seeded);
        _runtime = _launch.LoginToFirstFarmFrame(_sprites);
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
    public void Close() => _launch.Close();

    /// <summary>Removes the seeded save.</summary>
    [GlobalCleanup]
    public void Cleanup() => BenchDirectory.Delete(_seeded);
}
