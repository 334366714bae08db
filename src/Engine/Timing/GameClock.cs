namespace DongXanh.Engine;

/// <summary>Game time: scaled, capped per frame, stepped by the host. Routines wait on it.</summary>
public sealed class GameClock
{
    /// <summary>Longest frame the game time advances by; a stall is not caught up.</summary>
    public const float MaxFrameDelta = 0.25f;

    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, before scaling.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Multiplier from real to game time; 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
