namespace DongXanh.Game.Land;

/// <summary>Child indexes of a shop entry, in the order the template builds them.</summary>
public static class ShopEntry
{
    /// <summary>The frame picture.</summary>
    public const int Frame = 0;
    /// <summary>The round slot behind the icon.</summary>
    public const int Slot = 1;
    /// <summary>The time picture.</summary>
    public const int TimeImage = 2;
    /// <summary>The price (or time) label.</summary>
    public const int Price = 3;
    /// <summary>The entry record.</summary>
    public const int Entry = 4;
    /// <summary>The coin (or clock) picture beside the price.</summary>
    public const int Coin = 5;
    /// <summary>The item's icon.</summary>
    public const int Icon = 6;
    /// <summary>The level label of a locked entry.</summary>
    public const int Level = 7;
    /// <summary>The new-item badge.</summary>
    public const int New = 8;
    /// <summary>The tutorial hand the pen page puts on its first entry: the tenth child.</summary>
    public const int Hand = 9;

    /// <summary>Space left between an entry and the next one down its page.</summary>
    public const float Gap = 4f;
}
