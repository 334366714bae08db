using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>What a shop or seed-picker entry stands for, read by drag placement.</summary>
public sealed class Description : Component
{
    /// <summary>"shop" for shop entries; nothing reads it.</summary>
    public string NameGroup = "";
    /// <summary>Item name.</summary>
    public string Name = "";
    /// <summary>Catalog id.</summary>
    public int ID;
    /// <summary>Picture of the entry (the chosen item, or the dragged seed).</summary>
    public Sprite? Img;
    /// <summary>The object template to create.</summary>
    public SceneObject? Obj;
    /// <summary>Unlock level.</summary>
    public int Level;
    /// <summary>Price.</summary>
    public int Coin;
    /// <summary>Growth time in minutes (trees only).</summary>
    public int Time;
}
