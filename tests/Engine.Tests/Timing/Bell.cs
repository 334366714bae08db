namespace DongXanh.Engine.Tests.Timing;

/// <summary>A behaviour with a private operation that delayed calls reach by name.</summary>
internal sealed class Bell : Behaviour
{
    public int Rings { get; private set; }

    // Private on purpose: the delayed call reaches it by name.
    private void Ring() => Rings++;

    public void RingLater(float delay) => Invoke(Ring, delay);
}
