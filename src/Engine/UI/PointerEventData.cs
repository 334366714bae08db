using System.Numerics;

namespace DongXanh.Engine.UI;

/// <summary>What a UI pointer handler is told: where the pointer is, where it went down, how far it moved.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The world point under the pointer.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The element the press went down on.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Wheel turn this frame, in notches (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True while a drag is running.</summary>
    public bool Dragging { get; internal set; }
}
