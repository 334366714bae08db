using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine.Storage;
using DongXanh.Game.Livestock;

namespace DongXanh.Bench.Farm;

/// <summary>
/// One frame of the farm scene in steady state with livestock: sheep pens of three sheep each, every
/// other sheep eating, every sheep moving its rig. Pens = 0 is the same scene on an empty farm, the baseline.
/// </summary>
/// <remarks>
/// A sheep eats for 900 s. The eating ones were fed at the launch, and the counts are fixed so a run stays
/// near 225 s of game time, so they are still eating at the end: what is measured is a yard in full work.
/// </remarks>
[MemoryDiagnoser]
[WarmupCount(3)]
[IterationCount(10)]
[InvocationCount(1024)]
public class LivestockFrameBenchmarks
{
    private const int WarmUpFrames = 120;
    private const int Columns = 20;
    private RunningFarm _farm = null!;

    /// <summary>Pens on the farm, with three animals each.</summary>
    [Params(0, 300)]
    public int Pens { get; set; }

    /// <summary>Launches into the farm and runs two seconds, so start-up is over and half the sheep are eating.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var dir = FarmSave.Create(plots: 0, crops: 0);
        using (var seed = SqlitePreferenceStore.Open(dir, null)) WriteYards(seed, Pens);
        _farm = RunningFarm.Launch(dir, WarmUpFrames);
        var (animals, eating) = Count();
        if (animals != 3 * Pens || eating != animals / 2)
            throw new InvalidOperationException($"{animals} animals of {3 * Pens}, {eating} eating");
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    [Benchmark]
    public void Frame() => _farm.Frame();

    /// <summary>Says whether half the animals were still eating at the end, which the figures rely on.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        var (animals, eating) = Count();
        Console.WriteLine($"// livestock frame: {eating} of {animals} animals still eating after {_farm.Runtime.Clock.Time:F0} s of game time");
        _farm.Dispose();
    }

    private (int Animals, int Eating) Count()
    {
        var animals = _farm.Runtime.AllObjects.Select(o => o.GetComponent<VatNuoiScript>()).OfType<VatNuoiScript>().Where(a => a.HasStarted).ToArray();
        return (animals.Length, animals.Count(a => a.trangthai == AnimalTemplate.An));
    }

    // Pens twenty to a row, well away from the farm's own things; of each pen's three sheep, every other one eats.
    private static void WriteYards(SqlitePreferenceStore store, int pens)
    {
        using var batch = store.BeginBatch();
        var fed = SaveTime.Format(GameLaunch.Now);
        store.SetInt("slchuong", pens);
        store.SetInt("slvatnuoi", 3 * pens);
        for (var p = 0; p < pens; p++)
        {
            var pen = "3/" + p + "/Chuồng Cừu";
            var (x, y) = (40f + 2.4f * (p % Columns), -40f - 1.8f * (p / Columns));
            store.SetString("chuong" + p, pen);
            store.SetFloat("x" + pen, x);
            store.SetFloat("y" + pen, y);
            for (var k = 0; k < 3; k++)
            {
                var n = 3 * p + k;
                var sheep = "3/" + n + "/Cừu";
                store.SetString("vatnuoi" + n, sheep);
                store.SetFloat("x" + sheep, x + 0.55f + 0.67f * k);
                store.SetFloat("y" + sheep, y);
                store.SetString("parent" + sheep, pen);
                store.SetString("tt" + sheep, n % 2 == 0 ? "an" : "doi");
                store.SetString("start" + sheep, n % 2 == 0 ? fed : "");
            }
        }
        batch.Commit();
    }
}
