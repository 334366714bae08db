using System.Numerics;

namespace DongXanh.Engine;

/// <summary>One touch: its phase, screen position (pixels, y down) and movement this frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
