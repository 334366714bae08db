using System.Text;

namespace DongXanh.Desktop.Text;

/// <summary>A stretch of one style on a line being laid out, growing word by word.</summary>
internal sealed class LinePart(RunStyle style)
{
    public RunStyle Style { get; } = style;

    public StringBuilder Text { get; } = new();

    public float Width { get; set; }
}
