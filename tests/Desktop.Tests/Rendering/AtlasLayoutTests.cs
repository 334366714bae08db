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
        Assert.True((height - layout.ArtHeight) * (long)width >= 20_000, "the band is smaller than asked");
        Assert.All(layout.Spots.Select((s, i) => s.Y + sizes[i].Item2 + 1), bottom => Assert.True(bottom <= layout.ArtHeight));
    }

    [Fact]
    public void A_wide_picture_sets_the_least_width_and_a_tall_band_asks_for_rows_not_area()
    {
        var layout = AtlasLayout.Plan([(700, 10), (10, 10)], 1, glyphArea: 1_000, minGlyphRows: 150, maxSide: 1024);

        var (width, height) = Assert.Single(layout.Pages);
        Assert.InRange(width, 702, 720);
        Assert.Equal(150, height - layout.ArtHeight);
    }

    [Fact]
    public void Art_too_large_for_one_page_goes_on_more_pages_and_art_the_band_leaves_no_room_for_is_refused()
    {
        var layout = AtlasLayout.Plan(Enumerable.Repeat((300, 300), 12).ToList(), 1, glyphArea: 10_000, minGlyphRows: 10, maxSide: 1024);
        Assert.True(layout.Pages.Count >= 2);
        Assert.Equal(12, layout.Spots.Length);

        Assert.Throws<ArgumentException>(() => AtlasLayout.Plan([(100, 1000)], 1, glyphArea: 100_000, minGlyphRows: 10, maxSide: 1024));
    }
}
