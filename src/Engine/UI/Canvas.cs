using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>The root of a UI tree. Screen canvases are laid out at a reference height and scaled to the window.</summary>
public sealed class Canvas : Component
{
    /// <summary>Reference resolution the layout is authored at.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Screen or world.</summary>
    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            Runtime?.CanvasesChanged();
        }
    } = CanvasMode.Screen;

    /// <summary>Higher orders draw over lower ones (screen canvases), or sort with sprites (world canvases).</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Runtime?.CanvasesChanged();
        }
    }

    /// <summary>
    /// How much larger than at the reference resolution a screen canvas draws its elements (the player's UI
    /// scale): it is the reference height over this many canvas pixels tall.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Canvas pixels per world unit, for world canvases.</summary>
    public float PixelsPerUnit { get; set; } = 128f;

    /// <summary>Whether a world canvas takes pointer hits (screen canvases always do).</summary>
    public bool Interactive { get; set; }

    /// <inheritdoc />
    protected override void OnEnabledChanged() => Runtime?.CanvasesChanged();
}
