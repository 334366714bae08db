using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>A picture in a UI rectangle; without a sprite it draws a plain rounded rectangle of its colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture, or none.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the picture covers the rectangle.</summary>
    public ImageFill Fill { get; set; } = ImageFill.Simple;

    /// <summary>Visible fraction for a horizontal fill, 0 to 1 (a value above 1 shows full).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Corner radius in pixels for a plain rectangle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        var rect = GameObject.Rect;
        if (Sprite != null && rect != null) rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }
}
