namespace DongXanh.Game.Livestock;

/// <summary>Child indexes of a feed template.</summary>
public static class FeedTemplate
{
    /// <summary>The price tag; its first child's first child carries the label.</summary>
    public const int PriceTag = 0;
}
