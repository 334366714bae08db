using System.Numerics;
using DongXanh.Desktop.Input;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Input;

public sealed class PointerReadingTests
{
    [Theory]
    // Window points become back-buffer pixels; 120 wheel units are one notch, either way. A mouse inside the window hovers.
    [InlineData(true, 1f, 240, true, true, 200f, 100f, true, 2f, true, Key.S | Key.Home, Key.S | Key.Home, true, true)]
    [InlineData(true, 2f, -120, false, false, 400f, 200f, false, -1f, false, Key.Plus, Key.Plus, false, false)]
    // An inactive window reads as idle at the pointer: no press, no wheel, no back key, no other key, no hover.
    [InlineData(false, 1f, 360, true, true, 200f, 100f, false, 0f, false, Key.M, Key.None, true, false)]
    public void The_mouse_and_keyboard_become_one_touch_in_back_buffer_pixels(bool active, float scale, int wheel, bool left, bool escape,
        float x, float y, bool down, float notches, bool back, Key held, Key keys, bool inside, bool hovering)
    {
        var s = PointerReading.ToSnapshot(new Vector2(200, 100), left, wheel, escape, active, new Vector2(scale), held, inside);

        Assert.Equal((new Vector2(x, y), down, notches, back, keys, hovering),
            (s.PointerPosition, s.PrimaryDown, s.WheelDelta, s.BackHeld, s.Keys, s.Hovering));
    }
}
