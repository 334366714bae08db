using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The decoration catalog.</summary>
public sealed class DataTrangTri
{
    /// <summary>The records, in catalog order.</summary>
    public TrangTri[] data = [];

    /// <summary>One decoration.</summary>
    public struct TrangTri
    {
        /// <summary>Catalog id.</summary>
        public int Id;
        /// <summary>Display name.</summary>
        public string Name;
        /// <summary>English display name, shown in the shop to English players; empty when the catalog gives none.</summary>
        public string NameEng;
        /// <summary>Shop and level-up icon.</summary>
        public Sprite? Icon;
        /// <summary>Picture of the chosen item.</summary>
        public Sprite? Image;
        /// <summary>Price.</summary>
        public int Coin;
        /// <summary>Unlock level.</summary>
        public int Level;
        /// <summary>The decoration object template.</summary>
        public SceneObject? Obj;
    }
}
