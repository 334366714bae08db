namespace DongXanh.Game.Core;

/// <summary>Child indexes of a remaining-time panel: the label is the second child of its first child.</summary>
public static class TimePanel
{
    /// <summary>The bubble.</summary>
    public const int Bubble = 0;
    /// <summary>The label in the bubble (its first child is the clock).</summary>
    public const int Label = 1;
}
