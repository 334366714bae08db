namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Packs pictures into square pages in shelves: tallest first, left to right, a new shelf when a row is
/// full and a new page when a page is. Each picture keeps a padding ring so filtering never bleeds.
/// </summary>
internal static class ShelfPacker
{
    /// <summary>Places each size (index for index); throws when one cannot fit on a page at all.</summary>
    public static PackedSpot[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var spots = new PackedSpot[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width);
        int page = 0, x = 0, shelfY = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var w = sizes[i].Width + 2 * padding;
            var h = sizes[i].Height + 2 * padding;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"a {sizes[i].Width}x{sizes[i].Height} picture does not fit a {pageSize}px page");
            if (x + w > pageSize)
            {
                x = 0;
                shelfY += shelfHeight;
                shelfHeight = 0;
            }
            if (shelfY + h > pageSize)
            {
                page++;
                x = shelfY = shelfHeight = 0;
            }
            spots[i] = new PackedSpot(page, x + padding, shelfY + padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return spots;
    }
}
