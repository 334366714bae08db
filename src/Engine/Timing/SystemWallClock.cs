using System.Diagnostics.CodeAnalysis;

namespace DongXanh.Engine;

/// <summary>The machine's local clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc />
    [SuppressMessage("ApiDesign", "RS0030", Justification = "This is the wall clock.")]
    public DateTime Now => DateTime.Now;
}
