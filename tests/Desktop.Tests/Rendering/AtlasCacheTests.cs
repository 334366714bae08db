/*
 * Checks that a composed atlas kept on disk gives the same art as drawing it, and that a missing,
 * damaged or unwritable file still ends in usable art. Each test builds a Fixture with two small
 * SVGs and a cache folder path, calls AtlasCache.LoadOrCompose as a launch would, then inspects
 * the files kept, the log lines and the pixels. Pixels are compared through
 * AtlasComposerTests.Paint, which flattens an atlas page into one buffer. Files are looked up by a
 * key computed from the sprites and the scale, so a test must use the same scale for both calls to
 * meet the same file.
 */
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class AtlasCacheTests
{
    /// <summary>
    /// Fills its whole canvas, whereas the sprig below has empty margins, so the cache is tried
    /// with both an untrimmed and a trimmed picture.
    /// </summary>
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" viewBox="0 0 4 4">
          <rect x="0" y="0" width="4" height="4" fill="#3366cc"/>
        </svg>
        """;

    private const string Sprig = """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" viewBox="0 0 10 10">
          <rect x="6" y="3" width="2" height="4" fill="#00ff00"/>
        </svg>
        """;

    /// <summary>
    /// Owns a temporary directory holding the source pictures and, below it, the cache folder.
    /// Disposing it removes both, so no test sees another's kept files.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        private readonly TempDir _tmp = new();

        public Fixture()
        {
            File.WriteAllText(_tmp.Combine("square.svg"), Square);
            File.WriteAllText(_tmp.Combine("sprig.svg"), Sprig);
            Sprites = [(new Sprite("ui/square", 4, 4), _tmp.Combine("square.svg")), (new Sprite("crops/sprig", 10, 10), _tmp.Combine("sprig.svg"))];
        }

        public IReadOnlyList<(Sprite Sprite, string File)> Sprites { get; }

        /// <summary>
        /// Only the path is made here. The folder does not exist until the cache creates it, which
        /// is why Kept answers with an empty array when it is missing.
        /// </summary>
        public string Folder => _tmp.Combine("cache");

        public string[] Kept => Directory.Exists(Folder) ? Directory.GetFiles(Folder) : [];

        public void Dispose() => _tmp.Dispose();
    }

    [Fact]
    public void The_second_launch_reads_back_exactly_the_atlas_the_first_drew()
    {
        using var f = new Fixture();
        var log = new MemoryLog();

        var drawn = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, log, 2f);
        var kept = Assert.Single(f.Kept);
        // TryLoad is called directly because LoadOrCompose would hide a failed read by drawing the
        // art again.
        var read = AtlasCache.TryLoad(kept, AtlasCache.KeyOf(f.Sprites, 2f), log);

        Assert.NotNull(read);
        // The same log served the drawing and the reading, so neither had anything to report.
        Assert.Empty(log.Lines);
        Assert.Equal(drawn.Pages, read.Pages);
        Assert.Equal(drawn.Regions.OrderBy(r => r.Key), read.Regions.OrderBy(r => r.Key));
        Assert.Equal((drawn.Placeholder, drawn.White, drawn.Disc), (read.Placeholder, read.White, read.Disc));
        Assert.Equal(drawn.GlyphFloor, read.GlyphFloor);
        for (var page = 0; page < drawn.Pages.Count; page++)
            Assert.Equal(AtlasComposerTests.Paint(drawn, page), AtlasComposerTests.Paint(read, page));
    }

    [Fact]
    public void A_changed_picture_or_scale_gets_a_new_key_and_only_the_newest_files_stay()
    {
        using var f = new Fixture();
        var first = AtlasCache.KeyOf(f.Sprites, 1f);

        Assert.Equal(first, AtlasCache.KeyOf(f.Sprites, 1f));
        Assert.NotEqual(first, AtlasCache.KeyOf(f.Sprites, 1.5f));
        // The file's content is untouched and only its write time moves, which is enough to change
        // the key.
        File.SetLastWriteTimeUtc(f.Sprites[0].File, DateTime.UtcNow.AddMinutes(-5));
        Assert.NotEqual(first, AtlasCache.KeyOf(f.Sprites, 1f));
        // Same files and same scale, but the second sprite is declared 20 wide instead of 10, so
        // the declared size is part of the key too.
        Assert.NotEqual(first, AtlasCache.KeyOf([f.Sprites[0], (new Sprite("crops/sprig", 20, 10), f.Sprites[1].File)], 1f));

        // Each window size keeps its own file, the oldest go past three.
        foreach (var scale in new[] { 0.5f, 0.75f, 1f, 1.25f, 1.5f })
            AtlasCache.LoadOrCompose(f.Folder, f.Sprites, new MemoryLog(), scale);
        // Five scales were composed, so two files have been removed. The last one composed, at
        // 1.5, must be among the three left.
        Assert.Equal(3, f.Kept.Length);
        Assert.Contains(f.Kept, p => p.EndsWith(AtlasCache.FileNameOf(AtlasCache.KeyOf(f.Sprites, 1.5f)), StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is a label for failure messages and a function from the good file's bytes to the
    /// damaged ones. The flips work on a clone and keep the length, so a check of size alone would
    /// not notice them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "empty", _ => [] },
        { "a flipped byte in the pictures", b => { var c = (byte[])b.Clone(); c[^40] ^= 0x5a; return c; } },
        { "another key", b => { var c = (byte[])b.Clone(); c[40] ^= 1; return c; } },
        { "not ours", _ => "hello, this is some other file"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_never_trusted_the_art_is_drawn_again_and_the_file_mended(string what, Func<byte[], byte[]> damage)
    {
        using var f = new Fixture();
        var good = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, new MemoryLog(), 1f);
        var path = Assert.Single(f.Kept);
        // The damage is written under the same name, so the next call with the same sprites and
        // scale finds this file rather than a missing one.
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        var log = new MemoryLog();

        var again = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, log, 1f);

        Assert.True(log.Lines.Any(l => l.Contains("cannot be used", StringComparison.Ordinal)), $"{what}: {string.Join(" / ", log.Lines)}");
        Assert.Equal(AtlasComposerTests.Paint(good, 0), AtlasComposerTests.Paint(again, 0));
        // Reading the path once more shows that the good copy was written to disk, not merely
        // returned to the caller.
        Assert.NotNull(AtlasCache.TryLoad(path, AtlasCache.KeyOf(f.Sprites, 1f), new MemoryLog()));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_gives_the_art()
    {
        using var f = new Fixture();
        Directory.CreateDirectory(Path.GetDirectoryName(f.Folder)!);
        // With an ordinary file at the folder's path, the directory cannot be created there,
        // whatever rights the test runs with.
        File.WriteAllText(f.Folder, "a file where the folder should be");
        var log = new MemoryLog();

        var atlas = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, log, 1f);

        Assert.Contains("crops/sprig", atlas.Regions.Keys);
        Assert.Contains("cannot be kept", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    // Each way drawing elsewhere can end: the file it kept is read back; nothing kept, a false "kept" or a
    // refusal all mean the art is drawn here, and kept for the next launch.
    public static TheoryData<string, bool, bool> Elsewhere => new()
    {
        { "kept it", true, true },
        { "said it kept it but did not", false, true },
        { "could not", false, false },
    };

    [Theory]
    [MemberData(nameof(Elsewhere))]
    public void Art_drawn_elsewhere_is_read_back_and_a_failure_there_draws_it_here(string what, bool keeps, bool says)
    {
        using var f = new Fixture();
        var asked = new List<float>();
        // Stands in for the drawing process. keeps decides whether a file is really written and
        // says is the answer given, so the two can disagree, as in the row that claims a file it
        // never kept.
        bool Elsewhere(string folder, float scale, IDebugLog log)
        {
            asked.Add(scale);
            if (keeps) Assert.True(AtlasCache.Draw(folder, f.Sprites, log, scale));
            return says;
        }

        var atlas = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, new MemoryLog(), 1.25f, Elsewhere);
        var again = AtlasCache.LoadOrCompose(f.Folder, f.Sprites, new MemoryLog(), 1.25f, Elsewhere);

        // Two launches but one request: the second finds the file kept by the first, even when the
        // first had to draw the art itself.
        Assert.True(asked.SequenceEqual([1.25f]), $"{what}: asked {asked.Count} times");
        var kept = AtlasCache.TryLoad(Assert.Single(f.Kept), AtlasCache.KeyOf(f.Sprites, 1.25f), new MemoryLog());
        Assert.NotNull(kept);
        Assert.Equal(AtlasComposerTests.Paint(kept, 0), AtlasComposerTests.Paint(atlas, 0));
        Assert.Equal(AtlasComposerTests.Paint(kept, 0), AtlasComposerTests.Paint(again, 0));
    }
}
