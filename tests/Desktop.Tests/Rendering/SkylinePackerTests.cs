/*
 * Checks SkylinePacker.Pack against the rules any packing must keep: no overlap, padding on each
 * side, nothing off the page, and no needless pages. Named size sets from SizesOf feed the main
 * test, while the others check density and refusal. Spots come back in the order of the sizes,
 * which is how the tests pair them by index.
 */
using DongXanh.Desktop.Rendering;

namespace DongXanh.Desktop.Tests.Rendering;

public sealed class SkylinePackerTests
{
    private const int Pad = 1;

    public static TheoryData<string, int, int> Sets => new()
    {
        // name, page width, page height
        { "random", 256, 256 },
        { "all the same", 256, 256 },
        { "one tall and many flat", 256, 256 },
        { "tall strips", 256, 256 },
        { "exactly a page", 64, 64 },
        { "one pixel each", 32, 32 },
        { "long flat bars", 256, 128 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Pictures_never_overlap_keep_their_padding_and_stay_on_their_page(string set, int width, int height)
    {
        var sizes = SizesOf(set);

        var spots = SkylinePacker.Pack(sizes, width, height, Pad);

        // Spots give the picture's own corner, so each cell is grown by the padding on all sides.
        // Its right and bottom edges are exclusive.
        var cells = spots.Select((s, i) => (s.Page, X0: s.X - Pad, Y0: s.Y - Pad, X1: s.X + sizes[i].Width + Pad, Y1: s.Y + sizes[i].Height + Pad)).ToList();
        Assert.All(cells, c => Assert.True(c.X0 >= 0 && c.Y0 >= 0 && c.X1 <= width && c.Y1 <= height, $"{set}: {c} leaves the page"));
        for (var i = 0; i < cells.Count; i++)
            for (var j = i + 1; j < cells.Count; j++)
            {
                var (a, b) = (cells[i], cells[j]);
                // Strict comparisons let cells touch: one that ends at column 32 does not overlap
                // one that starts there.
                var overlap = a.Page == b.Page && a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;
                Assert.False(overlap, $"{set}: {a} overlaps {b}");
            }
        // A page is given up only when the next picture fits nowhere on it.
        var pages = spots.Max(s => s.Page) + 1;
        var padded = sizes.Sum(s => (long)(s.Width + 2 * Pad) * (s.Height + 2 * Pad));
        // The division rounds down and two pages of slack are added. For "one pixel each", 600
        // cells of 3×3 make 5,400 pixels on pages of 1,024, so up to 7 pages pass; 6 are needed,
        // as a page holds 10 by 10 cells.
        Assert.True(pages <= padded / (width * (long)height) + 2, $"{set}: {pages} pages for {padded} pixels");
    }

    [Fact]
    public void Pictures_of_mixed_sizes_fill_most_of_the_rows_they_take()
    {
        // A fixed seed gives the same sizes for the same generator, so the density limit below is
        // not left to chance.
        var random = new Random(11);
        var sizes = Enumerable.Range(0, 150).Select(_ => (random.Next(10, 120), random.Next(10, 120))).ToList();

        var spots = SkylinePacker.Pack(sizes, 1024, 1024, Pad);

        Assert.All(spots, s => Assert.Equal(0, s.Page));
        // The lowest padded edge of any picture gives the rows in use; empty rows below it do not
        // count against the packer.
        var rows = spots.Select((s, i) => s.Y + sizes[i].Item2 + Pad).Max();
        var padded = sizes.Sum(s => (long)(s.Item1 + 2 * Pad) * (s.Item2 + 2 * Pad));
        Assert.True(padded >= 0.85 * 1024 * rows, $"{padded} pixels of pictures take {rows} full rows");
    }

    /// <summary>
    /// 255 plus a pixel of padding on both sides is 257, one more than the page, in width and then
    /// in height.
    /// </summary>
    [Theory]
    [InlineData(255, 10)]
    [InlineData(10, 255)]
    public void A_picture_larger_than_a_page_is_refused(int w, int h) =>
        Assert.Throws<ArgumentException>(() => SkylinePacker.Pack([(10, 10), (w, h)], 256, 256, Pad));

    /// <summary>
    /// Several sets sit on the limit once padded: 254 becomes 256, a full page side, and 62 becomes
    /// 64, which fills its page and forces the 1×1 picture onto a second.
    /// </summary>
    private static List<(int Width, int Height)> SizesOf(string set)
    {
        var random = new Random(7);
        return set switch
        {
            "random" => Enumerable.Range(0, 300).Select(_ => (random.Next(1, 90), random.Next(1, 90))).ToList(),
            "all the same" => Enumerable.Repeat((30, 30), 150).ToList(),
            "one tall and many flat" => [(20, 254), .. Enumerable.Repeat((50, 6), 120)],
            "tall strips" => Enumerable.Range(0, 40).Select(i => (3 + i % 5, 100 + i * 3)).ToList(),
            "exactly a page" => [(62, 62), (1, 1)],
            "one pixel each" => Enumerable.Repeat((1, 1), 600).ToList(),
            "long flat bars" => Enumerable.Range(0, 60).Select(i => (254 - i * 3, 1 + i % 3)).ToList(),
            _ => throw new ArgumentOutOfRangeException(nameof(set)),
        };
    }
}
