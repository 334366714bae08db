namespace DongXanh.Game.Shop;

/// <summary>Child indexes of a shop tab button.</summary>
public static class TabButton
{
    /// <summary>The seam where the tab meets the page.</summary>
    public const int Seam = 0;
    /// <summary>The tutorial hand put on the feed tab: a second child.</summary>
    public const int Hand = 1;
}
