using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Trees;

/// <summary>
/// A price tag drifts up from where it appeared, as the coins leave the player, and settles a little
/// higher; its backing is as wide as what it says.
/// </summary>
public sealed class PriceTagRise : Behaviour
{
    /// <summary>World units a second the tag climbs.</summary>
    public const float Speed = 0.45f;

    /// <summary>How far the tag climbs at most.</summary>
    public const float Height = 0.6f;

    // Width of the backing per character of the label, and the margin around the text, in canvas pixels.
    private const float PerCharacter = 17f;
    private const float Margin = 36f;

    private float _homeY;
    private float _risen;
    private RectTransform? _backing;
    private Text? _label;
    private int _fittedLength = -1;

    /// <inheritdoc />
    public override void Start()
    {
        _homeY = GameObject.LocalPosition.Y;
        var backing = GameObject.GetChild(DecorationTemplate.TagBacking);
        _backing = backing.Rect;
        _label = backing.GetChild(DecorationTemplate.TagLabel).GetComponent<Text>();
    }

    /// <inheritdoc />
    public override void Update()
    {
        Fit();
        if (_risen >= Height) return;
        _risen = MathF.Min(Height, _risen + Speed * Time.DeltaTime);
        var p = GameObject.LocalPosition;
        GameObject.LocalPosition = new Vector3(p.X, _homeY + _risen, p.Z);
    }

    private void Fit()
    {
        var length = _label?.Value.Length ?? 0;
        if (length == _fittedLength || _backing == null) return;
        _fittedLength = length;
        _backing.SizeDelta = _backing.SizeDelta with { X = Margin + PerCharacter * length };
    }
}
