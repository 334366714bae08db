using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The perennial tree catalog.</summary>
public sealed class DataLauNam
{
    /// <summary>The records, in catalog order.</summary>
    public LauNam[] data = [];

    /// <summary>One tree; its <c>Coin</c> is both its price and what each harvest pays.</summary>
    public sealed record LauNam : ShopRecord
    {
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
        /// <summary>Experience per harvest.</summary>
        public int Exp;

        /// <inheritdoc />
        public override Sprite? Chosen => Img;

        /// <inheritdoc />
        public override int Minutes => TimeCreate;
    }
}
