namespace DongXanh.Game.Trees;

/// <summary>Child indexes of every decoration template.</summary>
public static class DecorationTemplate
{
    /// <summary>The price tag.</summary>
    public const int PriceTag = 0;

    /// <summary>The tag's backing, its first child.</summary>
    public const int TagBacking = 0;

    /// <summary>The tag's label, the backing's first child.</summary>
    public const int TagLabel = 0;
}
