namespace DongXanh.Engine;

/// <summary>The keyboard keys the game reads, as flags so one frame's held keys fit in one value.</summary>
[Flags]
public enum Key
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>S.</summary>
    S = 1 << 0,
    /// <summary>C.</summary>
    C = 1 << 1,
    /// <summary>E.</summary>
    E = 1 << 2,
    /// <summary>M.</summary>
    M = 1 << 3,
    /// <summary>W.</summary>
    W = 1 << 4,
    /// <summary>A.</summary>
    A = 1 << 5,
    /// <summary>D.</summary>
    D = 1 << 6,
    /// <summary>The up arrow.</summary>
    Up = 1 << 7,
    /// <summary>The down arrow.</summary>
    Down = 1 << 8,
    /// <summary>The left arrow.</summary>
    Left = 1 << 9,
    /// <summary>The right arrow.</summary>
    Right = 1 << 10,
    /// <summary>Plus (or equals, its unshifted key), on the main keys or the keypad.</summary>
    Plus = 1 << 11,
    /// <summary>Minus, on the main keys or the keypad.</summary>
    Minus = 1 << 12,
    /// <summary>Home.</summary>
    Home = 1 << 13,
}
