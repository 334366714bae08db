using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.TestSupport;

namespace DongXanh.Bench.EngineFrames;

/// <summary>One engine frame over a scene of N sprites, each with a once-a-second routine running.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private const string SceneName = "Bench";
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private static readonly Sprite s_dot = new("bench/dot", 32, 32);
    private Runtime _runtime = null!;

    /// <summary>Objects in the scene.</summary>
    [Params(1_000, 10_000)]
    public int Objects { get; set; }

    /// <summary>Builds the scene and runs it for two seconds, so every routine is parked on its wait.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var log = new MemoryLog();
        var services = new RuntimeServices(new MemoryPreferenceStore(), log, new ManualWallClock(new DateTime(2026, 12, 23, 9, 0, 0)),
            new DesktopDevice("en"), new DesktopActivity(log), new SpriteLibrary(), new ScriptedInput());
        _runtime = new Runtime(services);
        _runtime.RegisterScene(SceneName, BuildScene);
        _runtime.LoadScene(SceneName);
        for (var i = 0; i < WarmUpFrames; i++) _runtime.Frame(FrameTime);
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    [Benchmark]
    public void Frame() => _runtime.Frame(FrameTime);

    /// <summary>Says how far the routines got, so a run whose routines never ticked is seen at once.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        var ticking = _runtime.AllObjects.Select(o => o.GetComponent<TickingBehaviour>()).OfType<TickingBehaviour>().ToList();
        Console.WriteLine($"// engine frame: {ticking.Count} objects, game time {_runtime.Clock.Time:F0} s, " +
                          $"ticks per object {ticking.Min(t => t.Counter)}..{ticking.Max(t => t.Counter)}");
    }

    // Every scene of the game has its camera; without one the runtime would search for it each frame.
    private void BuildScene(Runtime rt)
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = new(0f, 0f, -10f) };
        camera.AddComponent<Camera>();
        rt.Add(camera);
        for (var i = 0; i < Objects; i++)
        {
            var o = new SceneObject("o" + i) { LocalPosition = new(i % 100 * 0.5f, i / 100 * 0.5f, 0f) };
            o.AddComponent<SpriteRenderer>().Sprite = s_dot;
            o.AddComponent<TickingBehaviour>();
            rt.Add(o);
        }
    }
}
