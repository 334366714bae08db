using System.Numerics;

namespace DongXanh.Desktop.Rendering;

/// <summary>
/// The look of a particle burst: each particle flies outward from the effect and fades out. The paths
/// come from a hash of the effect and the particle's index, so a burst looks the same every frame it is drawn.
/// </summary>
internal static class ParticleBurst
{
    /// <summary>How far a particle travels by the end of a burst, in world units.</summary>
    public const float Reach = 1.1f;

    /// <summary>Offset from the effect in world units, opacity, size factor and spin (radians) of a particle at progress t (0..1).</summary>
    public static (Vector2 Offset, float Alpha, float Size, float Spin) At(long seed, int index, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var h = Mix((ulong)seed * 0x9E3779B97F4A7C15UL + (ulong)index);
        var angle = (h & 0xFFFF) / 65536f * MathF.Tau;
        var speed = 0.55f + ((h >> 16) & 0xFFFF) / 65536f * 0.45f;
        var size = 0.55f + ((h >> 32) & 0xFFFF) / 65536f * 0.45f;
        var spin = (((h >> 48) & 0xFFFF) / 65536f - 0.5f) * 4f;
        // Fast at first, easing out, as a burst should.
        var travel = Reach * speed * (1f - (1f - t) * (1f - t));
        var (s, c) = MathF.SinCos(angle);
        return (new Vector2(c, s) * travel, 1f - t * t, size * (1f - 0.35f * t), spin * t);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
