namespace DongXanh.Game.Shop;

/// <summary>Child indexes of the shop panel.</summary>
public static class ShopPanel
{
    /// <summary>The tutorial hand the feed step puts on the panel: a third child.</summary>
    public const int Hand = 2;
}
