using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Game.Trees;

/// <summary>A price tag drifts up from where it appeared, as the coins leave the player, and settles a little higher.</summary>
public sealed class PriceTagRise : Behaviour
{
    /// <summary>World units a second the tag climbs.</summary>
    public const float Speed = 0.45f;

    /// <summary>How far the tag climbs at most.</summary>
    public const float Height = 0.6f;

    private float _homeY;
    private float _risen;

    /// <inheritdoc />
    public override void Start() => _homeY = GameObject.LocalPosition.Y;

    /// <inheritdoc />
    public override void Update()
    {
        if (_risen >= Height) return;
        _risen = MathF.Min(Height, _risen + Speed * Time.DeltaTime);
        var p = GameObject.LocalPosition;
        GameObject.LocalPosition = new Vector3(p.X, _homeY + _risen, p.Z);
    }
}
