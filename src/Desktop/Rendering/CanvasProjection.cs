using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// Maps a canvas's pixels (y up) to window pixels (y down). A screen canvas is the reference height
/// tall, scaled to the window; a world canvas hangs at its root's world position and goes through the camera.
/// </summary>
internal readonly struct CanvasProjection
{
    private readonly Camera? _camera;
    private readonly Vector2 _screen;
    private readonly Vector2 _root;
    private readonly Vector2 _unitsPerCanvasPixel;

    private CanvasProjection(Camera? camera, Vector2 screen, Vector2 root, Vector2 unitsPerCanvasPixel, float pixelsPerCanvasPixel)
    {
        _camera = camera;
        _screen = screen;
        _root = root;
        _unitsPerCanvasPixel = unitsPerCanvasPixel;
        PixelsPerCanvasPixel = pixelsPerCanvasPixel;
    }

    /// <summary>Window pixels per canvas pixel, for sizing text and corner radii.</summary>
    public float PixelsPerCanvasPixel { get; }

    /// <summary>The camera of a world canvas; null for a screen canvas.</summary>
    public Camera? Camera => _camera;

    public static CanvasProjection ForScreen(Vector2 screen, float scale = 1f) =>
        new(null, screen, Vector2.Zero, Vector2.Zero, UiLayout.PixelsPerCanvasPixel(screen, scale));

    /// <summary>World = root position + canvas pixels / pixels-per-unit × root scale; then the camera.</summary>
    public static CanvasProjection ForWorld(Canvas canvas, Camera camera, Vector2 screen)
    {
        var root = canvas.GameObject;
        var p = root.Position;
        var s = root.WorldScale;
        var perPixel = new Vector2(s.X, s.Y) / canvas.PixelsPerUnit;
        return new CanvasProjection(camera, screen, new Vector2(p.X, p.Y), perPixel, MathF.Abs(perPixel.X) / camera.UnitsPerPixel(screen));
    }

    /// <summary>The window rectangle of a canvas rectangle.</summary>
    public ScreenRect Map(UiRect r)
    {
        if (_camera == null)
        {
            var k = PixelsPerCanvasPixel;
            return new ScreenRect(r.X * k, _screen.Y - (r.Y + r.Height) * k, r.Width * k, r.Height * k);
        }
        var a = _camera.WorldToScreen(_root + r.Min * _unitsPerCanvasPixel, _screen);
        var b = _camera.WorldToScreen(_root + r.Max * _unitsPerCanvasPixel, _screen);
        return ScreenRect.FromCorners(a, b);
    }
}
