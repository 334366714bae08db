using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The shop's tabs.</summary>
public sealed class DataShop
{
    /// <summary>The tabs, in order.</summary>
    public CuaHang[] data = [];

    /// <summary>One tab.</summary>
    public struct CuaHang
    {
        /// <summary>Tab id; the tab button is named by it.</summary>
        public int id;
        /// <summary>Vietnamese tab name.</summary>
        public string nameVNi;
        /// <summary>English tab name.</summary>
        public string nameEng;
        /// <summary>Picture of the selected tab.</summary>
        public Sprite? icon;
        /// <summary>Picture of an unselected tab.</summary>
        public Sprite? icon2;
    }
}
