using System.Numerics;

namespace DongXanh.Engine;

/// <summary>A bone's pose at a moment of an animation, relative to the bone's rest pose.</summary>
/// <param name="Time">Seconds from the start of the animation.</param>
/// <param name="Offset">Added to the bone's rest position, in its parent's units.</param>
/// <param name="Rotation">Degrees added to the bone's rest rotation.</param>
/// <param name="Scale">Multiplies the bone's rest scale on x and y.</param>
public readonly record struct BoneKey(float Time, Vector2 Offset, float Rotation, Vector2 Scale)
{
    /// <summary>A key that moves and turns the bone, at its rest scale.</summary>
    public BoneKey(float time, Vector2 offset, float rotation = 0f) : this(time, offset, rotation, Vector2.One) { }

    /// <summary>The rest pose at a moment.</summary>
    public static BoneKey Rest(float time) => new(time, Vector2.Zero, 0f, Vector2.One);

    /// <summary>The pose between two keys, eased so that a loop breathes rather than ticks.</summary>
    public static BoneKey Blend(in BoneKey a, in BoneKey b, float t)
    {
        var s = 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f));
        return new BoneKey(a.Time + (b.Time - a.Time) * s, Vector2.Lerp(a.Offset, b.Offset, s),
            a.Rotation + (b.Rotation - a.Rotation) * s, Vector2.Lerp(a.Scale, b.Scale, s));
    }
}
