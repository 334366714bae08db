using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The short-term crop catalog.</summary>
public sealed class DataNongsan
{
    /// <summary>The records, in catalog order; never changed at run time.</summary>
    public NongSan[] data = [];

    /// <summary>One crop; copied whole by whoever needs it.</summary>
    public struct NongSan
    {
        /// <summary>Growth time in minutes.</summary>
        public float TimeCreate;
        /// <summary>Catalog id, from 0.</summary>
        public int id;
        /// <summary>Vietnamese name, part of a planted crop's name.</summary>
        public string nameVNi;
        /// <summary>English name.</summary>
        public string nameEng;
        /// <summary>Icon in the seed picker and on the level-up screen.</summary>
        public Sprite? icon;
        /// <summary>A further picture.</summary>
        public Sprite? Img;
        /// <summary>First growth picture.</summary>
        public Sprite? Img2;
        /// <summary>Second growth picture.</summary>
        public Sprite? Img3;
        /// <summary>Ripe picture.</summary>
        public Sprite? Img4;
        /// <summary>The crop object template.</summary>
        public SceneObject? Obj;
        /// <summary>Coins paid at harvest.</summary>
        public int Coin;
        /// <summary>Experience paid at harvest.</summary>
        public int Exp;
        /// <summary>Level at which the crop is announced.</summary>
        public int Level;
    }
}
