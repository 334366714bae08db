/*
 * Tests a box against points, boxes and circles through the min and max corners that Bounds works
 * out afresh from world centre and scale; CircleCollider also hands its box tests to Overlaps
 * here.
 */
using System.Numerics;

namespace DongXanh.Engine;

/// <summary>An axis-aligned box.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size in local units.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = Vector2.One;

    /// <summary>Half size in world units.</summary>
    public Vector2 WorldHalfSize
    {
        get
        {
            var s = GameObject.WorldScale;
            // Abs keeps min below max under a mirrored scale: size 2 at scale -3 gives half size
            // 3.
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f;
        }
    }

    /// <inheritdoc />
    public override (Vector2 Min, Vector2 Max) Bounds()
    {
        var c = WorldCenter;
        var h = WorldHalfSize;
        return (c - h, c + h);
    }

    /// <inheritdoc />
    public override bool Contains(Vector2 point)
    {
        var (min, max) = Bounds();
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    /// <inheritdoc />
    public override bool Overlaps(Collider other)
    {
        var (min, max) = Bounds();
        if (other is BoxCollider b)
        {
            var (omin, omax) = b.Bounds();
            // Strict comparisons: boxes sharing only an edge don't overlap, though Contains counts
            // the edge as inside.
            return min.X < omax.X && omin.X < max.X && min.Y < omax.Y && omin.Y < max.Y;
        }
        // Any third collider type would throw here.
        var circle = (CircleCollider)other;
        var c = circle.WorldCenter;
        // A centre inside the box clamps to itself, giving distance 0.
        var nearest = Vector2.Clamp(c, min, max);
        var r = circle.WorldRadius;
        return Vector2.DistanceSquared(nearest, c) < r * r;
    }
}
