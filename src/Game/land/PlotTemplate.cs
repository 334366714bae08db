namespace DongXanh.Game.Land;

/// <summary>Child indexes of a land plot.</summary>
public static class PlotTemplate
{
    /// <summary>What stands on the plot: its crop, or the tutorial pointer before one is planted.</summary>
    public const int Occupant = 0;
}
