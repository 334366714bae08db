namespace DongXanh.Game.Shop;

/// <summary>Child indexes of the thank-you panel: the label is the second child of its first child.</summary>
public static class ThankYou
{
    /// <summary>The panel.</summary>
    public const int Panel = 0;
    /// <summary>The label on the panel.</summary>
    public const int Label = 1;
}
