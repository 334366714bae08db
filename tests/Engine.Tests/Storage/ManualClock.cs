namespace DongXanh.Engine.Tests.Storage;

/// <summary>A clock that moves only when the test moves it, so a wait of half a minute takes none.</summary>
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset _now = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan span) => _now += span;
}
