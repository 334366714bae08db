namespace DongXanh.Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Over the whole screen, in the camera's plane.</summary>
    Screen,
    /// <summary>In the world, at its object's position (per-object panels).</summary>
    World,
}
