namespace DongXanh.Game.Crops;

/// <summary>Child indexes of the seed picker panel.</summary>
public static class SeedPicker
{
    /// <summary>The frame.</summary>
    public const int Frame = 1;
    /// <summary>The title label, the frame's fourth child.</summary>
    public const int Title = 3;
    /// <summary>The picker's tutorial hand.</summary>
    public const int Hand = 2;
}
