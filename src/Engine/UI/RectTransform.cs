using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>
/// The rectangle of a UI element in its canvas's pixels (y up). Anchors pick a point or a stretch of the
/// parent's rectangle; the object's local position is the offset of the pivot from that anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor in parent-rectangle fractions.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor in parent-rectangle fractions.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pivot in own-rectangle fractions.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchored stretch, in pixels; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors at one point of the parent.</summary>
    public RectTransform Anchor(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by a margin.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2f * margin);
        return this;
    }
}
