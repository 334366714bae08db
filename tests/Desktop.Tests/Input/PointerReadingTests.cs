using System.Numerics;
using DongXanh.Desktop.Input;
using DongXanh.Engine;

namespace DongXanh.Desktop.Tests.Input;

public sealed class PointerReadingTests
{
    [Theory]
    // Window points become back-buffer pixels; 120 wheel units are one notch, either way.
    [InlineData(true, 1f, 240, true, true, 200f, 100f, true, 2f, true, Key.S | Key.Home, Key.S | Key.Home)]
    [InlineData(true, 2f, -120, false, false, 400f, 200f, false, -1f, false, Key.Plus, Key.Plus)]
    // An inactive window reads as idle at the pointer: no press, no wheel, no back key, no other key.
    [InlineData(false, 1f, 360, true, true, 200f, 100f, false, 0f, false, Key.M, Key.None)]
    public void The_mouse_and_keyboard_become_one_touch_in_back_buffer_pixels(bool active, float scale, int wheel, bool left, bool escape,
        float x, float y, bool down, float notches, bool back, Key held, Key keys)
    {
        var s = PointerReading.ToSnapshot(new Vector2(200, 100), left, wheel, escape, active, new Vector2(scale), held);

        Assert.Equal((new Vector2(x, y), down, notches, back, keys), (s.PointerPosition, s.PrimaryDown, s.WheelDelta, s.BackHeld, s.Keys));
    }
}
