/*
 * Kills a separate game process at different moments of its start and checks that the save on disk
 * is still complete. Seed writes one large farm, and each delay works on its own copy of it.
 * RunAndKill waits for the child to announce loading, sleeps for the delay and kills it, reporting
 * whether it was still busy. AssertWholeFarm then opens the copy and looks for all the plots.
 */
using System.Diagnostics;
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// The farm rewrites the whole save at every start. A real game process is killed with SIGKILL while
/// it does so, at several moments; the save must then hold the whole farm, never a part or nothing.
/// </summary>
public sealed class StartupKillTests
{
    private const int Plots = 20000;

    [Fact]
    public async Task A_kill_during_the_farms_first_frame_never_loses_the_farm()
    {
        var seeded = Path.Combine(Path.GetTempPath(), "dongxanh-kill-seed-" + Guid.NewGuid().ToString("N"));
        Seed(seeded);
        var killedMidway = 0;
        try
        {
            // Machines differ in speed, so the delays are spread out; a single kill that lands in
            // time is enough for the final check.
            foreach (var delayMs in new[] { 0, 20, 60, 150, 300, 600 })
            {
                var dir = seeded + "-" + delayMs;
                CopyDir(seeded, dir);
                if (await RunAndKill(dir, delayMs)) killedMidway++;
                AssertWholeFarm(dir);
                Directory.Delete(dir, true);
            }
        }
        finally
        {
            Directory.Delete(seeded, true);
        }
        // The check means nothing unless some kill landed inside the start-up.
        Assert.True(killedMidway > 0, "no kill landed during the farm's first frame");
    }

    private static void Seed(string dir)
    {
        using var store = SqlitePreferenceStore.Open(dir, null);
        // One batch holds all the writes, so they are committed together instead of one by one.
        using var batch = store.BeginBatch();
        store.SetInt("Coin", 777);
        store.SetInt("Level", 6);
        store.SetInt("Exp", 12);
        store.SetInt("FirstPlay", 13);
        // Rows of 150, shifted to lie around the origin: plot 0 is at cell (-75, -66) and plot
        // 19999 at (-26, 67).
        SaveSeed.Plots(store, Plots, i => SaveSeed.Cell(i % 150 - 75, i / 150 - 66));
        batch.Commit();
    }

    // True when the process was killed before it finished the farm's first frame.
    private static async Task<bool> RunAndKill(string dir, int delayMs)
    {
        var start = new ProcessStartInfo(Dotnet()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DongXanh.GameChild.dll"));
        start.ArgumentList.Add(dir);
        using var child = Process.Start(start)!;
        // Error output is redirected, so it has to be drained; a full pipe would block the child.
        child.BeginErrorReadLine();
        // The delay counts from this line, which leaves the time the process needs to start out of
        // the measurement.
        var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(120));
        Assert.Equal("farm-loading", line);
        // Starts reading the next line without waiting; its arrival marks the end of the first
        // frame.
        var started = child.StandardOutput.ReadLineAsync();
        await Task.Delay(delayMs);
        // Must be read before the kill, because killing the child closes its output and completes
        // the read as well.
        var midway = !started.IsCompleted;
        child.Kill();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        return midway;
    }

    private static void AssertWholeFarm(string dir)
    {
        using var store = SqlitePreferenceStore.Open(dir, null);
        // A save that had been set aside on opening would be a fresh one, so recovery counts as a
        // loss here.
        Assert.False(store.RecoveredDamagedSave);
        Assert.Equal(777, store.GetInt("Coin"));
        Assert.Equal(Plots, store.GetInt("slodat"));
        // Counts the plots lacking their name or either coordinate, so a failure reports how many
        // were lost.
        var missing = Enumerable.Range(0, Plots).Count(i =>
            store.GetString("odat" + i) != "odat" + i || !store.HasKey("xodat" + i) || !store.HasKey("yodat" + i));
        Assert.Equal(0, missing);
    }

    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Leaves out the lock file, which belongs to the use of the seeded directory and not to
        // the farm's data.
        foreach (var f in Directory.GetFiles(from))
            if (!f.EndsWith("save.lock", StringComparison.Ordinal)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }

    /// <summary>
    /// Reuses the running dotnet host when the tests run under it; otherwise the name is left for
    /// the system to look up.
    /// </summary>
    private static string Dotnet() =>
        Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
}
