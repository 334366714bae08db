using DongXanh.Engine.UI;

namespace DongXanh.Desktop.Rendering;

/// <summary>How a button's state shades the images under it: dimmed when it takes no clicks, darker pressed, brighter hovered.</summary>
internal readonly record struct ButtonLook(float Brightness, float Glow)
{
    public const float Disabled = 0.55f;
    public const float Pressed = 0.82f;
    public const float Hovered = 0.12f;

    public static readonly ButtonLook Plain = new(1f, 0f);

    /// <summary>This look under a button, or unchanged when there is none (or it is switched off).</summary>
    public ButtonLook Under(Button? button)
    {
        if (button is not { Enabled: true }) return this;
        if (!button.Interactable) return this with { Brightness = Brightness * Disabled, Glow = 0f };
        if (button.IsPressed) return this with { Brightness = Brightness * Pressed };
        return button.IsHovered ? this with { Glow = Glow + Hovered } : this;
    }
}
