using System.Numerics;

namespace DongXanh.Engine;

/// <summary>Draws a sprite at its object, centred on the object plus an offset, ordered by sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture, or none.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Offset of the picture's centre from the object, in local units.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    }

    /// <summary>Draw size in local units; null draws the sprite at its own size.</summary>
    public Vector2? Size
    {
        get;
        set
        {
            field = value;
            Touch();
        }
    }

    /// <summary>Mirrors the picture horizontally.</summary>
    public bool FlipX { get; set; }

    /// <summary>Its place in the runtime's drawing index.</summary>
    internal DrawPlace Place;

    /// <inheritdoc />
    protected override void OnEnabledChanged() => Touch();

    /// <summary>Tells the drawing index that the picture may have moved, grown or changed its sprite.</summary>
    internal void Touch()
    {
        if (Place.Sequence != 0) Runtime?.DrawIndex.Touch(this);
    }
}
