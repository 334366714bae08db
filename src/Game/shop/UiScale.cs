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
    /// <summary>
    /// Canvas pixels the head-up display needs: its bottom row without overlaps. The location button in the
    /// middle (88 wide) and the back button (96 wide, its centre 330 from the right edge) keep 4 apart: a
    /// 16:9 window takes the largest scale, 150 %.
    /// </summary>
    public static readonly Vector2 HudNeeds = new(2 * (330 + 48 + 44) + 8, 400f);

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
        // By index: this runs every frame, and a foreach over the list's interface would allocate.
        var canvases = rt.SortedCanvases();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].Mode == CanvasMode.Screen && !_scaled.Contains(canvases[i])) Fit(canvases[i], scale, hud);
    }

    /// <summary>The scale a screen canvas is drawn at for the player's scale.</summary>
    public static float For(Canvas canvas, float scale, SceneObject? hud)
    {
        if (scale <= 1f) return scale;
        canvas.Scale = 1f;
        var room = UiLayout.ScreenCanvasSizeOf(canvas.GameObject);
        var needs = canvas.GameObject == hud ? HudNeeds : Needs(canvas.GameObject);
        var fits = MathF.Min(room.X / MathF.Max(1f, needs.X), room.Y / MathF.Max(1f, needs.Y));
        return MathF.Min(scale, MathF.Max(1f, fits));
    }

    private void Fit(Canvas canvas, float scale, SceneObject? hud)
    {
        canvas.Scale = For(canvas, scale, hud);
        _scaled.Add(canvas);
    }

    // The canvas size a dialog needs so that its parts, and what sticks out of them (a ribbon, a close
    // control), stay a margin inside the window (inside it at all, for a part nearer the edge than that at
    // the normal size, as the shop's board is to the bottom). A part
    // keeps its distance in canvas pixels from the point of the canvas it is anchored to, so a part in the
    // middle needs twice its reach from the middle, and one at the bottom edge only its height. A part
    // stretched over the window (a dimming backdrop) needs no room.
    private static Vector2 Needs(SceneObject root)
    {
        var room = UiLayout.ScreenCanvasSizeOf(root);
        var needs = Vector2.Zero;
        foreach (var part in root.Children)
        {
            if (Stretched(part)) continue;
            var anchor = part.Rect!.AnchorMin;
            needs = Vector2.Max(needs, Need(part, anchor, room));
            foreach (var piece in part.Children)
                if (!Stretched(piece)) needs = Vector2.Max(needs, Need(piece, anchor, room));
        }
        return needs;
    }

    private static Vector2 Need(SceneObject o, Vector2 anchor, Vector2 room)
    {
        var r = UiLayout.CanvasRectOf(o);
        return new Vector2(Axis(r.X, r.X + r.Width, anchor.X, room.X), Axis(r.Y, r.Y + r.Height, anchor.Y, room.Y));
    }

    // One axis: the part spans low to high in a canvas room long, anchored at a fraction of it.
    private static float Axis(float low, float high, float anchor, float room)
    {
        var at = anchor * room;
        var below = low < Margin ? 0f : Margin;
        var above = room - high < Margin ? 0f : Margin;
        return MathF.Max(anchor > 0f ? (below - (low - at)) / anchor : 0f, anchor < 1f ? (high - at + above) / (1f - anchor) : 0f);
    }

    private static bool Stretched(SceneObject o) => o.Rect is not { } r || r.AnchorMin.X != r.AnchorMax.X || r.AnchorMin.Y != r.AnchorMax.Y;
}
