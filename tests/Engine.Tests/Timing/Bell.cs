using System.Diagnostics.CodeAnalysis;

namespace DongXanh.Engine.Tests.Timing;

/// <summary>A behaviour with a private operation that delayed calls reach by name.</summary>
internal sealed class Bell : Behaviour
{
    public int Rings { get; private set; }

    [SuppressMessage("Style", "IDE0051", Justification = "Private on purpose: Invoke reaches it by name.")]
    private void Ring() => Rings++;
}
