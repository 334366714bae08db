using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Draws atlas pictures and plain shapes through one sprite batch, in submission order, and clips to
/// nested masks with the scissor rectangle. Everything off the window is dropped before it reaches the batch.
/// </summary>
internal sealed class Painter(GraphicsDevice device, SpriteAtlas atlas) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Rectangle> _clips = new();
    private int _width;
    private int _height;

    public SpriteBatch Batch => _batch;

    public SpriteAtlas Atlas => atlas;

    /// <summary>Pictures handed to the batch since the frame began, and the pixels they cover: what a frame costs the GPU.</summary>
    public (int Quads, double Pixels) Drawn { get; private set; }

    /// <summary>Starts a frame over a back buffer of the given size.</summary>
    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        Drawn = default;
        _clips.Clear();
        BeginBatch();
    }

    public void End() => _batch.End();

    /// <summary>Clips what follows to a rectangle, within any clip already in force.</summary>
    public void PushClip(ScreenRect rect)
    {
        var x0 = (int)MathF.Floor(rect.X);
        var y0 = (int)MathF.Floor(rect.Y);
        var r = new Rectangle(x0, y0, (int)MathF.Ceiling(rect.Right) - x0, (int)MathF.Ceiling(rect.Bottom) - y0);
        var outer = _clips.Count > 0 ? _clips.Peek() : new Rectangle(0, 0, _width, _height);
        _batch.End();
        _clips.Push(Rectangle.Intersect(r, outer));
        BeginBatch();
    }

    public void PopClip()
    {
        _batch.End();
        _clips.Pop();
        BeginBatch();
    }

    /// <summary>A picture (or part of one) centred on a point, at a size in pixels, turned clockwise by radians.</summary>
    public void Quad(AtlasRegion region, Rectangle source, XnaVector2 center, XnaVector2 size, float rotation, SpriteEffects effects, XnaColor color)
    {
        if (color.PackedValue == 0 || source.Width <= 0 || source.Height <= 0) return;
        var reach = (MathF.Abs(size.X) + MathF.Abs(size.Y)) * 0.71f;
        if (center.X + reach < 0 || center.Y + reach < 0 || center.X - reach > _width || center.Y - reach > _height) return;
        if (StoredPart(region, source, effects) is not var (kept, origin)) return;
        var scale = new XnaVector2(size.X / source.Width, size.Y / source.Height);
        Drawn = (Drawn.Quads + 1, Drawn.Pixels + MathF.Abs(kept.Width * scale.X * kept.Height * scale.Y));
        _batch.Draw(atlas.Page(region.Page), center, kept, color, rotation, origin, scale, effects, 0f);
    }

    /// <summary>
    /// The atlas stores only the part of a picture that can show: that part of a source rectangle, and the
    /// point of it (in its pixels) that the source's centre falls on, so it draws where it lies in the whole.
    /// Null when the source shows nothing stored.
    /// </summary>
    public static (Rectangle Kept, XnaVector2 Origin)? StoredPart(AtlasRegion region, Rectangle source, SpriteEffects effects)
    {
        var kept = Rectangle.Intersect(source, region.Stored);
        if (kept.Width <= 0 || kept.Height <= 0) return null;
        var left = kept.X - source.X;
        var top = kept.Y - source.Y;
        // A flip mirrors the pixels inside the quad, so the kept part sits at the mirrored place.
        if ((effects & SpriteEffects.FlipHorizontally) != 0) left = source.Width - left - kept.Width;
        if ((effects & SpriteEffects.FlipVertically) != 0) top = source.Height - top - kept.Height;
        return (kept, new XnaVector2(source.Width / 2f - left, source.Height / 2f - top));
    }

    /// <summary>A whole picture stretched over a rectangle.</summary>
    public void Picture(AtlasRegion region, ScreenRect rect, XnaColor color) =>
        Quad(region, region.Source, ToXna(rect.Center), new XnaVector2(rect.Width, rect.Height), 0f, SpriteEffects.None, color);

    /// <summary>A plain rectangle of a colour, its corners rounded by a radius in pixels.</summary>
    public void Box(ScreenRect rect, float radius, XnaColor color)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        if (radius < 0.75f)
        {
            Picture(atlas.White, rect, color);
            return;
        }
        Picture(atlas.White, new ScreenRect(rect.X + radius, rect.Y, rect.Width - 2 * radius, rect.Height), color);
        Picture(atlas.White, new ScreenRect(rect.X, rect.Y + radius, radius, rect.Height - 2 * radius), color);
        Picture(atlas.White, new ScreenRect(rect.Right - radius, rect.Y + radius, radius, rect.Height - 2 * radius), color);
        var disc = atlas.Disc.Source;
        var half = disc.Width / 2;
        Corner(new Rectangle(disc.X, disc.Y, half, half), rect.X, rect.Y, radius, color);
        Corner(new Rectangle(disc.X + half, disc.Y, half, half), rect.Right - radius, rect.Y, radius, color);
        Corner(new Rectangle(disc.X, disc.Y + half, half, half), rect.X, rect.Bottom - radius, radius, color);
        Corner(new Rectangle(disc.X + half, disc.Y + half, half, half), rect.Right - radius, rect.Bottom - radius, radius, color);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _clipped.Dispose();
    }

    private void Corner(Rectangle quarter, float x, float y, float radius, XnaColor color) =>
        Quad(atlas.Disc, quarter, new XnaVector2(x + radius / 2f, y + radius / 2f), new XnaVector2(radius, radius), 0f, SpriteEffects.None, color);

    private void BeginBatch()
    {
        var clipped = _clips.Count > 0;
        if (clipped) device.ScissorRectangle = _clips.Peek();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clipped ? _clipped : RasterizerState.CullNone);
    }

    private static XnaVector2 ToXna(System.Numerics.Vector2 v) => new(v.X, v.Y);
}
