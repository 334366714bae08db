using BenchmarkDotNet.Attributes;
using DongXanh.Bench.Support;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Storage;

/// <summary>
/// The launch backup of a 10,000-plot, 10,000-crop farm against the launch it precedes: open the save,
/// log in, and run the farm's first frame, with and without the backup first. Each launch gets its
/// own copy of the save and no backups folder, so every backup is really copied.
/// </summary>
[MemoryDiagnoser]
public class BackupBenchmarks
{
    private const int Plots = 10_000;
    private const int Crops = 10_000;

    private SpriteLibrary _sprites = null!;
    private string _seeded = "";
    private string? _copy;
    private SqlitePreferenceStore? _store;

    /// <summary>Loads the art once and writes the farm's save file once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _sprites = SpriteLibrary.Load(GameApp.SpriteFolder);
        _seeded = FarmSave.Create(Plots, Crops);
    }

    /// <summary>A fresh copy of the save for the next launch, since a launch rewrites it.</summary>
    [IterationSetup(Targets = [nameof(Launch), nameof(LaunchWithBackup)])]
    public void CopySave() => _copy = BenchDirectory.CopyOf(_seeded, "backup");

    /// <summary>A fresh copy, already open, so the backup alone is measured.</summary>
    [IterationSetup(Target = nameof(BackupOnly))]
    public void CopyAndOpenSave()
    {
        CopySave();
        _store = SqlitePreferenceStore.Open(_copy!, null);
    }

    /// <summary>The launch as it would be without backups.</summary>
    [Benchmark(Baseline = true)]
    public Runtime Launch()
    {
        _store = SqlitePreferenceStore.Open(_copy!, null);
        return LogIn(_store);
    }

    /// <summary>The launch as the game makes it: the backup, then the same launch.</summary>
    [Benchmark]
    public Runtime LaunchWithBackup()
    {
        _store = SqlitePreferenceStore.Open(_copy!, null);
        SaveBackups.TakeAtStart(_store, Checked);
        return LogIn(_store);
    }

    /// <summary>The backup alone, on a save the game has just opened.</summary>
    [Benchmark]
    public SaveBackup? BackupOnly() => SaveBackups.TakeAtStart(_store!, Checked);

    /// <summary>Closes the launch's save and removes its copy.</summary>
    [IterationCleanup]
    public void CloseSave()
    {
        _store?.Dispose();
        _store = null;
        BenchDirectory.Delete(_copy);
    }

    /// <summary>Removes the seeded save.</summary>
    [GlobalCleanup]
    public void Cleanup() => BenchDirectory.Delete(_seeded);

    private Runtime LogIn(SqlitePreferenceStore store)
    {
        var runtime = GameLaunch.Start(store, _sprites);
        GameLaunch.RunIntoGameScene(runtime);
        return runtime;
    }

    // A benchmark of a skipped or failed backup would measure nothing.
    private static void Checked(string line)
    {
        if (!line.StartsWith("save: backed up to", StringComparison.Ordinal)) throw new InvalidOperationException(line);
    }
}
