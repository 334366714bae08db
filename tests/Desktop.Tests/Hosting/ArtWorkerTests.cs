/*
 * Runs ArtWorker against a real child process and checks both what it leaves in the cache folder
 * and what it logs. Success is proved by loading the atlas the way a reader of the cache would,
 * through AtlasCache's key and file name. Failure must come back as false with a logged reason,
 * not as an exception.
 */
using DongXanh.Desktop.Hosting;
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Hosting;

public sealed class ArtWorkerTests
{
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    [Fact]
    public void The_game_started_to_draw_the_art_keeps_the_very_file_the_window_looks_for()
    {
        using var tmp = new TempDir();
        var folder = tmp.Combine("cache");
        var log = new MemoryLog();

        Assert.True(new ArtWorker(Dotnet, [AppProcess.AppDll]).TryDraw(folder, 0.5f, log), string.Join(" / ", log.Lines));

        Assert.Contains(log.Lines, l => l.Contains("by a process of its own", StringComparison.Ordinal));
        // The window's own key for the game's art at that scale names the file the worker wrote.
        var sprites = SpriteLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sprites")).All.ToList();
        // The key is computed afresh from the sprites and the scale, so 0.5 here must equal the
        // scale given to TryDraw.
        var key = AtlasCache.KeyOf(sprites, 0.5f);
        var atlas = AtlasCache.TryLoad(Path.Combine(folder, AtlasCache.FileNameOf(key)), key, log);
        Assert.NotNull(atlas);
        Assert.True(atlas.Regions.Count >= sprites.Count);
    }

    [Theory]
    [InlineData("no such program", "cannot start")]
    [InlineData("a cache folder it cannot write", "stopped with exit 1")]
    public void A_worker_that_cannot_draw_says_so_and_the_window_draws_the_art_itself(string what, string said)
    {
        using var tmp = new TempDir();
        var folder = tmp.Combine("cache");
        var worker = new ArtWorker(Dotnet, [AppProcess.AppDll]);
        // One row swaps in a program that does not exist, so nothing starts; the other keeps the
        // real game but puts a file at the folder's path, so the child starts and exits with 1.
        if (what == "no such program") worker = new ArtWorker(tmp.Combine("no-such-game"), []);
        else File.WriteAllText(folder, "a file where the folder should be");
        var log = new MemoryLog();

        Assert.False(worker.TryDraw(folder, 0.5f, log), what);

        Assert.Contains(log.Lines, l => l.Contains(said, StringComparison.Ordinal));
    }
}
