namespace DongXanh.Game.Crops;

/// <summary>Child indexes of every crop template.</summary>
public static class CropTemplate
{
    /// <summary>The remaining-time panel.</summary>
    public const int TimePanel = 0;

    /// <summary>The picture.</summary>
    public const int Picture = 1;

    /// <summary>The reward canvas.</summary>
    public const int Reward = 2;

    /// <summary>The tutorial pointer.</summary>
    public const int Pointer = 3;
}
