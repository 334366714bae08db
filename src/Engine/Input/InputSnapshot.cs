using System.Numerics;

namespace DongXanh.Engine;

/// <summary>
/// The raw input of one frame, as a host or a test feeds it. <paramref name="Hovering"/> says the pointer
/// is a mouse resting over the window: a finger has no place between its touches.
/// </summary>
public readonly record struct InputSnapshot(
    Vector2 PointerPosition,
    bool PrimaryDown,
    float WheelDelta = 0f,
    bool BackHeld = false,
    Vector2? SecondTouch = null,
    Key Keys = Key.None,
    bool Hovering = false)
{
    /// <summary>No button, no key, the pointer at the origin.</summary>
    public static InputSnapshot Idle(Vector2 pointer) => new(pointer, false);
}
