using DongXanh.Desktop.Rendering;

namespace DongXanh.Desktop.Hosting;

/// <summary>
/// Keeps the art drawn at the size the window shows it. The first atlas is drawn for the window's height;
/// when the window grows (a drag of its edge, a maximise, fullscreen) past what the atlas holds, this says
/// so once the size has held still, and the window draws the art again at the new size while the old
/// atlas goes on being shown stretched. A window that shrinks keeps its sharper atlas.
/// </summary>
internal sealed class AtlasSizer(float scale)
{
    /// <summary>A new drawing is worth it only for this much more detail; a resize by a few pixels keeps the atlas.</summary>
    public const float Headroom = 1.1f;

    /// <summary>The size must hold this long first, so dragging the window's edge starts one drawing, not fifty.</summary>
    public const float QuietSeconds = 0.3f;

    private float _wanted = scale;
    private float _quiet;

    /// <summary>The scale of the atlas drawn or being drawn.</summary>
    public float Scale { get; private set; } = scale;

    /// <summary>
    /// Called each frame with the window's height in pixels and the frame's length. Returns the scale to draw
    /// the art at when a new drawing should start now (it becomes <see cref="Scale"/>), otherwise null.
    /// </summary>
    public float? Observe(int windowHeight, float delta)
    {
        var wanted = AtlasComposer.ScaleFor(windowHeight);
        if (wanted != _wanted)
        {
            _wanted = wanted;
            _quiet = 0f;
            return null;
        }
        if (wanted <= Scale * Headroom) return null;
        _quiet += delta;
        if (_quiet < QuietSeconds) return null;
        Scale = wanted;
        return wanted;
    }
}
