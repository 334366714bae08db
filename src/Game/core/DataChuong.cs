using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The animal pen catalog.</summary>
public sealed class DataChuong
{
    /// <summary>The records, in catalog order.</summary>
    public Chuong[] data = [];

    /// <summary>One pen.</summary>
    public struct Chuong
    {
        /// <summary>Catalog id.</summary>
        public int Id;
        /// <summary>Display name.</summary>
        public string Name;
        /// <summary>English display name, shown in the shop to English players; empty when the catalog gives none.</summary>
        public string NameEng;
        /// <summary>Shop and level-up icon.</summary>
        public Sprite? Icon;
        /// <summary>Price.</summary>
        public int Coin;
        /// <summary>Unlock level.</summary>
        public int Level;
        /// <summary>The pen object template.</summary>
        public SceneObject? Obj;
        /// <summary>Picture of the chosen item.</summary>
        public Sprite? Img;
    }
}
