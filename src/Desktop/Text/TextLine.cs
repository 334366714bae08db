namespace DongXanh.Desktop.Text;

/// <summary>A line being laid out: its parts, its width so far, and the spaces waiting for the next word.</summary>
internal sealed class TextLine
{
    public List<LinePart> Parts { get; } = [];

    /// <summary>Spaces seen since the last word; they are placed only if a word follows on this line.</summary>
    public List<RunStyle> PendingSpaces { get; } = [];

    public float Width { get; private set; }

    /// <summary>Adds text, joining the last part when the style is the same.</summary>
    public void Append(string text, RunStyle style, float width)
    {
        if (Parts.Count == 0 || Parts[^1].Style != style) Parts.Add(new LinePart(style));
        Parts[^1].Text.Append(text);
        Parts[^1].Width += width;
        Width += width;
    }
}
