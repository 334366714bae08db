/*
 * Turns one JSON catalog record into one typed game record, reading each field by name through the
 * reader. Some methods fill a new object directly, while pens, feeds and decorations pass theirs
 * through shared generic helpers. A missing number reads as 0, missing text as "" and an unnamed
 * sprite as null, so a mistyped field name raises no error.
 */
using DongXanh.Game.Core;

namespace DongXanh.Game.Content;

/// <summary>How each of the game's record types is read from its catalog's JSON.</summary>
internal static class CatalogRecords
{
    /// <summary>
    /// Names are case-sensitive: crops use "id" and "nameVNi" where trees use "Id" and "Name".
    /// </summary>
    public static DataNongsan.NongSan Crop(CatalogReader r) => new()
    {
        TimeCreate = r.Float("TimeCreate"), id = r.Int("id"), nameVNi = r.Str("nameVNi"), nameEng = r.Str("nameEng"),
        icon = r.Sprite("icon"), Img = r.Sprite("Img"), Img2 = r.Sprite("Img2"), Img3 = r.Sprite("Img3"), Img4 = r.Sprite("Img4"),
        Obj = r.Template(), Coin = r.Int("Coin"), Exp = r.Int("Exp"), Level = r.Int("Level"),
    };

    /// <summary>
    /// TimeCreate must be a whole number here: 1.5 would read as 0, while a crop keeps the
    /// fraction.
    /// </summary>
    public static DataLauNam.LauNam Tree(CatalogReader r) => new()
    {
        Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), Icon = r.Sprite("Icon"), Icon2 = r.Sprite("Icon2"), Img = r.Sprite("Img"),
        Img2 = r.Sprite("Img2"), Img3 = r.Sprite("Img3"), Img4 = r.Sprite("Img4"), TimeCreate = r.Int("TimeCreate"),
        Level = r.Int("Level"), Obj = r.Template(), Coin = r.Int("Coin"), Exp = r.Int("Exp"),
    };

    public static DataChuong.Chuong Pen(CatalogReader r) => Picture(r, new DataChuong.Chuong());

    public static DataThucAn.ThucAn Feed(CatalogReader r) => Picture(r, new DataThucAn.ThucAn());

    /// <summary>
    /// The picture is under "Image", not "Img", so this goes straight to Shop.
    /// </summary>
    public static DataTrangTri.TrangTri Decoration(CatalogReader r) => Shop(r, new DataTrangTri.TrangTri { Image = r.Sprite("Image") });

    public static DataVatNuoi.VatNuoi Animal(CatalogReader r) => new()
    {
        Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), TimeEat = r.Int("TimeEat"), Coin = r.Int("Coin"), Exp = r.Int("Exp"),
        Obj = r.Template(), Product = r.Sprite("Product"),
    };

    public static DataShop.CuaHang Tab(CatalogReader r) => new()
    {
        id = r.Int("id"), nameVNi = r.Str("nameVNi"), nameEng = r.Str("nameEng"), icon = r.Sprite("icon"), icon2 = r.Sprite("icon2"),
    };

    /// <summary>
    /// Fills the instance it is given and returns it as T, so callers need no cast.
    /// </summary>
    private static T Picture<T>(CatalogReader r, T record) where T : PictureRecord
    {
        record.Img = r.Sprite("Img");
        return Shop(r, record);
    }

    // The fields every shop record shares, read in the order the catalogs list them.
    private static T Shop<T>(CatalogReader r, T record) where T : ShopRecord
    {
        record.Id = r.Int("Id");
        record.Name = r.Str("Name");
        record.NameEng = r.Str("NameEng");
        record.Icon = r.Sprite("Icon");
        record.Coin = r.Int("Coin");
        record.Level = r.Int("Level");
        // Looked up by the record's "Obj" and "key" fields, not by its Id.
        record.Obj = r.Template();
        return record;
    }
}
