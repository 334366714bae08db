namespace DongXanh.Game.Core;

/// <summary>The animal feed catalog.</summary>
public sealed class DataThucAn
{
    /// <summary>The records, in catalog order.</summary>
    public ThucAn[] data = [];

    /// <summary>One feed, with the pen's fields; the animals of the same id eat it, and a feed item shows <c>Img</c>.</summary>
    public sealed record ThucAn : PictureRecord;
}
