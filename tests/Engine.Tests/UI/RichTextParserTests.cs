/*
 * Checks that rich text is cut into runs carrying colour, weight and size, and that Strip removes
 * the same tags without styling anything.
 */
using DongXanh.Engine.UI;

namespace DongXanh.Engine.Tests.UI;

public sealed class RichTextParserTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    /// <summary>
    /// A null colour or size means that no enclosing tag sets one. Nested tags add up, and closing
    /// one ends its own style only: " mới" loses bold and red but keeps size 40. Quotes around a
    /// colour are dropped, and an alpha of ff equals the plain colour. Empty text gives no runs,
    /// not one empty run.
    /// </summary>
    public static TheoryData<string, RichTextRun[]> Cases => new()
    {
        { "Xin chào", [new("Xin chào", null, false, null)] },
        { "<b>+50</b> vàng", [new("+50", null, true, null), new(" vàng", null, false, null)] },
        { "<color=#ff0000>Hết hạn</color>", [new("Hết hạn", Red, false, null)] },
        { "<color=\"#00ff00ff\">ok</color>", [new("ok", Green, false, null)] },
        {
            "<size=40><color=#ff0000><b>Lv 3</b></color> mới</size>!",
            [new("Lv 3", Red, true, 40f), new(" mới", null, false, 40f), new("!", null, false, null)]
        },
        { "<i>nghiêng</i>", [new("<i>nghiêng</i>", null, false, null)] }, // unknown tags stay as text
        { "1 < 2 <b", [new("1 < 2 <b", null, false, null)] },
        { "</b>x</color>", [new("x", null, false, null)] }, // stray closers are harmless
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parse_splits_text_into_styled_runs(string text, RichTextRun[] expected)
    {
        Assert.Equal(expected, RichTextParser.Parse(text));
    }

    [Fact]
    public void Strip_leaves_only_the_text()
    {
        // The tags for size, bold and colour go, but the unknown i tag is text and stays.
        Assert.Equal("+50 vàng <i>!</i>", RichTextParser.Strip("<size=30><b>+50</b> <color=#ffcc00>vàng</color></size> <i>!</i>"));
    }
}
