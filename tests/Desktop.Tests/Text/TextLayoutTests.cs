using DongXanh.Desktop.Text;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly Color s_ink = new(0.2f, 0.1f, 0f, 1f);

    [Theory]
    [InlineData("ab cd", 200f, TextAlign.Center, "ab cd@87.5,0", 10f)]
    [InlineData("ab cd", 200f, TextAlign.Right, "ab cd@175,0", 10f)]
    // Spaces at a wrap are dropped; each line is placed on its own.
    [InlineData("aaaa bbbb cccc", 47f, TextAlign.Left, "aaaa bbbb@0,0|cccc@0,10", 20f)]
    [InlineData("aaaa bbbb cccc", 47f, TextAlign.Center, "aaaa bbbb@1,0|cccc@13.5,10", 20f)]
    // A word wider than the box keeps a line to itself rather than being cut.
    [InlineData("a enormousword b", 30f, TextAlign.Left, "a@0,0|enormousword@0,10|b@0,20", 30f)]
    // Line breaks are kept, and an empty line still takes a line's height.
    [InlineData("a\n\nb", 100f, TextAlign.Left, "a@0,0|b@0,20", 30f)]
    [InlineData("no wrap without a width", 0f, TextAlign.Left, "no wrap without a width@0,0", 10f)]
    public void Plain_text_wraps_breaks_and_aligns(string text, float width, TextAlign align, string expected, float height)
    {
        var block = TextLayout.Build([new RichTextRun(text, null, false, null)], 20f, 0.5f, s_ink, width, align, new FixedMetrics());

        Assert.Equal(expected, string.Join("|", block.Pieces.Select(p => $"{p.Text}@{p.X},{p.Y}")));
        Assert.Equal(height, block.Height);
        Assert.All(block.Pieces, p => Assert.Equal((10f, s_ink), (p.Size, p.Color)));
    }

    [Fact]
    public void Rich_runs_keep_their_colour_weight_and_size_and_sit_on_the_line_bottom()
    {
        var runs = RichTextParser.Parse("<b>Gold</b> <color=#ff0000><size=40>10</size></color>");
        var faded = s_ink with { A = 0.5f };

        var block = TextLayout.Build(runs, 20f, 0.5f, faded, 0f, TextAlign.Left, new FixedMetrics());

        var pieces = block.Pieces.ToList();
        Assert.Equal(["Gold", " ", "10"], pieces.Select(p => p.Text));
        Assert.True(pieces[0].Bold);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), pieces[2].Color);
        // The 40 px tag is scaled like the label: 20 window pixels, twice the rest of the line.
        Assert.Equal((20f, 0f), (pieces[2].Size, pieces[2].Y));
        Assert.Equal((10f, 10f), (pieces[0].Size, pieces[0].Y));
        Assert.Equal(20f + 5f, pieces[2].X);
        Assert.Equal(20f, block.Height);
    }

    /// <summary>Every character is half the size wide (5 px at the 10 px these tests draw); a line is the size tall.</summary>
    private sealed class FixedMetrics : ITextMeasurer
    {
        public float Width(string text, float size, bool bold) => text.Length * size / 2f;

        public float LineHeight(float size, bool bold) => size;
    }
}
