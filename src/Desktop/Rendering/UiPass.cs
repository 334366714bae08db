using System.Numerics;
using DongXanh.Desktop.Text;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Draws canvases: depth first in child order, so later children draw on top. Images and labels fill
/// their laid-out rectangles; a mask clips its descendants; a button shades the images under it.
/// </summary>
internal sealed class UiPass(Painter painter, TextPainter text)
{
    private readonly List<(SceneObject Element, ButtonLook Look)> _onTop = [];

    /// <summary>Called before each frame is drawn.</summary>
    public void BeginFrame() => text.BeginFrame();

    /// <summary>A screen canvas, over the whole window.</summary>
    public void DrawScreenCanvas(Canvas canvas, Camera? camera, Vector2 screen) =>
        DrawCanvas(canvas, CanvasProjection.ForScreen(screen, canvas.Scale), camera, screen);

    /// <summary>A world canvas, hung at its root's world position.</summary>
    public void DrawWorldCanvas(Canvas canvas, Camera camera, Vector2 screen) =>
        DrawCanvas(canvas, CanvasProjection.ForWorld(canvas, camera, screen), camera, screen);

    // Elements marked to draw on top wait until the rest of the canvas is drawn, in the order met.
    private void DrawCanvas(Canvas canvas, in CanvasProjection projection, Camera? camera, Vector2 screen)
    {
        _onTop.Clear();
        DrawTree(canvas.GameObject, projection, camera, screen, ButtonLook.Plain);
        for (var i = 0; i < _onTop.Count; i++) DrawTree(_onTop[i].Element, projection, camera, screen, _onTop[i].Look, deferred: true);
        _onTop.Clear();
    }

    private void DrawTree(SceneObject o, in CanvasProjection projection, Camera? camera, Vector2 screen, ButtonLook look, bool deferred = false)
    {
        if (!deferred && o.GetComponent<DrawOnTop>() != null)
        {
            _onTop.Add((o, look));
            return;
        }
        look = look.Under(o.GetComponent<Button>());
        ScreenRect? clip = null;
        if (o.Rect != null)
        {
            var rect = projection.Map(UiLayout.CanvasRectOf(o));
            var scale = projection.PixelsPerCanvasPixel * UiLayout.CanvasScaleOf(o);
            DrawGraphics(o, rect, scale, look, screen);
            if (o.GetComponent<Mask>() is { Enabled: true }) clip = rect;
        }
        else if (camera != null && o.GetComponent<SpriteRenderer>() is { Enabled: true } renderer)
        {
            // A world picture carried by the UI (a seed being dragged) draws in the UI's order.
            WorldSprites.DrawRenderer(painter, camera, screen, renderer);
        }
        if (clip is { } c) painter.PushClip(c);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A world canvas inside a tree is drawn by itself, sorted among the world's pictures.
            if (child.ActiveSelf && !child.IsDestroyed && child.Canvas is not { Mode: CanvasMode.World })
                DrawTree(child, projection, camera, screen, look);
        }
        if (clip != null) painter.PopClip();
    }

    private void DrawGraphics(SceneObject o, ScreenRect rect, float scale, ButtonLook look, Vector2 screen)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image: DrawImage(image, rect, scale, o.WorldRotation, look); break;
                // Labels off the window (the panels of far-away crops) are not laid out at all.
                case Engine.UI.Text { Enabled: true } label when OnScreen(rect, screen): text.Draw(painter.Batch, label, rect, scale); break;
            }
        }
    }

    private void DrawImage(Image image, ScreenRect rect, float scale, float degrees, ButtonLook look)
    {
        var color = image.Color;
        if (color.A <= 0f) return;
        var fill = image.Fill == ImageFill.Horizontal ? Math.Clamp(image.FillAmount, 0f, 1f) : 1f;
        if (fill <= 0f) return;
        if (image.Sprite == null)
        {
            var box = rect with { Width = rect.Width * fill };
            painter.Box(box, image.CornerRadius * scale, Tint.Of(color, look.Brightness));
            if (look.Glow > 0f) painter.Box(box, image.CornerRadius * scale, Tint.Glow(look.Glow, color.A));
            return;
        }
        var region = painter.Atlas.Find(image.Sprite);
        var source = region.Source;
        var dest = image.Fill == ImageFill.Fit ? Fit(rect, image.Sprite.Width, image.Sprite.Height) : rect;
        if (fill < 1f)
        {
            source.Width = Math.Max(1, (int)MathF.Round(source.Width * fill));
            dest = dest with { Width = dest.Width * fill };
        }
        // The picture turns about its rectangle's centre (the loading spinner).
        var rotation = -degrees * MathF.PI / 180f;
        var center = Rotate(dest.Center - rect.Center, rotation) + rect.Center;
        var at = new XnaVector2(center.X, center.Y);
        var size = new XnaVector2(dest.Width, dest.Height);
        painter.Quad(region, source, at, size, rotation, SpriteEffects.None, Tint.Of(color, look.Brightness));
        if (look.Glow > 0f) painter.Quad(region, source, at, size, rotation, SpriteEffects.None, Tint.Glow(look.Glow, color.A));
    }

    private static bool OnScreen(ScreenRect r, Vector2 screen) => r.Right >= 0 && r.Bottom >= 0 && r.X <= screen.X && r.Y <= screen.Y;

    private static ScreenRect Fit(ScreenRect rect, int width, int height)
    {
        var k = MathF.Min(rect.Width / Math.Max(1, width), rect.Height / Math.Max(1, height));
        var w = width * k;
        var h = height * k;
        return new ScreenRect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0f || v == Vector2.Zero) return v;
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
