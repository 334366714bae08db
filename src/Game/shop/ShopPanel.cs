namespace DongXanh.Game.Shop;

/// <summary>Child indexes of the shop panel, in the order the builder makes them.</summary>
public static class ShopPanel
{
    /// <summary>The dimmed backdrop beside the list; a press on it closes the shop.</summary>
    public const int Backdrop = 0;
    /// <summary>The wooden frame holding tabs, pages and title.</summary>
    public const int Frame = 1;
    /// <summary>The tutorial hand the feed step puts on the panel: a third child.</summary>
    public const int Hand = 2;

    /// <summary>In the frame: the ribbon behind the title.</summary>
    public const int Ribbon = 0;
    /// <summary>In the frame: the holder of the tab buttons.</summary>
    public const int Tabs = 1;
    /// <summary>In the frame: the four pages.</summary>
    public const int Pages = 2;
    /// <summary>In the frame: the close control.</summary>
    public const int Close = 3;
    /// <summary>In the frame: the title label, its fifth child.</summary>
    public const int Title = 4;
}
