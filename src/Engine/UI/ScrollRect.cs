using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>A viewport whose content is dragged (or wheeled) along one or both axes, kept inside the viewport.</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas pixels one notch of the wheel moves the content.</summary>
    public const float WheelStep = 60f;

    /// <summary>The moving content; a child of the viewport.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; }

    /// <summary>
    /// The content's extent is its shown children alone, when it has any: for a holder whose own rectangle
    /// is only an anchor for the items placed in it.
    /// </summary>
    public bool ChildrenOnly { get; set; }

    /// <summary>Moves the content by canvas pixels, then keeps it inside the viewport.</summary>
    public void ScrollBy(Vector2 pixels)
    {
        if (Content == null) return;
        var d = new Vector2(Horizontal ? pixels.X : 0f, Vertical ? pixels.Y : 0f);
        Content.LocalPosition += new Vector3(d, 0f);
        Clamp();
    }

    /// <summary>Keeps the content's edges from coming inside the viewport's, along the axes it scrolls.</summary>
    public void Clamp()
    {
        if (Content?.Rect == null) return;
        var view = UiLayout.CanvasRectOf(GameObject);
        var content = ContentBounds(Content);
        var scale = UiLayout.CanvasScaleOf(GameObject);
        var shift = new Vector2(
            Horizontal ? Fit(content.X, content.Width, view.X, view.Width, startAtEnd: false) : 0f,
            Vertical ? Fit(content.Y, content.Height, view.Y, view.Height, startAtEnd: true) : 0f);
        if (scale > 0f) Content.LocalPosition += new Vector3(shift / scale, 0f);
    }

    // The content's own rectangle may not cover children placed beside it, so both count, unless the
    // rectangle is only an anchor.
    private UiRect ContentBounds(SceneObject content)
    {
        var own = UiLayout.CanvasRectOf(content);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var child in content.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyPending || child.Rect == null) continue;
            var c = UiLayout.CanvasRectOf(child);
            min = Vector2.Min(min, c.Min);
            max = Vector2.Max(max, c.Max);
        }
        if (!ChildrenOnly || min.X > max.X)
        {
            min = Vector2.Min(min, own.Min);
            max = Vector2.Max(max, own.Max);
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

    /// <summary>A notch away from the user brings back what lies before: up a list, left along a strip.</summary>
    public void OnScroll(PointerEventData e)
    {
        var step = e.ScrollDelta * WheelStep / MathF.Max(UiLayout.CanvasScaleOf(GameObject), 1e-6f);
        ScrollBy(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    // Content longer than the view may not leave a gap at either end; shorter content sits at its start:
    // the left of a strip, the top of a list (y grows upwards, so a list starts at its far end).
    private static float Fit(float pos, float len, float viewPos, float viewLen, bool startAtEnd)
    {
        if (len <= viewLen) return startAtEnd ? viewPos + viewLen - (pos + len) : viewPos - pos;
        if (pos > viewPos) return viewPos - pos;
        if (pos + len < viewPos + viewLen) return viewPos + viewLen - (pos + len);
        return 0f;
    }
}
