using DongXanh.Engine;
using DongXanh.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace DongXanh.Bench.Support;

/// <summary>
/// A fresh copy of a seeded save for each iteration (a launch rewrites its save), the launch over it,
/// and the clean-up after: the per-iteration part every launch benchmark shares.
/// </summary>
public sealed class LaunchCopy(string tag)
{
    private SqlitePreferenceStore? _store;

    /// <summary>The folder of this iteration's copy.</summary>
    public string? Folder { get; private set; }

    /// <summary>Copies the seeded save for the next iteration.</summary>
    public void Copy(string seeded) => Folder = BenchDirectory.CopyOf(seeded, tag);

    /// <summary>Opens the copy, logs in, and runs the farm's first frame.</summary>
    public Runtime LoginToFirstFarmFrame(SpriteLibrary sprites)
    {
        _store = SqlitePreferenceStore.Open(Folder!, null);
        var runtime = GameLaunch.Start(_store, sprites);
        GameLaunch.RunIntoGameScene(runtime);
        return runtime;
    }

    /// <summary>Closes the launch's save and removes the copy.</summary>
    public void Close()
    {
        _store?.Dispose();
        _store = null;
        SqliteConnection.ClearAllPools();
        BenchDirectory.Delete(Folder);
        Folder = null;
    }
}
