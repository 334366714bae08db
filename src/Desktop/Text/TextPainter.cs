using System.Runtime.CompilerServices;
using DongXanh.Desktop.Rendering;
using DongXanh.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DongXanh.Desktop.Text;

/// <summary>
/// Draws labels with FontStashSharp: laid out in their rectangle, centred vertically, with an optional
/// outline and the rich-text styles. A label's layout is kept until its text, size, colour or box changes.
/// </summary>
internal sealed class TextPainter(FontBook fonts)
{
    private static readonly XnaVector2[] s_outline =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly ConditionalWeakTable<Engine.UI.Text, CachedTextLayout> _layouts = new();

    /// <summary>Called before each frame is drawn, while no glyph is queued.</summary>
    public void BeginFrame() => fonts.BeginFrame();

    /// <summary>Draws a label over a window rectangle, its sizes multiplied by a scale (window pixels per canvas pixel).</summary>
    public void Draw(SpriteBatch batch, Engine.UI.Text text, ScreenRect rect, float scale)
    {
        if (text.Value.Length == 0 || text.Color.A <= 0f || scale <= 0f) return;
        var block = LayoutOf(text, rect.Width, scale);
        var top = rect.Y + (rect.Height - block.Height) / 2f;
        var outline = text.Outline is { } o ? o with { A = o.A * text.Color.A } : (Engine.Color?)null;
        foreach (var piece in block.Pieces)
        {
            var font = fonts.Get(piece.Size, piece.Bold);
            // Whole pixels keep the glyphs sharp.
            var at = new XnaVector2(MathF.Round(rect.X + piece.X), MathF.Round(top + piece.Y));
            var fakeBold = piece.Bold && !fonts.HasBold;
            if (outline is { } line)
            {
                var d = MathF.Max(1f, MathF.Round(piece.Size / 18f));
                foreach (var dir in s_outline) Stroke(batch, font, piece.Text, at + dir * d, Tint.Of(line), fakeBold, piece.Size);
            }
            Stroke(batch, font, piece.Text, at, Tint.Of(piece.Color), fakeBold, piece.Size);
        }
    }

    private static void Stroke(SpriteBatch batch, FontStashSharp.SpriteFontBase font, string s, XnaVector2 at,
        Microsoft.Xna.Framework.Color color, bool fakeBold, float size)
    {
        font.DrawText(batch, s, at, color);
        if (fakeBold) font.DrawText(batch, s, at + new XnaVector2(MathF.Max(1f, MathF.Round(size / 24f)), 0f), color);
    }

    private TextBlock LayoutOf(Engine.UI.Text text, float width, float scale)
    {
        var key = new TextLayoutKey(text.Value, text.RichText, text.FontSize, scale, MathF.Round(width), text.Color, text.Align);
        if (_layouts.TryGetValue(text, out var cached) && cached.Key == key) return cached.Block;
        var runs = text.RichText ? RichTextParser.Parse(text.Value) : [new RichTextRun(text.Value, null, false, null)];
        var block = TextLayout.Build(runs, text.FontSize, scale, text.Color, key.Width, text.Align, fonts);
        _layouts.AddOrUpdate(text, new CachedTextLayout(key, block));
        return block;
    }
}
