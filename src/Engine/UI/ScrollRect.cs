using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>A viewport whose content is dragged (or scrolled) along one or both axes, kept inside the viewport.</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The moving content; a child of the viewport.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; }

    /// <summary>Moves the content by canvas pixels, then keeps it inside the viewport.</summary>
    public void ScrollBy(Vector2 pixels)
    {
        if (Content == null) return;
        var d = new Vector2(Horizontal ? pixels.X : 0f, Vertical ? pixels.Y : 0f);
        Content.LocalPosition += new Vector3(d, 0f);
        Clamp();
    }

    /// <summary>Keeps the content's edges from coming inside the viewport's.</summary>
    public void Clamp()
    {
        if (Content?.Rect == null) return;
        var view = UiLayout.CanvasRectOf(GameObject);
        var content = ContentBounds(Content);
        var scale = UiLayout.CanvasScaleOf(GameObject);
        var shift = new Vector2(Fit(content.X, content.Width, view.X, view.Width), Fit(content.Y, content.Height, view.Y, view.Height));
        if (scale > 0f) Content.LocalPosition += new Vector3(shift / scale, 0f);
    }

    // The content's own rectangle may not cover children placed beside it, so both count.
    private static UiRect ContentBounds(SceneObject content)
    {
        var r = UiLayout.CanvasRectOf(content);
        var min = r.Min;
        var max = r.Max;
        foreach (var child in content.Children)
        {
            if (!child.ActiveSelf || child.Rect == null) continue;
            var c = UiLayout.CanvasRectOf(child);
            min = Vector2.Min(min, c.Min);
            max = Vector2.Max(max, c.Max);
        }
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData e) { }

    /// <inheritdoc />
    public void OnDrag(PointerEventData e)
    {
        var k = UiLayout.PixelsPerCanvasPixel(GameObject);
        ScrollBy(new Vector2(e.Delta.X, -e.Delta.Y) / k / MathF.Max(UiLayout.CanvasScaleOf(GameObject), 1e-6f));
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData e) => Clamp();

    // Content longer than the view may not leave a gap at either end; shorter content sits at the start.
    private static float Fit(float pos, float len, float viewPos, float viewLen)
    {
        if (len <= viewLen) return viewPos - pos;
        if (pos > viewPos) return viewPos - pos;
        if (pos + len < viewPos + viewLen) return viewPos + viewLen - (pos + len);
        return 0f;
    }
}
