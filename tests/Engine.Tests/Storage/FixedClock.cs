namespace DongXanh.Engine.Tests.Storage;

/// <summary>A clock stopped at one instant, so names stamped with the time are known in advance.</summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
