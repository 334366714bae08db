using System.Numerics;
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Bench.Support;

/// <summary>Writes a save file for a finished-tutorial farm with many plots, some bearing a growing tomato.</summary>
public static class FarmSave
{
    private const int Columns = 100;
    private const int TomatoId = 3;
    private const string TomatoName = "Cà chua";

    /// <summary>
    /// A new save directory holding the farm, its store closed so the file can be copied. Every kind's
    /// counter runs <paramref name="emptyEntries"/> past the stored entries, as a farm whose player
    /// placed and removed that many of each leaves them.
    /// </summary>
    public static string Create(int plots, int crops, int emptyEntries = 0)
    {
        var dir = BenchDirectory.Create("farm");
        Write(dir, plots, crops, GameLaunch.Now, emptyEntries);
        return dir;
    }

    /// <summary>Writes the farm into <paramref name="dir"/>, each crop planted at <paramref name="planted"/>.</summary>
    public static void Write(string dir, int plots, int crops, DateTime planted, int emptyEntries = 0)
    {
        if (crops > plots) throw new ArgumentOutOfRangeException(nameof(crops), "each crop needs its own plot");
        using var store = SqlitePreferenceStore.Open(dir, null);
        using var batch = store.BeginBatch();
        WriteProgress(store);
        SaveSeed.Plots(store, plots, PlotAt);
        WriteCrops(store, crops, planted);
        foreach (var counter in new[] { "slodat", "slnongsan", "slcay", "slchuong", "sltrangtri", "slvatnuoi" })
            store.SetInt(counter, store.GetInt(counter) + emptyEntries);
        batch.Commit();
    }

    // Plots lie on the farm's cells, a hundred to a row, rows stacked upwards.
    private static Vector2 PlotAt(int i) => SaveSeed.Cell(i % Columns, i / Columns);

    // Tutorial over (stage 13), so nothing on the farm is a tutorial plot or a two-second crop.
    private static void WriteProgress(SqlitePreferenceStore store)
    {
        store.SetInt("FirstPlay", 13);
        store.SetInt("Coin", 5_000);
        store.SetInt("Level", 30);
        store.SetInt("Exp", 0);
    }

    private static void WriteCrops(SqlitePreferenceStore store, int crops, DateTime plantedAt)
    {
        var planted = SaveTime.Format(plantedAt);
        store.SetInt("slnongsan", crops);
        for (var i = 0; i < crops; i++)
        {
            var name = TomatoId + "/" + i + "/" + TomatoName;
            store.SetString("nongsan" + i, name);
            store.SetFloat("x" + name, PlotAt(i).X);
            store.SetFloat("y" + name, PlotAt(i).Y);
            store.SetString("parent" + name, "odat" + i);
            store.SetString("start" + name, planted);
        }
    }
}
