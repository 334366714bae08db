namespace DongXanh.Engine;

/// <summary>A wall clock that tests set and advance by hand.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    /// <inheritdoc />
    public DateTime Now { get; set; } = start;

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
