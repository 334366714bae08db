using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>
/// Switches the camera's touch controller on and off. Switching it on also brings back its pan-and-zoom,
/// which an open panel turns off and nothing else would turn on again.
/// </summary>
public static class CameraControl
{
    /// <summary>Switches the controller on the given camera (the game camera when none is given).</summary>
    public static void Switch(bool on, SceneObject? camera = null)
    {
        if ((camera ?? GameController.Cam)?.GetComponent<TouchCamera>() is not { } c) return;
        c.Enabled = on;
        if (on) c.PanAndZoomEnabled = true;
    }
}
