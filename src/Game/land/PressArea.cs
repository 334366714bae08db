using System.Numerics;
using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Land;

/// <summary>
/// Where a press counts for something that waits for its confirming press (a pending plot, an item
/// preview): its whole cell or cells, its picture where that stands out of them, and its caption. Its trigger stays
/// inset, so that neighbours do not touch it; a press near the edge of the cell, or on the top of a tall
/// picture, is still meant for it and must not put a new plot or preview in its place.
/// </summary>
public sealed class PressArea : Behaviour
{
    /// <summary>Centre of the area from the object, in local units.</summary>
    public Vector2 Offset;

    /// <summary>Full size of the area, in local units.</summary>
    public Vector2 Size;

    /// <summary>Whether a world point lies inside the area.</summary>
    public bool Contains(Vector2 point)
    {
        var p = GameObject.Position;
        var s = GameObject.WorldScale;
        var centre = new Vector2(p.X + Offset.X * s.X, p.Y + Offset.Y * s.Y);
        var half = new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) / 2f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }

    /// <summary>An area covering two rectangles (centre and size each, in local units): an item's cells and its picture.</summary>
    public static PressArea Covering(Vector2 centreA, Vector2 sizeA, Vector2 centreB, Vector2 sizeB)
    {
        var min = Vector2.Min(centreA - sizeA / 2f, centreB - sizeB / 2f);
        var max = Vector2.Max(centreA + sizeA / 2f, centreB + sizeB / 2f);
        return new PressArea { Offset = (min + max) / 2f, Size = max - min };
    }

    /// <summary>The pending plot or item preview whose area or caption holds the point, or null; the newest wins.</summary>
    public static SceneObject? WaitingAt(Runtime rt, Vector2 point)
    {
        SceneObject? found = null;
        foreach (var tag in WaitingTags)
            foreach (var o in rt.FindAllWithTag(tag))
                if (!o.IsDestroyPending && (found == null || o.Id > found.Id) && Holds(o, point))
                    found = o;
        return found;
    }

    private static bool Holds(SceneObject o, Vector2 point)
    {
        if (o.GetComponent<PressArea>() is { } area && area.Contains(point)) return true;
        foreach (var child in o.Children)
            if (child.GetComponent<PreviewCaption>() is { } caption && !child.IsDestroyPending && caption.Covers(point)) return true;
        return false;
    }

    private static readonly string[] WaitingTags = [Tags.PendingPlot, Tags.Preview];
}
