/*
 * Checks how AtlasLayout.Plan chooses page sizes when the first page must hold both pictures and a
 * reserve for glyphs. The plan returns picture spots, page sizes and a glyph floor made of
 * horizontal runs. Room measures the space under that floor, and Under finds the runs below a
 * given picture.
 */
using DongXanh.Desktop.Rendering;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class AtlasLayoutTests
{
    [Fact]
    public void The_first_page_is_as_narrow_as_pays_and_keeps_the_glyph_band_below_every_picture()
    {
        var sizes = Enumerable.Repeat((30, 30), 64).ToList();

        var layout = AtlasLayout.Plan(sizes, 1, glyphArea: 20_000, minGlyphRows: 20, maxSide: 1024);

        var (width, height) = Assert.Single(layout.Pages);
        // 64 pictures of 32×32 with their rings are 65,536 pixels, far less than a full-width page's rows.
        Assert.True(width * (long)height <= 1.1 * (65_536 + 20_000), $"a {width}x{height} page for 85,536 pixels");
        Assert.True(Room(layout) >= 20_000, "there is less room for glyphs than asked");
        Assert.All(layout.Spots.Select((s, i) => (s, sizes[i])), p => Assert.All(Under(layout, p.s.X - 1, p.Item2.Item1 + 2),
            f => Assert.True(f.Top >= p.s.Y + p.Item2.Item2 + 1, $"a picture at {p.s} reaches under the floor {f}")));
    }

    [Fact]
    public void A_wide_picture_sets_the_least_width_and_the_band_below_the_art_keeps_its_least_rows()
    {
        var layout = AtlasLayout.Plan([(700, 10), (10, 10)], 1, glyphArea: 1_000, minGlyphRows: 150, maxSide: 1024);

        var (width, height) = Assert.Single(layout.Pages);
        // The wide picture needs 700 + 2 = 702 columns with its ring.
        Assert.InRange(width, 702, 768);
        // The lowest run decides. 150 rows of at least 702 columns far exceed the 1,000 pixels
        // asked for, so the row minimum sets the height here.
        Assert.Equal(150, height - layout.GlyphFloor.Max(f => f.Top));
    }

    [Fact]
    public void The_steps_beside_short_pictures_count_as_room_for_glyphs()
    {
        // One tall picture beside a wide flat one: most of the art rows are free under the flat one.
        var layout = AtlasLayout.Plan([(60, 500), (900, 20)], 1, glyphArea: 200_000, minGlyphRows: 50, maxSide: 1024);

        var (width, height) = Assert.Single(layout.Pages);
        Assert.True(Room(layout) >= 200_000, "there is less room for glyphs than asked");
        // The right side is the rows a full-width band would need, rounded up: 208 for 200,000
        // pixels on a page 964 wide. Needing fewer means that space beside the tall picture was
        // counted.
        Assert.True(height - layout.GlyphFloor.Max(f => f.Top) < (200_000 + width - 1) / width, "the steps were not counted");
    }

    private static long Room(AtlasLayout layout) => layout.GlyphFloor.Sum(f => (long)f.Width * (layout.Pages[0].Height - f.Top));

    /// <summary>
    /// Both spans are half open, so a run that merely touches the picture's side is left out.
    /// </summary>
    private static IEnumerable<SkylineRun> Under(AtlasLayout layout, int x, int width) =>
        layout.GlyphFloor.Where(f => f.X < x + width && x < f.X + f.Width);

    [Fact]
    public void Art_too_large_for_one_page_goes_on_more_pages_and_art_the_band_leaves_no_room_for_is_refused()
    {
        // With rings the pictures are 302 square, so a 1024 page takes three by three, nine of the
        // twelve.
        var layout = AtlasLayout.Plan(Enumerable.Repeat((300, 300), 12).ToList(), 1, glyphArea: 10_000, minGlyphRows: 10, maxSide: 1024);
        Assert.True(layout.Pages.Count >= 2);
        Assert.Equal(12, layout.Spots.Length);

        // The picture alone would fit, at 1002 rows with its ring. But 100,000 pixels across 1024
        // columns take 98 rows, and only 22 are left.
        Assert.Throws<ArgumentException>(() => AtlasLayout.Plan([(100, 1000)], 1, glyphArea: 100_000, minGlyphRows: 10, maxSide: 1024));
    }
}
