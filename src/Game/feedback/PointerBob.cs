using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Feedback;

/// <summary>Makes a pointing hand bob gently so the player's eye finds it.</summary>
public sealed class PointerBob : Behaviour
{
    private Vector2 _home;
    private bool _taken;

    /// <summary>Height of the bob in world units.</summary>
    public float Amplitude = 0.12f;

    /// <summary>Bobs per second.</summary>
    public float Rate = 1.6f;

    /// <inheritdoc />
    public override void Update()
    {
        var r = GameObject.GetComponent<SpriteRenderer>();
        if (r == null) return;
        if (!_taken)
        {
            _home = r.Offset;
            _taken = true;
        }
        var t = (float)Time.Time * Rate * MathF.Tau;
        r.Offset = _home + new Vector2(-0.5f, 1f) * (MathF.Sin(t) * 0.5f + 0.5f) * Amplitude;
    }
}
