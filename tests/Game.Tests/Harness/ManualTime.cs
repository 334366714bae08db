namespace DongXanh.Game.Tests.Harness;

/// <summary>A time source that moves only when the test moves it, so half a minute of waiting takes none.</summary>
public sealed class ManualTime : TimeProvider
{
    private DateTimeOffset _now = new(2026, 12, 23, 2, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan span) => _now += span;
}
