using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine.Storage;
using DongXanh.Game.Trees;

namespace DongXanh.Bench.Farm;

/// <summary>
/// One frame of the farm scene in steady state with an orchard: as many bearing orange trees as
/// mirrored and unmirrored benches. Objects = 0 is the same scene on an empty farm, the baseline.
/// </summary>
/// <remarks>
/// The trees were planted a day before the launch, so each bears one second after the farm starts and
/// its routine ends: what is measured is the cost of a farm full of things standing still.
/// </remarks>
[MemoryDiagnoser]
[WarmupCount(3)]
[IterationCount(10)]
[InvocationCount(8192)]
public class TreeFrameBenchmarks
{
    private const int WarmUpFrames = 180;
    private const int Columns = 50;
    private RunningFarm _farm = null!;

    /// <summary>Trees on the farm, and as many decorations.</summary>
    [Params(0, 500)]
    public int Objects { get; set; }

    /// <summary>Launches into the farm and runs three seconds, so every tree bears and every preview timer is over.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var dir = FarmSave.Create(plots: 0, crops: 0);
        using (var seed = SqlitePreferenceStore.Open(dir, null)) WriteOrchard(seed, Objects);
        _farm = RunningFarm.Launch(dir, WarmUpFrames);
        if (Bearing() != Objects || Decorations() != Objects)
            throw new InvalidOperationException($"{Bearing()} trees bear and {Decorations()} decorations stand, of {Objects} each");
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    [Benchmark]
    public void Frame() => _farm.Frame();

    /// <summary>Says whether the orchard was still whole at the end.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// tree frame: {Bearing()} bearing trees and {Decorations()} decorations of {Objects} each");
        _farm.Dispose();
    }

    // Trees on even rows, benches on odd ones, fifty to a row, every other bench mirrored.
    private static void WriteOrchard(SqlitePreferenceStore store, int count)
    {
        using var batch = store.BeginBatch();
        var planted = SaveTime.Format(GameLaunch.Now.AddDays(-1));
        store.SetInt("slcay", count);
        store.SetInt("sltrangtri", count);
        for (var i = 0; i < count; i++)
        {
            var tree = "0/" + i + "/Cây Cam";
            store.SetString("caylaunam" + i, tree);
            store.SetFloat("x" + tree, Corner(i % Columns));
            store.SetFloat("y" + tree, Row(2 * (i / Columns)) + 0.5f);
            store.SetString("start" + tree, planted);
            var bench = "2/" + i + "/Ghế Gỗ";
            store.SetString("trangtri" + i, bench);
            store.SetFloat("x" + bench, Corner(i % Columns));
            store.SetFloat("y" + bench, Row(2 * (i / Columns) + 1) + 0.7f);
            store.SetInt("rot" + bench, i % 2 == 0 ? 1 : -1);
        }
        batch.Commit();
    }

    private static float Corner(int column) => -0.1f + 0.8f * (column - 25);

    private static float Row(int row) => 0.7f + 0.9f * (row - 10);

    private int Bearing() => _farm.Runtime.AllObjects.Count(o => o.GetComponent<CayScript>() is { grow: false, IntClick: 1 });

    private int Decorations() => _farm.Runtime.AllObjects.Count(o => o.GetComponent<TrangTriScript>() is { create: true });
}
