using DongXanh.Engine;
using Microsoft.Xna.Framework.Input;

namespace DongXanh.Desktop.Input;

/// <summary>
/// MonoGame's keys as the game's: plus and minus on the main row or the keypad alike, plus without its
/// shift (the key says "=" unshifted on most layouts), so the player need not hold anything to zoom.
/// </summary>
internal static class KeyMap
{
    private static readonly (Keys From, Key To)[] s_keys =
    [
        (Keys.S, Key.S), (Keys.C, Key.C), (Keys.E, Key.E), (Keys.M, Key.M),
        (Keys.W, Key.W), (Keys.A, Key.A), (Keys.D, Key.D),
        (Keys.Up, Key.Up), (Keys.Down, Key.Down), (Keys.Left, Key.Left), (Keys.Right, Key.Right),
        (Keys.OemPlus, Key.Plus), (Keys.Add, Key.Plus), (Keys.OemMinus, Key.Minus), (Keys.Subtract, Key.Minus),
        (Keys.Home, Key.Home),
    ];

    /// <summary>The game's keys held in a keyboard state.</summary>
    public static Key Held(KeyboardState state)
    {
        var held = Key.None;
        foreach (var (from, to) in s_keys)
            if (state.IsKeyDown(from)) held |= to;
        return held;
    }
}
