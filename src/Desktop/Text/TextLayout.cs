using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Text;

/// <summary>
/// Lays styled runs out in a box width: words wrap at spaces when a line would overflow, "\n" breaks
/// a line, and each line is placed left, centred or right. A word wider than the box keeps a line to itself.
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// Lays out the runs. Sizes (the label's and any size tag's) are canvas pixels, multiplied by
    /// <paramref name="scale"/> into window pixels; the width is in window pixels (0: no wrapping).
    /// </summary>
    public static TextBlock Build(IReadOnlyList<RichTextRun> runs, float fontSize, float scale, Color baseColor, float width,
        TextAlign align, ITextMeasurer measure)
    {
        var lines = new List<TextLine> { new() };
        foreach (var run in runs)
        {
            var color = run.Color is { } c ? c with { A = c.A * baseColor.A } : baseColor;
            AddRun(lines, run.Text, new RunStyle((run.Size ?? fontSize) * scale, run.Bold, color), width, measure);
        }
        return Place(lines, width, align, measure.LineHeight(fontSize * scale, false), measure);
    }

    private static void AddRun(List<TextLine> lines, string text, RunStyle style, float width, ITextMeasurer measure)
    {
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != ' ' && text[i] != '\n') continue;
            if (i > start) AddWord(lines, text[start..i], style, width, measure);
            if (i < text.Length && text[i] == ' ') lines[^1].PendingSpaces.Add(style);
            if (i < text.Length && text[i] == '\n') lines.Add(new TextLine());
            start = i + 1;
        }
    }

    private static void AddWord(List<TextLine> lines, string word, RunStyle style, float width, ITextMeasurer measure)
    {
        var line = lines[^1];
        var w = measure.Width(word, style.Size, style.Bold);
        var spaces = line.PendingSpaces.Sum(s => measure.Width(" ", s.Size, s.Bold));
        if (line.Parts.Count > 0 && width > 0 && line.Width + spaces + w > width)
        {
            // Spaces at a wrap are dropped, so a wrapped line starts at its first word.
            line.PendingSpaces.Clear();
            line = new TextLine();
            lines.Add(line);
        }
        foreach (var s in line.PendingSpaces) line.Append(" ", s, measure.Width(" ", s.Size, s.Bold));
        line.PendingSpaces.Clear();
        line.Append(word, style, w);
    }

    private static TextBlock Place(List<TextLine> lines, float width, TextAlign align, float emptyLineHeight, ITextMeasurer measure)
    {
        var pieces = new List<TextPiece>();
        var y = 0f;
        foreach (var line in lines)
        {
            var height = line.Parts.Count == 0 ? emptyLineHeight : line.Parts.Max(p => measure.LineHeight(p.Style.Size, p.Style.Bold));
            var x = align switch
            {
                TextAlign.Left => 0f,
                TextAlign.Right => width - line.Width,
                _ => (width - line.Width) / 2f,
            };
            foreach (var part in line.Parts)
            {
                // Smaller runs sit on the line's bottom, near enough to a shared baseline.
                var top = y + height - measure.LineHeight(part.Style.Size, part.Style.Bold);
                pieces.Add(new TextPiece(part.Text.ToString(), x, top, part.Style.Size, part.Style.Bold, part.Style.Color));
                x += part.Width;
            }
            y += height;
        }
        return new TextBlock(pieces, y);
    }
}
