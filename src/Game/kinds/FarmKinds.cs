using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Livestock;
using DongXanh.Game.Save;
using DongXanh.Game.Shop;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Kinds;

/// <summary>
/// Every kind of farm object, one declaration each, in start-up order: the readers run in this order at
/// login, and the restorers in this order in the game scene's first frame, so a parent kind comes before
/// the kinds that live on it (plots before crops, pens before animals), and scenery last. A launch may
/// add kinds of its own after these (<see cref="GameOptions.Kinds"/>).
/// </summary>
public static class FarmKinds
{
    /// <summary>Land plots, rebuilt by the tile grid itself before any restorer runs.</summary>
    public static readonly FarmKind Plot = new()
    {
        Name = "plot", Saved = SavedKind.Odat, Tag = Tags.Plot, Reader = _ => new Login_Odat(), Summary = "plot", Movable = true,
    };

    /// <summary>Short-term crops: every crop shares one template and finds its kind from its name.</summary>
    public static readonly FarmKind Crop = new()
    {
        Name = "crop", Template = (rt, _, _) => CropTemplates.Crop(rt), Saved = SavedKind.NongSan, Tag = Tags.RestoredCrop,
        Catalog = new KindCatalog<DataNongsan.NongSan>("nongsan.json", CatalogRecords.Crop, d => d.dataNongsan.data, (d, r) => d.dataNongsan.data = r),
        Reader = _ => new Login_NongSan(), Restorer = _ => new LoadDataNongSan(), Summary = "crop",
        LevelUpRank = 4, Unlocks = d => d.dataNongsan.data.Select(r => (r.Level, r.icon)),
    };

    /// <summary>Perennial trees.</summary>
    public static readonly FarmKind Tree = new()
    {
        Name = "tree", TemplatePerKey = true, Template = TreeTemplates.Tree, Saved = SavedKind.Cay, Tag = Tags.Tree,
        Catalog = new KindCatalog<DataLauNam.LauNam>("launam.json", CatalogRecords.Tree, d => d.dataLauNam.data, (d, r) => d.dataLauNam.data = r),
        Reader = _ => new Login_DataCay(), Restorer = k => new LoadDataCay { Kind = k, Saved = Login_DataCay.Saved },
        Shop = new ShopPage(2, "LauNam", "CayLauNam", CreateListItem.CardStep)
        {
            Limit = CreateListItem.TreesShown, NamedById = true, ShowsTime = true, Decorate = CreateListItem.ShowHarvest,
        },
        Harvested = true, RewardsStay = true, LevelUpRank = 2, Removal = Removal.AskThenStay, Summary = "tree",
    };

    /// <summary>Animal pens; each comes with its animals.</summary>
    public static readonly FarmKind Pen = new()
    {
        Name = "pen", TemplatePerKey = true, Template = (rt, key, _) => PenTemplates.Pen(rt, key), Saved = SavedKind.Chuong, Tag = Tags.Pen,
        Catalog = new KindCatalog<DataChuong.Chuong>("chuong.json", CatalogRecords.Pen, d => d.dataChuong.data, (d, r) => d.dataChuong.data = r),
        Reader = _ => new Login_DataChuong(), Restorer = _ => new LoadDataChuong(),
        Shop = new ShopPage(0, "Chuong", "ListChuong", CreateListItem.RowStep) { Decorate = CreateListItem.ShowAnimals },
        RewardsStay = true, LevelUpRank = 1, Removal = Removal.AskThenPutAway, Summary = "pen", Footprint = new(3, 2),
    };

    /// <summary>Decorations.</summary>
    public static readonly FarmKind Decoration = new()
    {
        Name = "decoration", TemplatePerKey = true, Template = (rt, key, _) => DecorationTemplates.Decoration(rt, key), Saved = SavedKind.TrangTri,
        Tag = Tags.Decoration,
        Catalog = new KindCatalog<DataTrangTri.TrangTri>("trangtri.json", CatalogRecords.Decoration, d => d.dataTrangTri.data, (d, r) => d.dataTrangTri.data = r),
        Reader = _ => new Login_DataTrangTri(), Restorer = _ => new LoadDataTrangTri(),
        Shop = new ShopPage(3, "TrangTri", "ListTrangTri", CreateListItem.CardStep) { NamedById = true },
        LevelUpRank = 3, Removal = Removal.AskThenStay, Summary = "decoration",
    };

    /// <summary>Animals, living in their pens: the car asks about an animal's pen.</summary>
    public static readonly FarmKind Animal = new()
    {
        Name = "animal", TemplatePerKey = true, Template = (rt, key, _) => AnimalTemplates.Animal(rt, key), Saved = SavedKind.VatNuoi, Tag = Tags.Animal,
        Catalog = new KindCatalog<DataVatNuoi.VatNuoi>("vatnuoi.json", CatalogRecords.Animal, d => d.dataVatNuoi.data, (d, r) => d.dataVatNuoi.data = r),
        Reader = _ => new Login_VatNuoi(), Restorer = _ => new LoadDataVatNuoi(), Summary = "animal",
    };

    /// <summary>Feed: never placed nor saved; a chosen feed's template is copied at each feeding.</summary>
    public static readonly FarmKind Feed = new()
    {
        Name = "feed", TemplatePerKey = true, Template = (rt, key, _) => FeedTemplates.Feed(rt, key),
        Catalog = new KindCatalog<DataThucAn.ThucAn>("thucan.json", CatalogRecords.Feed, d => d.dataThucAn.data, (d, r) => d.dataThucAn.data = r),
        Shop = new ShopPage(1, "ThucAn", "ListThucAn", CreateListItem.RowStep),
    };

    /// <summary>Scenery and locked areas: removed pieces and opened areas are saved by name.</summary>
    public static readonly FarmKind Scenery = new()
    {
        Name = "scenery", Saved = SavedKind.Env, Tag = Tags.Scenery, Reader = _ => new Login_DataEnv(),
        Restorer = _ => new LoadDataEnv { OldNames = FarmLayout.OldSceneryNames },
    };

    /// <summary>The game's own kinds, in start-up order.</summary>
    public static readonly FarmKind[] All = [Plot, Crop, Tree, Pen, Decoration, Animal, Feed, Scenery];

    // The kinds of this launch: the game's own, then any the launch adds.
    private static List<FarmKind> s_active = [];

    /// <summary>The kinds of this launch, in start-up order.</summary>
    public static IReadOnlyList<FarmKind> Active => s_active.Count > 0 ? s_active : All;

    /// <summary>Sets the kinds of this launch: the game's own and the extra ones, checked to share no name, tag, save key or shop tab.</summary>
    public static void Use(IReadOnlyList<FarmKind> extra)
    {
        List<FarmKind> kinds = [.. All, .. extra];
        KindRules.Check(kinds);
        s_active = kinds;
    }

    /// <summary>The kind whose placed and restored objects carry the tag, or null.</summary>
    public static FarmKind? OfTag(string tag)
    {
        // By index: reward labels ask at every physics step, and a foreach over the list's interface
        // would allocate an enumerator each time.
        var kinds = Active;
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Tag == tag) return kinds[i];
        return null;
    }

    /// <summary>The kind whose shop entries hang from the holder of that name, or null.</summary>
    public static FarmKind? OfShopHolder(string? holder)
    {
        var kinds = Active;
        for (var i = 0; i < kinds.Count && holder != null; i++)
            if (kinds[i].Shop?.Holder == holder) return kinds[i];
        return null;
    }

    /// <summary>The kind whose placed objects carry the tag, when edit mode may move them; otherwise null.</summary>
    public static FarmKind? MovableOfTag(string tag) => OfTag(tag) is { Moves: true } kind ? kind : null;

    /// <summary>Whether the harvest finger takes the objects of the tag.</summary>
    public static bool IsHarvested(string tag) => OfTag(tag)?.Harvested == true;

    /// <summary>Whether the reward labels of the objects of the tag stay with them.</summary>
    public static bool RewardsStay(string tag) => OfTag(tag)?.RewardsStay == true;
}
