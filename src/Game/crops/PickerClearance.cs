using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;

namespace DongXanh.Game.Crops;

/// <summary>
/// Keeps the plot that opened the seed picker in sight above it: while the picker is open, a plot that
/// its frame would cover is brought up by moving the camera, at any window size, so a seed dragged
/// straight up onto the plot lands on it.
/// </summary>
public sealed class PickerClearance : Behaviour
{
    /// <summary>Window pixels kept free between the plot and the picker.</summary>
    public const float Margin = 16f;

    /// <summary>Half a plot's height around its centre, in world units.</summary>
    private const float PlotHalfHeight = 0.45f;

    /// <summary>The picker's frame; its children (ribbon, close) count as covering too.</summary>
    public SceneObject? Frame;

    /// <inheritdoc />
    public override void Update()
    {
        if (Frame == null || CaynganngayScript.Odat is not { IsDestroyed: false } plot) return;
        if (GameController.Cam is not { } camObject || camObject.GetComponent<Camera>() is not { } cam) return;
        var screen = Engine.ScreenSize;
        var top = UiLayout.ScreenRectOf(Frame).Y;
        foreach (var child in Frame.Children) top = MathF.Min(top, UiLayout.ScreenRectOf(child).Y);
        var centre = plot.GetComponent<Collider>()?.WorldCenter ?? new Vector2(plot.Position.X, plot.Position.Y);
        var bottom = cam.WorldToScreen(centre - new Vector2(0f, PlotHalfHeight), screen).Y;
        var overlap = bottom - (top - Margin);
        if (overlap <= 0f) return;
        // Moving the camera down lifts everything on the farm by the same number of pixels.
        camObject.Position -= new Vector3(0f, overlap * cam.UnitsPerPixel(screen), 0f);
    }
}
