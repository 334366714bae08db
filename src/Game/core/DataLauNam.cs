using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The perennial tree catalog.</summary>
public sealed class DataLauNam
{
    /// <summary>The records, in catalog order.</summary>
    public LauNam[] data = [];

    /// <summary>One tree.</summary>
    public struct LauNam
    {
        /// <summary>Catalog id.</summary>
        public int Id;
        /// <summary>Display name, last part of a tree's name.</summary>
        public string Name;
        /// <summary>English display name, shown in the shop to English players; empty when the catalog gives none.</summary>
        public string NameEng;
        /// <summary>Shop and level-up icon.</summary>
        public Sprite? Icon;
        /// <summary>A second icon.</summary>
        public Sprite? Icon2;
        /// <summary>Picture of the chosen item.</summary>
        public Sprite? Img;
        /// <summary>First growth picture.</summary>
        public Sprite? Img2;
        /// <summary>Second growth picture.</summary>
        public Sprite? Img3;
        /// <summary>Bearing picture.</summary>
        public Sprite? Img4;
        /// <summary>Minutes per harvest cycle.</summary>
        public int TimeCreate;
        /// <summary>Unlock level.</summary>
        public int Level;
        /// <summary>The tree object template.</summary>
        public SceneObject? Obj;
        /// <summary>Shop price, and coins per harvest.</summary>
        public int Coin;
        /// <summary>Experience per harvest.</summary>
        public int Exp;
    }
}
