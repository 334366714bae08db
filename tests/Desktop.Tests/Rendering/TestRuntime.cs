using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine;
using DongXanh.Engine.Storage;

namespace DongXanh.Desktop.Tests.Rendering;

/// <summary>A bare runtime over a throw-away save, for putting objects in front of the renderer's passes.</summary>
internal sealed class TestRuntime : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly SqlitePreferenceStore _store;

    public TestRuntime()
    {
        _store = SqlitePreferenceStore.Open(_dir.Path, null);
        var log = new MemoryLog();
        Runtime = new Runtime(new RuntimeServices(_store, log, new SystemWallClock(), new DesktopDevice("en"),
            new DesktopActivity(log), new SpriteLibrary(), new ScriptedInput()));
    }

    public Runtime Runtime { get; }

    public void Dispose()
    {
        _store.Dispose();
        _dir.Dispose();
    }
}
