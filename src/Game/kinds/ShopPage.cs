using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Kinds;

/// <summary>
/// A kind's page in the shop: the tab that shows it, the page and the holder of its entries (by the names
/// the shop's objects bear), the distance between two entries and how many records it lists at most.
/// </summary>
public sealed record ShopPage(int Tab, string Page, string Holder, float Spacing)
{
    /// <summary>The page lists the first this-many records of the catalog.</summary>
    public int Limit { get; init; } = int.MaxValue;

    /// <summary>Whether an entry is named by its record's id (trees, decorations) rather than its name.</summary>
    public bool NamedById { get; init; }

    /// <summary>Whether an entry shows its record's minutes per cycle where others show the price.</summary>
    public bool ShowsTime { get; init; }

    /// <summary>Whatever the kind adds to an entry once it is built (what a harvest pays, the animals that come with a pen); given the page builder, the entry, its record and its place on the page.</summary>
    public Action<Shop.CreateListItem, SceneObject, ShopRecord, int>? Decorate { get; init; }

    /// <summary>The tab of a kind the shop's own tab catalog does not have: its id is <see cref="Tab"/>.</summary>
    public DataShop.CuaHang? NewTab { get; init; }
}
