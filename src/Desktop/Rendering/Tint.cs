using XnaColor = Microsoft.Xna.Framework.Color;

namespace DongXanh.Desktop.Rendering;

/// <summary>Colour for the premultiplied pipeline: the atlas holds premultiplied pixels, so tints must be too.</summary>
internal static class Tint
{
    /// <summary>The colour, its channels scaled by a brightness, premultiplied by its alpha.</summary>
    public static XnaColor Of(Engine.Color c, float brightness = 1f)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var k = a * brightness;
        return new XnaColor(c.R * k, c.G * k, c.B * k, a);
    }

    /// <summary>
    /// An additive pass: with premultiplied blending a colour of zero alpha adds its channels to what is
    /// below, which brightens a hovered button without changing blend state mid-batch.
    /// </summary>
    public static XnaColor Glow(float amount, float alpha) => new(amount * alpha, amount * alpha, amount * alpha, 0f);
}
