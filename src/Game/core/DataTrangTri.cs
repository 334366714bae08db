using DongXanh.Engine;

namespace DongXanh.Game.Core;

/// <summary>The decoration catalog.</summary>
public sealed class DataTrangTri
{
    /// <summary>The records, in catalog order.</summary>
    public TrangTri[] data = [];

    /// <summary>One decoration.</summary>
    public sealed record TrangTri : ShopRecord
    {
        /// <summary>Picture of the chosen item.</summary>
        public Sprite? Image;

        /// <inheritdoc />
        public override Sprite? Chosen => Image;
    }
}
