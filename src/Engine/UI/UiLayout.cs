using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>
/// Lays out UI elements. Each element maps its own pixels (pivot at 0) into its canvas's pixels by an
/// origin and a uniform scale; screen canvases are the reference height over their scale tall and as wide as
/// the window allows.
/// </summary>
public static class UiLayout
{
    /// <summary>The canvas an element belongs to, or null when it is not under a canvas.</summary>
    public static Canvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Canvas != null) return p.Canvas;
        return null;
    }

    /// <summary>The size of a screen canvas of a scale in canvas pixels for a window size.</summary>
    public static Vector2 ScreenCanvasSize(Vector2 screen, float scale = 1f)
    {
        var h = Canvas.ReferenceResolution.Y / scale;
        return new Vector2(screen.X * h / MathF.Max(1f, screen.Y), h);
    }

    /// <summary>The size in canvas pixels of the screen canvas an element is on.</summary>
    public static Vector2 ScreenCanvasSizeOf(SceneObject o) => ScreenCanvasSize(ScreenOf(o), ScaleOf(CanvasOf(o)));

    /// <summary>Window pixels per canvas pixel of a screen canvas of a scale.</summary>
    public static float PixelsPerCanvasPixel(Vector2 screen, float scale = 1f) => screen.Y * scale / Canvas.ReferenceResolution.Y;

    /// <summary>Window pixels per canvas pixel for the element's canvas (world canvases: 1).</summary>
    public static float PixelsPerCanvasPixel(SceneObject o)
    {
        var canvas = CanvasOf(o);
        if (canvas == null || canvas.Mode == CanvasMode.World) return 1f;
        return PixelsPerCanvasPixel(ScreenOf(o), canvas.Scale);
    }

    /// <summary>The element's rectangle in its canvas's pixels, y up.</summary>
    public static UiRect CanvasRectOf(SceneObject o)
    {
        var (origin, scale, local) = Frame(o);
        return new UiRect(origin.X + local.X * scale, origin.Y + local.Y * scale, local.Width * scale, local.Height * scale);
    }

    /// <summary>The element's accumulated scale within its canvas.</summary>
    public static float CanvasScaleOf(SceneObject o) => Frame(o).Scale;

    /// <summary>The element's rectangle in window pixels, y down (screen canvases only).</summary>
    public static UiRect ScreenRectOf(SceneObject o)
    {
        var r = CanvasRectOf(o);
        var k = PixelsPerCanvasPixel(o);
        var screen = ScreenOf(o);
        return new UiRect(r.X * k, screen.Y - (r.Y + r.Height) * k, r.Width * k, r.Height * k);
    }

    /// <summary>The world point under the element's pivot.</summary>
    public static Vector3 WorldPositionOf(SceneObject o)
    {
        var canvas = CanvasOf(o);
        if (canvas == null) return o.LocalPosition;
        var origin = Frame(o).Origin;
        if (canvas.Mode == CanvasMode.World)
        {
            var root = canvas.GameObject;
            var s = root.WorldScale;
            return root.Position + new Vector3(origin.X / canvas.PixelsPerUnit * s.X, origin.Y / canvas.PixelsPerUnit * s.Y, 0f);
        }
        var screen = ScreenOf(o);
        var k = PixelsPerCanvasPixel(screen, canvas.Scale);
        var cam = RuntimeOf(o)?.MainCamera;
        var px = new Vector2(origin.X * k, screen.Y - origin.Y * k);
        if (cam == null) return new Vector3(px, 0f);
        return new Vector3(cam.ScreenToWorld(px, screen), 0f);
    }

    /// <summary>Moves an element so that its pivot lies over a world point.</summary>
    public static void SetWorldPosition(SceneObject o, Vector3 world)
    {
        var canvas = CanvasOf(o);
        if (canvas == null || o.Parent == null) { o.LocalPosition = world; return; }
        var now = WorldPositionOf(o);
        var parentScale = Frame(o.Parent).Scale;
        if (parentScale == 0f) return;
        Vector2 deltaCanvas;
        if (canvas.Mode == CanvasMode.World)
        {
            var s = canvas.GameObject.WorldScale;
            deltaCanvas = new Vector2((world.X - now.X) * canvas.PixelsPerUnit / s.X, (world.Y - now.Y) * canvas.PixelsPerUnit / s.Y);
        }
        else
        {
            var cam = RuntimeOf(o)?.MainCamera;
            var screen = ScreenOf(o);
            var upp = cam?.UnitsPerPixel(screen) ?? 1f;
            var k = PixelsPerCanvasPixel(screen, canvas.Scale);
            deltaCanvas = new Vector2(world.X - now.X, world.Y - now.Y) / upp / k;
        }
        o.LocalPosition += new Vector3(deltaCanvas / parentScale, 0f);
    }

    /// <summary>Converts a window pixel (y down) into the pixels (y up) of a screen canvas of a scale.</summary>
    public static Vector2 ScreenToCanvas(Vector2 pixel, Vector2 screen, float scale = 1f)
    {
        var k = PixelsPerCanvasPixel(screen, scale);
        return new Vector2(pixel.X / k, (screen.Y - pixel.Y) / k);
    }

    // Origin and scale map the element's own pixels (pivot at 0) into canvas pixels; Local is its rect there.
    private static (Vector2 Origin, float Scale, UiRect Local) Frame(SceneObject o)
    {
        if (o.Canvas != null || o.Parent == null || o.Rect == null) return RootFrame(o);
        var (pOrigin, pScale, pLocal) = Frame(o.Parent);
        var rt = o.Rect;
        var aMin = pLocal.Min + rt.AnchorMin * new Vector2(pLocal.Width, pLocal.Height);
        var aMax = pLocal.Min + rt.AnchorMax * new Vector2(pLocal.Width, pLocal.Height);
        var size = aMax - aMin + rt.SizeDelta;
        var anchorRef = Vector2.Lerp(aMin, aMax, rt.Pivot);
        var pivotInParent = anchorRef + new Vector2(o.LocalPosition.X, o.LocalPosition.Y);
        var origin = pOrigin + pivotInParent * pScale;
        var scale = pScale * o.LocalScale.X;
        var local = new UiRect(-rt.Pivot.X * size.X, -rt.Pivot.Y * size.Y, size.X, size.Y);
        return (origin, scale, local);
    }

    private static (Vector2 Origin, float Scale, UiRect Local) RootFrame(SceneObject o)
    {
        var canvas = o.Canvas;
        if (canvas != null && canvas.Mode == CanvasMode.Screen)
        {
            var size = ScreenCanvasSize(ScreenOf(o), canvas.Scale);
            return (Vector2.Zero, 1f, new UiRect(0, 0, size.X, size.Y));
        }
        var rt = o.Rect;
        var s = rt?.SizeDelta ?? Vector2.Zero;
        var pivot = rt?.Pivot ?? new Vector2(0.5f);
        return (Vector2.Zero, 1f, new UiRect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y));
    }

    private static float ScaleOf(Canvas? canvas) => canvas is { Mode: CanvasMode.Screen } ? canvas.Scale : 1f;

    private static Vector2 ScreenOf(SceneObject o) => RuntimeOf(o)?.ScreenSize ?? Canvas.ReferenceResolution;

    // A copy being placed is linked to its parent before it is live, so the runtime is found through the parents.
    private static Runtime? RuntimeOf(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Runtime != null) return p.Runtime;
        return null;
    }
}
