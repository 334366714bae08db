using DongXanh.Engine.UI;
using StbTrueTypeSharp;

namespace DongXanh.Game.Tests.Shop;

/// <summary>
/// Measures a label's text as the desktop game lays it out: in the face it draws with (DejaVu Sans, which
/// CI installs, or the next face the game would look for), at the whole-pixel size it draws at, words
/// wrapped at spaces where a line would overflow the label's width.
/// </summary>
internal static unsafe class TextRuler
{
    private static readonly string[] s_faces =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
    ];

    private static readonly Lazy<StbTrueType.stbtt_fontinfo> s_font = new(() =>
    {
        var face = s_faces.FirstOrDefault(File.Exists) ?? throw new InvalidOperationException("no font to measure with: apt-get install fonts-dejavu-core");
        return StbTrueType.CreateFont(File.ReadAllBytes(face), 0);
    });

    /// <summary>The size a label of a font size is drawn at, at a scale of window pixels per canvas pixel.</summary>
    private static float DrawnSize(float fontSize, float scale) => MathF.Max(1f, MathF.Round(fontSize * scale));

    /// <summary>The size a shown label is drawn at, at its canvas's scale in the window.</summary>
    public static float DrawnSizeOf(Text label) =>
        DrawnSize(label.FontSize, UiLayout.PixelsPerCanvasPixel(label.GameObject) * UiLayout.CanvasScaleOf(label.GameObject));

    /// <summary>Width of one line of text at a drawn size, in window pixels.</summary>
    public static float Width(string text, float size)
    {
        var font = s_font.Value;
        var total = 0;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int advance, bearing;
            StbTrueType.stbtt_GetCodepointHMetrics(font, rune.Value, &advance, &bearing);
            total += advance + (previous < 0 ? 0 : StbTrueType.stbtt_GetCodepointKernAdvance(font, previous, rune.Value));
            previous = rune.Value;
        }
        return total * StbTrueType.stbtt_ScaleForPixelHeight(font, size);
    }

    /// <summary>The lines the text takes in a width: words wrap at spaces, a word wider than the width keeps a line to itself.</summary>
    public static List<string> Lines(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var word in text.Split(' '))
        {
            if (lines.Count > 0 && Width(lines[^1] + " " + word, size) <= width) lines[^1] += " " + word;
            else lines.Add(word);
        }
        return lines;
    }
}
