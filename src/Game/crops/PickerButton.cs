namespace DongXanh.Game.Crops;

/// <summary>Child indexes of a seed-picker button, in the order the template builds them.</summary>
public static class PickerButton
{
    /// <summary>The crop picture, dragged out as the seed.</summary>
    public const int Picture = 0;
    /// <summary>The time picture's place.</summary>
    public const int TimeImage = 2;
    /// <summary>The time label.</summary>
    public const int Time = 3;
    /// <summary>The entry record.</summary>
    public const int Entry = 4;
    /// <summary>The clock beside the time.</summary>
    public const int Coin = 5;
    /// <summary>The level label of a locked button.</summary>
    public const int Level = 6;
    /// <summary>The new-item badge.</summary>
    public const int New = 7;
}
