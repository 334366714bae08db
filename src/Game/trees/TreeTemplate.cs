namespace DongXanh.Game.Trees;

/// <summary>Child indexes of every tree template.</summary>
public static class TreeTemplate
{
    /// <summary>The remaining-time panel.</summary>
    public const int TimePanel = 0;

    /// <summary>The picture.</summary>
    public const int Picture = 1;

    /// <summary>The reward canvas.</summary>
    public const int Reward = 2;
}
