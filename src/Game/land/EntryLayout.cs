using DongXanh.Game.Crops;

namespace DongXanh.Game.Land;

/// <summary>Where an entry keeps its parts: shop entries and seed-picker buttons share a behaviour but not a layout.</summary>
public sealed record EntryLayout(int TimeImage, int Price, int Entry, int Coin, int Icon, int Level, int New)
{
    /// <summary>A shop entry.</summary>
    public static readonly EntryLayout Shop = new(ShopEntry.TimeImage, ShopEntry.Price, ShopEntry.Entry, ShopEntry.Coin, ShopEntry.Icon, ShopEntry.Level, ShopEntry.New);

    /// <summary>A seed-picker button; its icon is the picture itself.</summary>
    public static readonly EntryLayout Picker = new(PickerButton.TimeImage, PickerButton.Time, PickerButton.Entry, PickerButton.Coin, PickerButton.Picture, PickerButton.Level, PickerButton.New);
}
