namespace DongXanh.Engine;

/// <summary>The local date-time, read only for save stamps and catch-up of time away.</summary>
public interface IWallClock
{
    /// <summary>The current local date-time.</summary>
    DateTime Now { get; }
}
