using DongXanh.Engine;
using DongXanh.Game.Core;

namespace DongXanh.Game.Content;

/// <summary>Loads the seven catalogs from assets/catalogs into a holder.</summary>
public static class CatalogLoader
{
    /// <summary>Fills the holder from the catalog folder; templates are looked up by kind and key.</summary>
    public static void Load(ManagerData into, string folder, SpriteLibrary sprites, Func<string, string, SceneObject?> templates, IDebugLog log)
    {
        IEnumerable<CatalogReader> Read(string file) =>
            CatalogReader.Records(Path.Combine(folder, file)).Select(r => new CatalogReader(r, sprites, templates, log));

        into.dataNongsan.data = Read("nongsan.json").Select(r => new DataNongsan.NongSan
        {
            TimeCreate = r.Float("TimeCreate"), id = r.Int("id"), nameVNi = r.Str("nameVNi"), nameEng = r.Str("nameEng"),
            icon = r.Sprite("icon"), Img = r.Sprite("Img"), Img2 = r.Sprite("Img2"), Img3 = r.Sprite("Img3"), Img4 = r.Sprite("Img4"),
            Obj = r.Template(), Coin = r.Int("Coin"), Exp = r.Int("Exp"), Level = r.Int("Level"),
        }).ToArray();
        into.dataLauNam.data = Read("launam.json").Select(r => new DataLauNam.LauNam
        {
            Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), Icon = r.Sprite("Icon"), Icon2 = r.Sprite("Icon2"), Img = r.Sprite("Img"),
            Img2 = r.Sprite("Img2"), Img3 = r.Sprite("Img3"), Img4 = r.Sprite("Img4"), TimeCreate = r.Int("TimeCreate"),
            Level = r.Int("Level"), Obj = r.Template(), Coin = r.Int("Coin"), Exp = r.Int("Exp"),
        }).ToArray();
        into.dataChuong.data = Read("chuong.json").Select(r => new DataChuong.Chuong
        {
            Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), Icon = r.Sprite("Icon"), Coin = r.Int("Coin"), Level = r.Int("Level"),
            Obj = r.Template(), Img = r.Sprite("Img"),
        }).ToArray();
        into.dataThucAn.data = Read("thucan.json").Select(r => new DataThucAn.ThucAn
        {
            Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), Icon = r.Sprite("Icon"), Coin = r.Int("Coin"), Level = r.Int("Level"),
            Obj = r.Template(), Img = r.Sprite("Img"),
        }).ToArray();
        into.dataTrangTri.data = Read("trangtri.json").Select(r => new DataTrangTri.TrangTri
        {
            Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), Icon = r.Sprite("Icon"), Image = r.Sprite("Image"), Coin = r.Int("Coin"),
            Level = r.Int("Level"), Obj = r.Template(),
        }).ToArray();
        into.dataVatNuoi.data = Read("vatnuoi.json").Select(r => new DataVatNuoi.VatNuoi
        {
            Id = r.Int("Id"), Name = r.Str("Name"), NameEng = r.Str("NameEng"), TimeEat = r.Int("TimeEat"), Coin = r.Int("Coin"), Exp = r.Int("Exp"),
            Obj = r.Template(), Product = r.Sprite("Product"),
        }).ToArray();
        into.dataShop.data = Read("shop.json").Select(r => new DataShop.CuaHang
        {
            id = r.Int("id"), nameVNi = r.Str("nameVNi"), nameEng = r.Str("nameEng"), icon = r.Sprite("icon"), icon2 = r.Sprite("icon2"),
        }).ToArray();
    }
}
