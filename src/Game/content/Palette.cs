/*
 * Holds the colours the scene builders share, so changing one value recolours each screen that
 * uses it.
 */
using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>The game's colours, shared by every screen.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#4a2f1b");
    public static readonly Color Cream = Color.FromHex("#fff6dc");
    public static readonly Color Gold = Color.FromHex("#ffd34d");
    public static readonly Color Sky = Color.FromHex("#8fd3f4");
    /// <summary>
    /// Black at 0.55 alpha lets 45% of the scene behind a dialog show through.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// TextOutline's colour with alpha cc, which is 204/255 or 0.8.
    /// </summary>
    public static readonly Color ButtonShadow = Color.FromHex("#3b2a1acc");
    public static readonly Color TextOutline = Color.FromHex("#3b2a1a");
    public static readonly Color Red = Color.FromHex("#e0503a");
}
