namespace DongXanh.Game.Crops;

/// <summary>Child indexes of a seed-picker button.</summary>
public static class PickerButton
{
    /// <summary>The crop picture, dragged out as the seed.</summary>
    public const int Picture = 0;
    /// <summary>The time label.</summary>
    public const int Time = 3;
    /// <summary>The entry record.</summary>
    public const int Entry = 4;
}
