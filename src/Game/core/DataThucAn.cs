using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The animal feed catalog.</summary>
public sealed class DataThucAn
{
    /// <summary>The records, in catalog order.</summary>
    public ThucAn[] data = [];

    /// <summary>One feed.</summary>
    public struct ThucAn
    {
        /// <summary>Catalog id; the animals of the same id eat it.</summary>
        public int Id;
        /// <summary>Display name.</summary>
        public string Name;
        /// <summary>English display name, shown in the shop to English players; empty when the catalog gives none.</summary>
        public string NameEng;
        /// <summary>Shop icon.</summary>
        public Sprite? Icon;
        /// <summary>Price.</summary>
        public int Coin;
        /// <summary>Unlock level.</summary>
        public int Level;
        /// <summary>The feed object template.</summary>
        public SceneObject? Obj;
        /// <summary>Picture of the feed item.</summary>
        public Sprite? Img;
    }
}
