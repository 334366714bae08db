namespace DongXanh.Game.Core;

/// <summary>The animal pen catalog.</summary>
public sealed class DataChuong
{
    /// <summary>The records, in catalog order.</summary>
    public Chuong[] data = [];

    /// <summary>One pen: <c>Id</c>, <c>Name</c>, <c>Icon</c>, <c>Coin</c>, <c>Level</c>, <c>Obj</c>, <c>Img</c>.</summary>
    public sealed record Chuong : PictureRecord;
}
