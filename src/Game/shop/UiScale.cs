using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Shop;

/// <summary>
/// The player's UI scale on the screen canvases of the farm: the head-up display and every panel. Smaller
/// is always granted. Larger grows a canvas only as far as it still fits the window: a dialog by the
/// parts it is made of, the head-up display by the row of buttons along its bottom edge.
/// </summary>
public sealed class UiScale
{
    /// <summary>Canvas pixels the head-up display needs: its bottom row, from the gift to the back button, without overlaps.</summary>
    public static readonly Vector2 HudNeeds = new(860f, 400f);

    // Canvas pixels kept free around a dialog grown to the window's edge.
    private const float Margin = 16f;

    private readonly HashSet<Canvas> _scaled = new(ReferenceEqualityComparer.Instance);
    private (float Scale, Vector2 Screen) _applied = (1f, Vector2.Zero);

    /// <summary>Scales every screen canvas once the scale or the window changed, and canvases new since then as they show.</summary>
    public void Apply(Runtime rt, float scale, SceneObject? hud)
    {
        if (_applied != (scale, rt.ScreenSize))
        {
            _applied = (scale, rt.ScreenSize);
            _scaled.Clear();
            foreach (var o in rt.AllObjects)
                if (o.Parent == null && o.Canvas is { Mode: CanvasMode.Screen } canvas) Fit(canvas, scale, hud);
        }
        foreach (var canvas in rt.SortedCanvases())
            if (canvas.Mode == CanvasMode.Screen && !_scaled.Contains(canvas)) Fit(canvas, scale, hud);
    }

    /// <summary>The scale a screen canvas is drawn at for the player's scale.</summary>
    public static float For(Canvas canvas, float scale, SceneObject? hud)
    {
        if (scale <= 1f) return scale;
        canvas.Scale = 1f;
        var room = UiLayout.ScreenCanvasSizeOf(canvas.GameObject);
        var needs = canvas.GameObject == hud ? HudNeeds : Needs(canvas.GameObject) + new Vector2(2 * Margin);
        var fits = MathF.Min(room.X / MathF.Max(1f, needs.X), room.Y / MathF.Max(1f, needs.Y));
        return MathF.Min(scale, MathF.Max(1f, fits));
    }

    private void Fit(Canvas canvas, float scale, SceneObject? hud)
    {
        canvas.Scale = For(canvas, scale, hud);
        _scaled.Add(canvas);
    }

    // The box round a dialog's parts and what sticks out of them (a ribbon, a close control); a part
    // stretched over the window (a dimming backdrop) needs no room of its own.
    private static Vector2 Needs(SceneObject root)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in root.Children)
        {
            if (Stretched(part)) continue;
            Grow(part, ref min, ref max);
            foreach (var piece in part.Children)
                if (!Stretched(piece)) Grow(piece, ref min, ref max);
        }
        return max.X < min.X ? Vector2.Zero : max - min;
    }

    private static void Grow(SceneObject o, ref Vector2 min, ref Vector2 max)
    {
        var r = UiLayout.CanvasRectOf(o);
        min = Vector2.Min(min, new Vector2(r.X, r.Y));
        max = Vector2.Max(max, new Vector2(r.X + r.Width, r.Y + r.Height));
    }

    private static bool Stretched(SceneObject o) => o.Rect is not { } r || r.AnchorMin.X != r.AnchorMax.X || r.AnchorMin.Y != r.AnchorMax.Y;
}
