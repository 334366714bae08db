using System.Numerics;

namespace DongXanh.Engine;

/// <summary>Input set by tests and the headless host: the state holds until changed.</summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>The state the next frames read.</summary>
    public InputSnapshot State { get; set; } = InputSnapshot.Idle(new Vector2(640, 360));

    /// <inheritdoc />
    public InputSnapshot Read()
    {
        var s = State;
        // A wheel turn is an event, not a held state.
        State = s with { WheelDelta = 0f };
        return s;
    }
}
