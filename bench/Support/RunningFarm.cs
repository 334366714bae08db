using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Support;

/// <summary>
/// The farm launched over a save of its own and run past its start-up: the steady scene every frame
/// benchmark measures. Disposing closes the save and removes its folder.
/// </summary>
public sealed class RunningFarm : IDisposable
{
    private readonly string _dir;
    private readonly SqlitePreferenceStore _store;

    private RunningFarm(string dir, SqlitePreferenceStore store, Runtime runtime)
    {
        _dir = dir;
        _store = store;
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    /// <summary>Opens the save in the folder, logs in, and runs the given number of farm frames.</summary>
    public static RunningFarm Launch(string dir, int warmUpFrames)
    {
        var store = SqlitePreferenceStore.Open(dir, null);
        var runtime = GameLaunch.Start(store, SpriteLibrary.Load(GameApp.SpriteFolder));
        GameLaunch.RunIntoGameScene(runtime);
        for (var i = 0; i < warmUpFrames; i++) runtime.Frame(GameLaunch.FrameTime);
        return new RunningFarm(dir, store, runtime);
    }

    /// <summary>One frame of a sixtieth of a second.</summary>
    public void Frame() => Runtime.Frame(GameLaunch.FrameTime);

    public void Dispose()
    {
        _store.Dispose();
        BenchDirectory.Delete(_dir);
    }
}
