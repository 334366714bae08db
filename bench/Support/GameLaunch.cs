using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;

namespace DongXanh.Bench.Support;

/// <summary>Launches the real game headless over a given save, as the desktop host does but with a fixed clock and no input.</summary>
public static class GameLaunch
{
    /// <summary>The length of one frame at 60 frames a second.</summary>
    public const float FrameTime = 1f / 60f;

    // The login screen waits three seconds of game time; ten seconds of frames is plenty and still fails fast.
    private const int MaxLoginFrames = 600;

    /// <summary>The wall clock's fixed "now"; crops seeded as planted at this moment are still growing.</summary>
    public static DateTime Now { get; } = new(2026, 12, 23, 9, 0, 0);

    /// <summary>Builds the runtime over the save and opens the login scene.</summary>
    public static Runtime Start(IPreferenceStore store, SpriteLibrary sprites)
    {
        var log = new MemoryLog();
        var services = new RuntimeServices(store, log, new ManualWallClock(Now), new DesktopDevice("en"),
            new DesktopActivity(log), sprites, new ScriptedInput());
        return GameApp.Start(services, new GameOptions());
    }

    /// <summary>Runs frames until the farm has replaced the login scene, then its first frame.</summary>
    public static void RunIntoGameScene(Runtime runtime)
    {
        for (var i = 0; i < MaxLoginFrames && runtime.ActiveScene != GameApp.GameScene; i++) runtime.Frame(FrameTime);
        if (runtime.ActiveScene != GameApp.GameScene) throw new InvalidOperationException("the farm never loaded");
        runtime.Frame(FrameTime);
    }
}
