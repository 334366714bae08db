/*
 * Composes small SVGs and the game's real sprites with AtlasComposer and checks the resulting
 * pages pixel by pixel and rectangle by rectangle. A region's Source is the whole picture's place
 * on the page and Stored the part whose pixels are kept, with a one-pixel ring around it. Pixel
 * checks go through Paint, which lays an atlas's pieces onto a blank page; the cache tests use it
 * too. The last test checks the glyph floor, the line under the pictures below which text glyphs
 * may be placed.
 */
using DongXanh.Desktop.Rendering;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class AtlasComposerTests
{
    // Left half opaque red, right half red at half opacity.
    private const string TwoReds = """
        <svg xmlns="http://www.w3.org/2000/svg" width="4" height="2" viewBox="0 0 4 2">
          <rect x="0" y="0" width="2" height="2" fill="#ff0000"/>
          <rect x="2" y="0" width="2" height="2" fill="#ff0000" fill-opacity="0.5"/>
        </svg>
        """;

    // A 10×10 picture whose only visible pixels are a green 2×4 block at (6, 3).
    private const string Sprig = """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" viewBox="0 0 10 10">
          <rect x="6" y="3" width="2" height="4" fill="#00ff00"/>
        </svg>
        """;

    [Fact]
    public void Art_is_premultiplied_supersampled_edge_extruded_and_a_broken_file_becomes_the_placeholder()
    {
        using var tmp = new TempDir();
        File.WriteAllText(tmp.Combine("good.svg"), TwoReds);
        File.WriteAllText(tmp.Combine("broken.svg"), "<svg width='4' height='2'><rect");
        var log = new MemoryLog();

        var atlas = AtlasComposer.Compose(
            [
                (new Sprite("crops/good", 4, 2), tmp.Combine("good.svg")),
                (new Sprite("ui/good", 4, 2), tmp.Combine("good.svg")),
                (new Sprite("ui/broken", 4, 2), tmp.Combine("broken.svg")),
            ], log, scale: 2f);

        // The broken file shares the placeholder's region instead of failing the whole
        // composition, and the single log line names the sprite.
        Assert.Equal(atlas.Placeholder, atlas.Regions["ui/broken"]);
        Assert.Contains("ui/broken", Assert.Single(log.Lines));
        // The canvas's small pictures are shown larger than the world's and get half as much detail again.
        var button = atlas.Regions["ui/good"].Source;
        // At scale 2 the 4×2 picture would be 8×4; the further half makes it 4 × 2 × 1.5 = 12 by 2
        // × 2 × 1.5 = 6.
        Assert.Equal((12, 6), (button.Width, button.Height));
        var good = atlas.Regions["crops/good"];
        Assert.Equal((8, 4), (good.Source.Width, good.Source.Height));
        // The picture has no transparent margin, so nothing is trimmed.
        Assert.Equal(good.Source, good.Stored);
        var page = Paint(atlas, good.Page);
        var width = atlas.Pages[good.Page].Width;
        // Reads one RGBA pixel by its position in the picture. Positions of -1, or of the width or
        // height, fall on the ring.
        byte[] At(int x, int y) => page.AsSpan(((good.Source.Y + y) * width + good.Source.X + x) * 4, 4).ToArray();
        Assert.Equal([255, 0, 0, 255], At(1, 1));
        // Half of 255 is 127.5, so a little rounding is allowed. Red equal to alpha is what shows
        // premultiplication; straight colour would keep red at 255.
        Assert.InRange(At(6, 1)[0], 126, 129);
        Assert.Equal(At(6, 1)[0], At(6, 1)[3]);
        // The ring repeats the edge, corners included, so filtering at the border reads the picture's own colour.
        Assert.Equal(At(0, 1), At(-1, 1));
        Assert.Equal(At(7, 3), At(8, 4));
        Assert.Equal(At(0, 0), At(-1, -1));
    }

    [Fact]
    public void A_picture_is_stored_without_its_empty_margins_but_keeps_its_whole_rectangle()
    {
        using var tmp = new TempDir();
        File.WriteAllText(tmp.Combine("sprig.svg"), Sprig);

        var atlas = AtlasComposer.Compose([(new Sprite("crops/sprig", 10, 10), tmp.Combine("sprig.svg"))], new MemoryLog(), scale: 1f);

        var sprig = atlas.Regions["crops/sprig"];
        Assert.Equal((10, 10), (sprig.Source.Width, sprig.Source.Height));
        // The green block and one transparent pixel on each side of it.
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(sprig.Source.X + 5, sprig.Source.Y + 2, 4, 6), sprig.Stored);
        var page = Paint(atlas, sprig.Page);
        var width = atlas.Pages[sprig.Page].Width;
        // Positions count from the untrimmed corner in Source, so they match the SVG's own
        // coordinates although the margins are not stored.
        byte[] At(int x, int y) => page.AsSpan(((sprig.Source.Y + y) * width + sprig.Source.X + x) * 4, 4).ToArray();
        Assert.Equal([0, 255, 0, 255], At(6, 3));
        Assert.Equal([0, 255, 0, 255], At(7, 6));
        // The kept edge is transparent and so is the ring that repeats it: what filtering read before the cut.
        Assert.Equal([0, 0, 0, 0], At(5, 4));
        // Stored covers columns 5 to 8 and rows 2 to 7, so (4, 4) lies on the left of the ring and
        // (9, 8) on its bottom right corner.
        Assert.Equal([0, 0, 0, 0], At(4, 4));
        Assert.Equal([0, 0, 0, 0], At(9, 8));
    }

    [Fact]
    public void The_game_art_shares_one_page_with_the_shapes_and_room_for_glyphs_that_grows_with_the_scale()
    {
        var sprites = SpriteLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sprites")).All.ToList();
        // Without this, an empty sprite folder would let the checks below pass with almost nothing
        // to check.
        Assert.True(sprites.Count > 200, $"only {sprites.Count} sprites found beside the tests");

        var small = AtlasComposer.Compose(sprites, new MemoryLog(), AtlasComposer.ScaleFor(1080));
        var large = AtlasComposer.Compose(sprites, new MemoryLog(), AtlasComposer.ScaleFor(2160));

        foreach (var atlas in new[] { small, large })
        {
            var (width, height) = Assert.Single(atlas.Pages);
            Assert.True(width <= AtlasComposer.PageSize && height <= AtlasComposer.PageSize, $"{width}x{height} is over a page");
            var floor = atlas.GlyphFloor;
            // Widths that add up to the page, in runs that each start where the one before ends,
            // leave no column without a floor.
            Assert.Equal(width, floor.Sum(r => r.Width));
            Assert.All(floor.Zip(floor.Skip(1)), p => Assert.Equal(p.First.X + p.First.Width, p.Second.X));
            Assert.All(atlas.Regions.Values.Append(atlas.White).Append(atlas.Disc).Append(atlas.Placeholder), r =>
            {
                Assert.True(r.Source.Contains(r.Stored), $"{r} stores pixels outside its picture");
                // Glyphs go under the floor, so it lies below every picture's ring.
                Assert.All(floor.Where(f => f.X < r.Stored.Right + 1 && r.Stored.X - 1 < f.X + f.Width),
                    f => Assert.True(f.Top >= r.Stored.Bottom + AtlasComposer.Padding, $"{r} reaches under the floor {f}"));
            });
        }
        // Twice the scale means four times the area; three is asked for, which leaves slack for
        // the layout's rounding.
        Assert.True(GlyphRoom(large) > 3L * GlyphRoom(small), "text twice as large needs about four times the room for glyphs");
    }

    /// <summary>
    /// Adds up, run by run, the pixels between the floor and the bottom of the first page, the only
    /// page in the test that uses it.
    /// </summary>
    private static long GlyphRoom(ComposedAtlas atlas) => atlas.GlyphFloor.Sum(f => (long)f.Width * (atlas.Pages[0].Height - f.Top));

    // What the page holds once every piece is up, as the GPU would have it.
    internal static byte[] Paint(ComposedAtlas atlas, int page)
    {
        // Copies the pieces row by row into a zeroed buffer, four bytes a pixel, with pixel (x, y)
        // at (y * width + x) * 4. Places that no piece covers stay transparent black, and where
        // pieces overlap the later one wins.
        var width = atlas.Pages[page].Width;
        var pixels = new byte[width * atlas.Pages[page].Height * 4];
        foreach (var piece in atlas.Pieces.Where(p => p.Page == page))
            for (var row = 0; row < piece.Rect.Height; row++)
                piece.Pixels.AsSpan(row * piece.Rect.Width * 4, piece.Rect.Width * 4)
                    .CopyTo(pixels.AsSpan(((piece.Rect.Y + row) * width + piece.Rect.X) * 4));
        return pixels;
    }
}
