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
    public const int Padding = 2;

    /// <summary>Rows kept free at the bottom of the first page for glyphs.</summary>
    public const int GlyphBand = 512;

    private const int DiscDiameter = 128;

    // The art may take about two thirds of a page, so it stays on one page with the glyph band.
    private const long ArtBudget = PageSize * (long)(PageSize - GlyphBand) * 2 / 3;

    // At rest the camera shows this many world units from the bottom of the window to the top.
    private const float RestViewHeight = 10f;

    /// <summary>
    /// How large to draw the art: the pixels a world unit takes on a display this tall at rest, against
    /// the art's own 128 per unit. Never above twice that, never below a quarter; the page may hold it back further.
    /// </summary>
    public static float ScaleFor(int displayHeight) =>
        Math.Clamp(displayHeight / RestViewHeight / Sprite.PixelsPerUnit, 0.25f, 2f);

    /// <summary>Builds the pages; a file that fails to rasterise is logged in one line and drawn as the placeholder.</summary>
    public static ComposedAtlas Compose(IReadOnlyList<(Sprite Sprite, string File)> sprites, IDebugLog log, float scale)
    {
        var area = sprites.Sum(s => (long)s.Sprite.Width * s.Sprite.Height);
        var factor = MathF.Min(scale, MathF.Sqrt(ArtBudget / (float)Math.Max(1L, area)));
        var images = RasterizeAll(sprites, factor, log);
        var generated = new[]
        {
            RasterImage.Solid(16, 16, 255, 0, 255, 255),
            RasterImage.Solid(8, 8, 255, 255, 255, 255),
            RasterImage.Disc(DiscDiameter),
        };
        var all = images.Where(i => i != null).Cast<RasterImage>().Concat(generated).ToList();
        var spots = ShelfPacker.Pack(all.Select(i => (i.Width, i.Height)).ToList(), PageSize, Padding);
        var pages = ComposePages(all, spots, out var artHeight);
        AtlasRegion RegionOf(int k) => new(spots[k].Page, new Rectangle(spots[k].X, spots[k].Y, all[k].Width, all[k].Height));

        var n = all.Count;
        var placeholder = RegionOf(n - 3);
        var whiteSpot = RegionOf(n - 2);
        var white = whiteSpot with { Source = new Rectangle(whiteSpot.Source.X + 3, whiteSpot.Source.Y + 3, 2, 2) };
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (int i = 0, k = 0; i < sprites.Count; i++)
            regions[sprites[i].Sprite.Id] = images[i] == null ? placeholder : RegionOf(k++);
        var glyphs = new Rectangle(0, artHeight, pages[0].Width, pages[0].Height - artHeight);
        return new ComposedAtlas(pages, regions, placeholder, white, RegionOf(n - 1), glyphs);
    }

    private static RasterImage?[] RasterizeAll(IReadOnlyList<(Sprite Sprite, string File)> sprites, float factor, IDebugLog log)
    {
        var images = new RasterImage?[sprites.Count];
        var errors = new string?[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            var (sprite, file) = sprites[i];
            var (w, h) = PixelSize(sprite, factor);
            try
            {
                images[i] = SvgRasterizer.Rasterize(file, w, h);
            }
            catch (Exception e)
            {
                // Any failure of one picture must not cost the player the rest of the art.
                errors[i] = e.Message;
            }
        });
        for (var i = 0; i < errors.Length; i++)
            if (errors[i] != null) log.Write($"sprites: {sprites[i].Sprite.Id} cannot be drawn ({errors[i]}); shown as a placeholder");
        return images;
    }

    // A picture larger than a page is drawn smaller; it is stretched back to its size on screen anyway.
    private static (int W, int H) PixelSize(Sprite sprite, float factor)
    {
        var room = PageSize - 2 * Padding;
        var f = MathF.Min(factor, room / (float)Math.Max(sprite.Width, sprite.Height));
        return (Math.Max(1, (int)MathF.Round(sprite.Width * f)), Math.Max(1, (int)MathF.Round(sprite.Height * f)));
    }

    // The first page is a full page wide, with the glyph band below its art (artHeight rows).
    private static List<RasterImage> ComposePages(List<RasterImage> images, PackedSpot[] spots, out int artHeight)
    {
        artHeight = 0;
        var pageCount = spots.Length == 0 ? 0 : spots.Max(s => s.Page) + 1;
        var pages = new List<RasterImage>(pageCount);
        for (var p = 0; p < pageCount; p++)
        {
            var width = 0;
            var height = 0;
            for (var i = 0; i < spots.Length; i++)
            {
                if (spots[i].Page != p) continue;
                width = Math.Max(width, spots[i].X + images[i].Width + Padding);
                height = Math.Max(height, spots[i].Y + images[i].Height + Padding);
            }
            if (p == 0)
            {
                artHeight = height;
                width = PageSize;
                height = Math.Min(PageSize, height + GlyphBand);
            }
            var page = new RasterImage(width, height, new byte[width * height * 4]);
            for (var i = 0; i < spots.Length; i++)
                if (spots[i].Page == p) Blit(images[i], page, spots[i].X, spots[i].Y);
            pages.Add(page);
        }
        return pages;
    }

    // Copies the picture and repeats its edge pixels one ring outward, so linear filtering at the
    // border reads the picture's own colour instead of its neighbour's (no seams between ground tiles).
    private static void Blit(RasterImage image, RasterImage page, int x, int y)
    {
        var rowBytes = image.Width * 4;
        for (var row = -1; row <= image.Height; row++)
        {
            var srcRow = Math.Clamp(row, 0, image.Height - 1);
            var src = image.Pixels.AsSpan(srcRow * rowBytes, rowBytes);
            var dst = page.Pixels.AsSpan(((y + row) * page.Width + x) * 4, rowBytes);
            src.CopyTo(dst);
            src[..4].CopyTo(page.Pixels.AsSpan(((y + row) * page.Width + x - 1) * 4, 4));
            src[^4..].CopyTo(page.Pixels.AsSpan(((y + row) * page.Width + x + image.Width) * 4, 4));
        }
    }
}
