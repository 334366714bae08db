namespace DongXanh.Game.Core;

/// <summary>
/// Every tag the game gives objects, and what it means. Tags classify farm objects for the tile grid,
/// the harvest finger and the restorers; a placed tree, pen, decoration or animal carries its restore tag.
/// </summary>
public static class Tags
{
    /// <summary>A pending land plot, waiting for its confirming press.</summary>
    public const string PendingPlot = "1";
    /// <summary>A confirmed (saved) land plot; the tile grid re-creates saved plots with it.</summary>
    public const string Plot = "2";
    /// <summary>An item preview on the grid, waiting for its confirming press.</summary>
    public const string Preview = "creating";
    /// <summary>A freshly planted crop.</summary>
    public const string Crop = "nongsan";
    /// <summary>The crop template while a seed is dragged out of the picker.</summary>
    public const string SeedTemplate = "nongsan0";
    /// <summary>A chosen feed template.</summary>
    public const string FeedTemplate = "createFood";
    /// <summary>A feed item that was charged for.</summary>
    public const string Food = "food";
    /// <summary>A shop entry.</summary>
    public const string ShopEntry = "shop";
    /// <summary>A seed-picker button.</summary>
    public const string SeedButton = "nganngay";
    /// <summary>A copy of the tutorial pointer.</summary>
    public const string Hand = "hand";
    /// <summary>A panel hidden while a dialog or the level-up screen is shown.</summary>
    public const string Canvas = "canvas";
    /// <summary>A restored crop.</summary>
    public const string RestoredCrop = "nongsan2";
    /// <summary>A planted or restored tree.</summary>
    public const string Tree = "cay2";
    /// <summary>A built or restored pen.</summary>
    public const string Pen = "chuong2";
    /// <summary>A bought or restored decoration.</summary>
    public const string Decoration = "trangtri2";
    /// <summary>A live animal.</summary>
    public const string Animal = "vatnuoi2";
    /// <summary>Scenery and locked areas, so a bare-number name finds the scenery piece, not a shop entry.</summary>
    public const string Scenery = "env";

    /// <summary>A crop, planted this launch or restored.</summary>
    public static bool IsCrop(string tag) => tag is Crop or RestoredCrop;
}
