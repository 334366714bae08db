/*
 * Builds small trees of SVG files on disk and checks what SpriteLibrary makes of them. The
 * constructor creates a folder, Write fills it, the test loads it, and Dispose deletes it. Files
 * must be written before Load, which takes the root folder.
 */
namespace DongXanh.Engine.Tests.Resources;

public sealed class SpriteLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh GUID keeps their folders apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "dongxanh-sprites-" + Guid.NewGuid().ToString("N"));

    public SpriteLibraryTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Load_reads_each_file_size_and_skips_files_without_one()
    {
        Write("crops/ngo_1.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="128" height="96"><rect/></svg>""");
        // A prolog, a comment and px units must not hide the size, and 100.6 must round to 101;
        // truncating would give 100.
        Write("crops/ngo_2.svg", """<?xml version="1.0"?><!-- hand drawn --><svg width="64px" height="100.6px"></svg>""");
        // A viewBox alone does not count as a size, so this file is skipped and named in the log.
        Write("ui/coin.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"></svg>""");
        Write("ui/broken.svg", """<svg width="10" height=""");
        Write("ui/notes.txt", "not art");
        var log = new MemoryLog();

        var lib = SpriteLibrary.Load(_root, log);

        Assert.Equal(2, lib.Count);
        Assert.Equal((128, 96), Size(lib.Get("crops/ngo_1")));
        Assert.Equal((64, 101), Size(lib.Get("crops/ngo_2")));
        Assert.False(lib.Has("ui/coin"));
        Assert.Contains(log.Lines, l => l.Contains("ui/coin", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("ui/broken", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadAll_gives_a_folder_in_natural_order_without_its_subfolders()
    {
        // Written out of order on purpose: plain text order would give 1, 10, 2.
        foreach (var name in new[] { "CayNganNgay/10", "CayNganNgay/2", "CayNganNgay/1", "CayNganNgay/old/3", "CayDaiNgay/4" })
            Write(name + ".svg", """<svg width="8" height="8"/>""");
        var lib = SpriteLibrary.Load(_root);

        Assert.Equal(["1", "2", "10"], lib.LoadAll("CayNganNgay").Select(s => s.Name));
        // A trailing slash is accepted, and the name is only the last part of the path.
        Assert.Equal(["3"], lib.LoadAll("CayNganNgay/old/").Select(s => s.Name));
    }

    /// <summary>
    /// Null for a missing sprite lets the assertion report a mismatch instead of throwing here.
    /// </summary>
    private static (int, int)? Size(Sprite? s) => s == null ? null : (s.Width, s.Height);

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
