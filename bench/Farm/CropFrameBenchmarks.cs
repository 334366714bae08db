using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Game.Crops;

namespace DongXanh.Bench.Farm;

/// <summary>
/// One frame of the farm scene in steady state, with every plot bearing a growing tomato;
/// Crops = 0 is the same scene on an empty farm, the baseline.
/// </summary>
/// <remarks>
/// A tomato ripens after 300 s of game time and its routine ends there, which would change what is
/// measured. The counts are fixed so a run stays near 230 s of game time, whatever job is asked for.
/// </remarks>
[MemoryDiagnoser]
[WarmupCount(3)]
[IterationCount(10)]
[InvocationCount(1024)]
public class CropFrameBenchmarks
{
    private const int WarmUpFrames = 120;
    private RunningFarm _farm = null!;

    /// <summary>Plots on the farm, each with a crop.</summary>
    [Params(0, 1_000, 5_000, 10_000, 20_000)]
    public int Crops { get; set; }

    /// <summary>Launches into the farm and runs two seconds, so the start-up work is over and every crop is ticking.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _farm = RunningFarm.Launch(FarmSave.Create(plots: Crops, crops: Crops), WarmUpFrames);
        if (Growing() != Crops) throw new InvalidOperationException($"{Growing()} of {Crops} crops are growing after start-up");
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    [Benchmark]
    public void Frame() => _farm.Frame();

    /// <summary>Says whether every crop was still growing at the end, which the figures rely on.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// crop frame: {Growing()} of {Crops} crops still growing after {_farm.Runtime.Clock.Time:F0} s of game time");
        _farm.Dispose();
    }

    private int Growing() => _farm.Runtime.AllObjects.Count(o => o.GetComponent<NongsanScript>() is { grow: true });
}
