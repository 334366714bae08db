using System.Numerics;

namespace DongXanh.Engine;

/// <summary>Rotation and scale of local offsets in the xy plane.</summary>
public static class Transform2D
{
    /// <summary>Scales then rotates a local offset into the parent's frame.</summary>
    public static Vector3 Apply(float degrees, Vector3 scale, Vector3 local)
    {
        var v = local * scale;
        if (degrees == 0f) return v;
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    /// <summary>The inverse of <see cref="Apply"/>; a zero scale axis maps to 0.</summary>
    public static Vector3 Invert(float degrees, Vector3 scale, Vector3 offset)
    {
        var v = offset;
        if (degrees != 0f)
        {
            var (s, c) = MathF.SinCos(-degrees * MathF.PI / 180f);
            v = new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
        }
        return new Vector3(Div(v.X, scale.X), Div(v.Y, scale.Y), Div(v.Z, scale.Z));
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
