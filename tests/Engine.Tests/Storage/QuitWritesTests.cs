using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>The quit path's writes, one per object on a big farm, land together in one transaction.</summary>
public sealed class QuitWritesTests
{
    [Fact]
    public void Every_objects_quit_write_lands_in_one_commit_at_the_end_of_the_quit()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();
        var log = new MemoryLog();
        var runtime = new Runtime(new RuntimeServices(store, log, new ManualWallClock(new DateTime(2025, 3, 1)),
            new DesktopDevice("en"), new DesktopActivity(log), new SpriteLibrary(), new ScriptedInput()));
        var seenByOthers = new List<string>();
        runtime.RegisterScene("farm", r =>
        {
            for (var i = 0; i < 3; i++)
            {
                var o = new SceneObject("crop" + i);
                o.AddComponent(new QuitWriter { Key = "time" + i, Look = () => seenByOthers.Add(dir.Scalar("SELECT count(*) FROM prefs")) });
                r.Add(o);
            }
        });
        runtime.LoadScene("farm");
        runtime.Frame(1f / 60f);
        store.SetInt("Coin", 5);

        runtime.Quit();

        // Each writer looked from another connection before writing: nothing of the quit was there yet.
        Assert.Equal(["1", "1", "1"], seenByOthers);
        Assert.Equal("4", dir.Scalar("SELECT count(*) FROM prefs"));
    }

    private sealed class QuitWriter : Behaviour
    {
        public string Key = "";
        public Action Look = () => { };

        public override void OnApplicationQuit()
        {
            Look();
            Prefs.SetString(Key, "03/01/2025 00:00:00");
        }
    }
}
