using System.Numerics;

namespace DongXanh.Engine;

/// <summary>A circle (the sphere trigger of a 3D contact world seen from above).</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units, scaled by the object's largest world scale axis.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    } = 0.5f;

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = GameObject.WorldScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <inheritdoc />
    public override (Vector2 Min, Vector2 Max) Bounds()
    {
        var c = WorldCenter;
        var r = new Vector2(WorldRadius);
        return (c - r, c + r);
    }

    /// <inheritdoc />
    public override bool Contains(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    /// <inheritdoc />
    public override bool Overlaps(Collider other)
    {
        if (other is CircleCollider c)
        {
            var r = WorldRadius + c.WorldRadius;
            return Vector2.DistanceSquared(WorldCenter, c.WorldCenter) < r * r;
        }
        return other.Overlaps(this);
    }
}
