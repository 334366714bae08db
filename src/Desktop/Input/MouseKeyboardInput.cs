using DongXanh.Engine;
using Microsoft.Xna.Framework.Input;

namespace DongXanh.Desktop.Input;

/// <summary>
/// The desktop's input: MonoGame's mouse and keyboard, read once per frame by the runtime, with the
/// left button's presses and releases taken in order from <paramref name="clicks"/> as they happened.
/// </summary>
internal sealed class MouseKeyboardInput(Microsoft.Xna.Framework.Game game, ButtonTransitions clicks) : IInputSource
{
    private int? _wheel;

    public InputSnapshot Read()
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        // The wheel value is a running total; the first reading only sets the baseline.
        var change = mouse.ScrollWheelValue - (_wheel ?? mouse.ScrollWheelValue);
        _wheel = mouse.ScrollWheelValue;
        var bounds = game.Window.ClientBounds;
        var pp = game.GraphicsDevice.PresentationParameters;
        var scale = new System.Numerics.Vector2(
            bounds.Width > 0 ? pp.BackBufferWidth / (float)bounds.Width : 1f,
            bounds.Height > 0 ? pp.BackBufferHeight / (float)bounds.Height : 1f);
        var hovering = !clicks.FromTouch && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < bounds.Width && mouse.Y < bounds.Height;
        return PointerReading.ToSnapshot(new System.Numerics.Vector2(mouse.X, mouse.Y), clicks.Next(mouse.LeftButton == ButtonState.Pressed),
            change, keys.IsKeyDown(Keys.Escape), game.IsActive, scale, KeyMap.Held(keys), hovering);
    }
}
