using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The animal catalog.</summary>
public sealed class DataVatNuoi
{
    /// <summary>The records, in catalog order.</summary>
    public VatNuoi[] data = [];

    /// <summary>One animal; it lives in the pen of the same id.</summary>
    public sealed record VatNuoi : CatalogRecord
    {
        /// <summary>Seconds from feeding to product.</summary>
        public int TimeEat;
        /// <summary>Coins per collection.</summary>
        public int Coin;
        /// <summary>Experience per collection.</summary>
        public int Exp;
        /// <summary>Picture of what it gives at a collection (an egg, milk, wool), shown on its pen's shop card.</summary>
        public Sprite? Product;
    }
}
