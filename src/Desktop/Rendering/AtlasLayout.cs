namespace DongXanh.Desktop.Rendering;

/// <summary>
/// How the atlas's pages are laid out: the pictures' spots and each page's size. The first page holds
/// the glyph band below its art; its width is the one, of those tried, whose page covers the fewest pixels.
/// </summary>
internal sealed class AtlasLayout
{
    private const int WidthStep = 64;

    private AtlasLayout(PackedSpot[] spots, IReadOnlyList<(int Width, int Height)> pages, int artHeight)
    {
        Spots = spots;
        Pages = pages;
        ArtHeight = artHeight;
    }

    /// <summary>Each picture's spot, index for index with the sizes planned.</summary>
    public PackedSpot[] Spots { get; }

    /// <summary>Each page's size in pixels.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; }

    /// <summary>The first page's rows taken by art; the glyph band is the rest of that page.</summary>
    public int ArtHeight { get; }

    /// <summary>
    /// Packs pictures (sizes without padding) on pages at most maxSide square, the first page with room for
    /// a glyph band of about glyphArea pixels (at least minGlyphRows rows) below its art.
    /// </summary>
    public static AtlasLayout Plan(IReadOnlyList<(int Width, int Height)> sizes, int padding, long glyphArea, int minGlyphRows, int maxSide)
    {
        var widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.Width + 2 * padding);
        AtlasLayout? best = null;
        long bestPixels = long.MaxValue;
        for (var width = Math.Min(maxSide, RoundUp(widest)); ; width = Math.Min(maxSide, width + WidthStep))
        {
            var band = (int)Math.Max(minGlyphRows, (glyphArea + width - 1) / width);
            if (band < maxSide && maxSide - band >= sizes.Select(s => s.Height + 2 * padding).DefaultIfEmpty(0).Max())
            {
                var layout = Pack(sizes, padding, width, maxSide - band, band);
                var pixels = layout.Pages.Sum(p => (long)p.Width * p.Height);
                // Fewer pages first: every page is one more texture to switch to while drawing.
                if (best == null || layout.Pages.Count < best.Pages.Count || (layout.Pages.Count == best.Pages.Count && pixels < bestPixels))
                    (best, bestPixels) = (layout, pixels);
            }
            if (width == maxSide) break;
        }
        return best ?? throw new ArgumentException($"the glyph band leaves no room for the art on a {maxSide}px page");
    }

    private static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, int width, int artRoom, int band)
    {
        var spots = SkylinePacker.Pack(sizes, width, artRoom, padding);
        var heights = new int[spots.Length == 0 ? 1 : spots.Max(s => s.Page) + 1];
        for (var i = 0; i < spots.Length; i++)
            heights[spots[i].Page] = Math.Max(heights[spots[i].Page], spots[i].Y + sizes[i].Height + padding);
        var pages = heights.Select((h, p) => (width, p == 0 ? h + band : h)).ToList();
        return new AtlasLayout(spots, pages, heights[0]);
    }

    private static int RoundUp(int width) => (width + WidthStep - 1) / WidthStep * WidthStep;
}
