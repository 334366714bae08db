namespace DongXanh.Desktop.Hosting;

/// <summary>Counts game time against --run-for: the sum of the deltas handed to the runtime.</summary>
internal sealed class RunTimer(float? limit)
{
    private double _elapsed;

    /// <summary>Adds a frame's delta; true once the limit is reached (never without a limit).</summary>
    public bool Advance(float delta)
    {
        _elapsed += delta;
        return limit is { } l && _elapsed + 1e-6 >= l;
    }
}
