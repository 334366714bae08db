using DongXanh.Engine;
using Microsoft.Xna.Framework;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Rasterises every sprite once, at the size it is drawn at, and packs them with the few generated
/// shapes the UI needs into one atlas page. The page keeps a band free below the pictures for the
/// font's glyphs, so a whole frame, text included, draws from one texture.
/// </summary>
internal static class AtlasComposer
{
    public const int PageSize = 4096;

    /// <summary>The ring around each picture, which repeats its edge.</summary>
    public const int Padding = 1;

    private const int DiscDiameter = 128;

    // The art may take about two thirds of a page less a 512-row band, so it stays on one page with the glyphs.
    private const long ArtBudget = PageSize * (long)(PageSize - 512) * 2 / 3;

    // At rest the camera shows this many world units from the bottom of the window to the top.
    private const float RestViewHeight = 10f;

    // Room for glyphs: about three times what the game's texts take in a window the art is drawn for (both
    // languages, the farm, its panels, the shop's tabs, the seed picker), measured as about 227,000 s² +
    // 84,000 s pixels at scale s. The second term is each glyph's fixed padding, which weighs more in a small
    // window. When the room is full anyway (many window sizes in one session), the glyphs start afresh
    // between frames.
    private const long GlyphAreaPerScaleSquared = 680_000;
    private const long GlyphAreaPerScale = 250_000;

    // Band rows at scale 1: the tallest glyph of the largest text (the title's 96 canvas pixels, 0.9 of that
    // from its marks to its foot) in a window the art is drawn for, with room to spare.
    private const int GlyphRowsAtScale1 = 176;

    // Buttons, icons, badges and bars are drawn on the canvas, which gives the window's height 720 canvas
    // pixels, while the world gives it ten units of 128 art pixels: the canvas shows its art 1280/720 times
    // larger than the world at the same window. Most of it is laid out at about 0.85 of its art's size, so
    // 1.5 times the world's detail draws it at one pixel per pixel.
    private const float CanvasDetail = 1.5f;

    // Boards, panels and backdrops are mostly flat colour inside a frame and would take most of the page
    // at that detail; they keep the world's.
    private const int CanvasDetailMaxArea = 80_000;

    // Rasterising is mostly one core per picture; a few cores finish the art about as fast as all of them,
    // and each core drawing keeps its own native buffers until the atlas is done.
    private const int RasterThreads = 4;

    /// <summary>
    /// How large to draw the art: the pixels a world unit takes at rest in a window this tall, against
    /// the art's own 128 per unit. Never above twice that, never below a quarter; the page may hold it back further.
    /// </summary>
    public static float ScaleFor(int windowHeight) =>
        Math.Clamp(windowHeight / RestViewHeight / Sprite.PixelsPerUnit, 0.25f, 2f);

    /// <summary>Builds the pages; a file that fails to rasterise is logged in one line and drawn as the placeholder.</summary>
    public static ComposedAtlas Compose(IReadOnlyList<(Sprite Sprite, string File)> sprites, IDebugLog log, float scale)
    {
        var area = sprites.Sum(s => s.Sprite.Width * (double)s.Sprite.Height * Math.Pow(Detail(s.Sprite), 2));
        var factor = MathF.Min(scale, (float)Math.Sqrt(ArtBudget / Math.Max(1.0, area)));
        var drawn = RasterizeAll(sprites, factor, log);
        var generated = new[]
        {
            RasterImage.Solid(16, 16, 255, 0, 255, 255),
            RasterImage.Solid(8, 8, 255, 255, 255, 255),
            RasterImage.Disc(DiscDiameter),
        };
        var tiles = drawn.OfType<AtlasTile>().Concat(generated.Select(g => AtlasTile.Cut(g.Pixels, g.Width, g.Height, trim: false))).ToList();
        // Text grows with the window as the art does, so its glyphs take the square of the scale.
        var layout = AtlasLayout.Plan(tiles.Select(t => (t.Width, t.Height)).ToList(), Padding,
            (long)(GlyphAreaPerScaleSquared * scale * scale + GlyphAreaPerScale * scale), (int)MathF.Ceiling(GlyphRowsAtScale1 * scale), PageSize);
        var spots = layout.Spots;
        AtlasRegion RegionOf(int k)
        {
            var (spot, tile) = (spots[k], tiles[k]);
            return new AtlasRegion(spot.Page, new Rectangle(spot.X - tile.Left, spot.Y - tile.Top, tile.FullWidth, tile.FullHeight),
                new Rectangle(spot.X, spot.Y, tile.Width, tile.Height));
        }

        var n = tiles.Count;
        var placeholder = RegionOf(n - 3);
        var whiteSpot = RegionOf(n - 2).Source;
        var whitePatch = new Rectangle(whiteSpot.X + 3, whiteSpot.Y + 3, 2, 2);
        var white = new AtlasRegion(spots[n - 2].Page, whitePatch, whitePatch);
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (int i = 0, k = 0; i < sprites.Count; i++)
            regions[sprites[i].Sprite.Id] = drawn[i] == null ? placeholder : RegionOf(k++);
        var pieces = tiles.Select((t, k) => new AtlasPiece(spots[k].Page,
            new Rectangle(spots[k].X - 1, spots[k].Y - 1, t.Width + 2, t.Height + 2), t.Pixels)).ToList();
        return new ComposedAtlas(layout.Pages, pieces, regions, placeholder, white, RegionOf(n - 1), layout.GlyphFloor);
    }

    private static AtlasTile?[] RasterizeAll(IReadOnlyList<(Sprite Sprite, string File)> sprites, float factor, IDebugLog log)
    {
        var tiles = new AtlasTile?[sprites.Count];
        var errors = new string?[sprites.Count];
        Parallel.For(0, sprites.Count, new ParallelOptions { MaxDegreeOfParallelism = RasterThreads }, i =>
        {
            var (sprite, file) = sprites[i];
            var (w, h) = PixelSize(sprite, factor * Detail(sprite));
            try
            {
                tiles[i] = SvgRasterizer.Rasterize(file, w, h);
            }
            catch (Exception e)
            {
                // Any failure of one picture must not cost the player the rest of the art.
                errors[i] = e.Message;
            }
        });
        for (var i = 0; i < errors.Length; i++)
            if (errors[i] != null) log.Write($"sprites: {sprites[i].Sprite.Id} cannot be drawn ({errors[i]}); shown as a placeholder");
        return tiles;
    }

    /// <summary>How much more detail a picture gets than the world's: more for the canvas's small pictures.</summary>
    private static float Detail(Sprite sprite) =>
        (sprite.Id.StartsWith("ui/", StringComparison.Ordinal) || sprite.Id.EndsWith("_icon", StringComparison.Ordinal))
        && sprite.Width * sprite.Height <= CanvasDetailMaxArea ? CanvasDetail : 1f;

    // A picture larger than a page is drawn smaller; it is stretched back to its size on screen anyway.
    private static (int W, int H) PixelSize(Sprite sprite, float factor)
    {
        var room = PageSize - 2 * Padding;
        var f = MathF.Min(factor, room / (float)Math.Max(sprite.Width, sprite.Height));
        return (Math.Max(1, (int)MathF.Round(sprite.Width * f)), Math.Max(1, (int)MathF.Round(sprite.Height * f)));
    }
}
