namespace DongXanh.Desktop.Rendering;

/// <summary>
/// How the atlas's pages are laid out: the pictures' spots and each page's size. Glyphs go on the first
/// page, on top of its art: in the steps the art leaves above its lowest row and in a band below it. The
/// first page's width is the one, of those tried, whose page covers the fewest pixels.
/// </summary>
internal sealed class AtlasLayout
{
    private const int WidthStep = 64;

    private AtlasLayout(PackedSpot[] spots, IReadOnlyList<(int Width, int Height)> pages, IReadOnlyList<SkylineRun> glyphFloor)
    {
        Spots = spots;
        Pages = pages;
        GlyphFloor = glyphFloor;
    }

    /// <summary>Each picture's spot, index for index with the sizes planned.</summary>
    public PackedSpot[] Spots { get; }

    /// <summary>Each page's size in pixels.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages { get; }

    /// <summary>The first page's art seen from below, left to right: glyphs may take any pixel under it.</summary>
    public IReadOnlyList<SkylineRun> GlyphFloor { get; }

    /// <summary>
    /// Packs pictures (sizes without padding) on pages at most maxSide square, the first page with room for
    /// about glyphArea pixels of glyphs and a band of at least minGlyphRows rows below its art.
    /// </summary>
    public static AtlasLayout Plan(IReadOnlyList<(int Width, int Height)> sizes, int padding, long glyphArea, int minGlyphRows, int maxSide)
    {
        var widest = sizes.Count == 0 ? 1 : sizes.Max(s => s.Width + 2 * padding);
        var tallest = sizes.Count == 0 ? 0 : sizes.Max(s => s.Height + 2 * padding);
        AtlasLayout? best = null;
        long bestPixels = long.MaxValue;
        for (var width = Math.Min(maxSide, RoundUp(widest)); ; width = Math.Min(maxSide, width + WidthStep))
        {
            // The art is packed leaving room for the whole band; the steps above the band then make some of it spare.
            var room = maxSide - (int)Math.Max(minGlyphRows, (glyphArea + width - 1) / width);
            if (room >= tallest)
            {
                var layout = Pack(sizes, padding, width, room, glyphArea, minGlyphRows);
                var pixels = layout.Pages.Sum(p => (long)p.Width * p.Height);
                // Fewer pages first: every page is one more texture to switch to while drawing.
                if (best == null || layout.Pages.Count < best.Pages.Count || (layout.Pages.Count == best.Pages.Count && pixels < bestPixels))
                    (best, bestPixels) = (layout, pixels);
            }
            if (width == maxSide) break;
        }
        return best ?? throw new ArgumentException($"the glyph band leaves no room for the art on a {maxSide}px page");
    }

    private static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding, int width, int room, long glyphArea, int minGlyphRows)
    {
        var spots = SkylinePacker.Pack(sizes, width, room, padding);
        var heights = new int[spots.Length == 0 ? 1 : spots.Max(s => s.Page) + 1];
        var floor = new int[width];
        for (var i = 0; i < spots.Length; i++)
        {
            var (page, bottom) = (spots[i].Page, spots[i].Y + sizes[i].Height + padding);
            heights[page] = Math.Max(heights[page], bottom);
            if (page != 0) continue;
            for (var x = spots[i].X - padding; x < spots[i].X + sizes[i].Width + padding; x++) floor[x] = Math.Max(floor[x], bottom);
        }
        var steps = floor.Sum(f => (long)(heights[0] - f));
        var band = (int)Math.Max(minGlyphRows, (Math.Max(0, glyphArea - steps) + width - 1) / width);
        var pages = heights.Select((h, p) => (width, p == 0 ? h + band : h)).ToList();
        return new AtlasLayout(spots, pages, Runs(floor));
    }

    private static List<SkylineRun> Runs(int[] floor)
    {
        var runs = new List<SkylineRun>();
        for (var x = 0; x < floor.Length; x++)
        {
            if (runs.Count > 0 && runs[^1].Top == floor[x]) runs[^1] = runs[^1] with { Width = runs[^1].Width + 1 };
            else runs.Add(new SkylineRun(x, 1, floor[x]));
        }
        return runs;
    }

    private static int RoundUp(int width) => (width + WidthStep - 1) / WidthStep * WidthStep;
}
