using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>
/// What every catalog record of a farm object has: its id, the name the save stores and the name shown
/// to English players, and the template its objects are cloned from.
/// </summary>
public abstract record CatalogRecord
{
    /// <summary>Catalog id; the first part of an object's name.</summary>
    public int Id;
    /// <summary>Display name; objects are named after it and the save stores it, so it never changes.</summary>
    public string Name = "";
    /// <summary>English display name, shown to English players; empty when the catalog gives none.</summary>
    public string NameEng = "";
    /// <summary>The object template.</summary>
    public SceneObject? Obj;
}

/// <summary>A record the shop sells: its icon, its price and the level that unlocks it.</summary>
public abstract record ShopRecord : CatalogRecord
{
    /// <summary>Shop and level-up icon.</summary>
    public Sprite? Icon;
    /// <summary>Price.</summary>
    public int Coin;
    /// <summary>Unlock level.</summary>
    public int Level;

    /// <summary>The picture of the chosen item, shown once its shop entry is chosen.</summary>
    public abstract Sprite? Chosen { get; }

    /// <summary>Minutes per cycle shown on the shop entry in place of the price; 0 for none.</summary>
    public virtual int Minutes => 0;
}

/// <summary>A shop record whose chosen picture is <c>Img</c>: the pens and the feeds.</summary>
public abstract record PictureRecord : ShopRecord
{
    /// <summary>Picture of the chosen item.</summary>
    public Sprite? Img;

    /// <inheritdoc />
    public override Sprite? Chosen => Img;
}
