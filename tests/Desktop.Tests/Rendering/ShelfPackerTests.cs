/*
 * Packs many random sizes and checks the placements pair by pair, then checks that an oversized
 * picture throws.
 */
using DongXanh.Desktop.Rendering;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Pictures_never_overlap_keep_their_padding_and_spill_onto_new_pages()
    {
        // The fixed seed gives the same sizes on each run of a given runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 90), random.Next(1, 90))).ToList();
        const int page = 256;
        const int pad = 2;

        var spots = ShelfPacker.Pack(sizes, page, pad);

        // Each cell is the picture grown by its padding, so cells that do not overlap keep
        // pictures at least 4 px apart.
        var cells = spots.Select((s, i) => (s.Page, X0: s.X - pad, Y0: s.Y - pad, X1: s.X + sizes[i].Item1 + pad, Y1: s.Y + sizes[i].Item2 + pad)).ToList();
        Assert.All(cells, c => Assert.True(c.X0 >= 0 && c.Y0 >= 0 && c.X1 <= page && c.Y1 <= page, $"{c} leaves the page"));
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Strict comparisons let cells share an edge.
                var overlap = a.Page == b.Page && a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        Assert.True(spots.Max(s => s.Page) >= 1, "300 pictures of up to 90 px cannot share one 256 px page");
    }

    /// <summary>
    /// The width with padding is 253 + 2 * 2 = 257, one pixel over the page.
    /// </summary>
    [Fact]
    public void A_picture_larger_than_a_page_is_refused() =>
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(10, 10), (253, 10)], 256, 2));
}
