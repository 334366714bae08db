namespace DongXanh.Engine.Tests.Timing;

/// <summary>A behaviour with a private operation that delayed calls reach by name.</summary>
internal sealed class Bell : Behaviour
{
    public int Rings { get; private set; }

    private void Ring() => Rings++;
}
