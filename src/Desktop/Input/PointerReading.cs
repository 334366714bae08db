using System.Numerics;
using DongXanh.Engine;

namespace DongXanh.Desktop.Input;

/// <summary>
/// Turns one reading of the mouse and keyboard into the game's input: the pointer in back-buffer pixels,
/// the left button as the touch, the wheel in notches, Escape as the back key, and the game's other keys. An inactive window
/// reads as idle, so clicks meant for another window never reach the farm.
/// </summary>
internal static class PointerReading
{
    /// <summary>MonoGame's wheel value per notch.</summary>
    public const float WheelStep = 120f;

    /// <summary>The snapshot for this frame; <paramref name="pixelScale"/> maps window points to back-buffer pixels.</summary>
    public static InputSnapshot ToSnapshot(Vector2 pointer, bool leftDown, int wheelChange, bool escapeDown, bool active, Vector2 pixelScale,
        Key keys = Key.None)
    {
        var at = pointer * pixelScale;
        return active ? new InputSnapshot(at, leftDown, wheelChange / WheelStep, escapeDown, Keys: keys) : InputSnapshot.Idle(at);
    }
}
