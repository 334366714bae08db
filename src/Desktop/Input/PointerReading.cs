using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Desktop.Input;

/// <summary>
/// Turns one reading of the mouse and keyboard into the game's input: the pointer in back-buffer pixels,
/// the left button as the touch, the wheel in notches, Escape as the back key, the game's other keys, and
/// whether a mouse rests inside the window. An inactive window reads as idle, so clicks meant for another
/// window never reach the farm.
/// </summary>
internal static class PointerReading
{
    /// <summary>MonoGame's wheel value per notch.</summary>
    public const float WheelStep = 120f;

    /// <summary>
    /// The snapshot for this frame; <paramref name="pixelScale"/> maps window points to back-buffer pixels, and
    /// <paramref name="mouseInside"/> says a mouse, not a finger, is over the window.
    /// </summary>
    public static InputSnapshot ToSnapshot(Vector2 pointer, bool leftDown, int wheelChange, bool escapeDown, bool active, Vector2 pixelScale,
        Key keys = Key.None, bool mouseInside = false)
    {
        var at = pointer * pixelScale;
        return active ? new InputSnapshot(at, leftDown, wheelChange / WheelStep, escapeDown, Keys: keys, Hovering: mouseInside) : InputSnapshot.Idle(at);
    }
}
