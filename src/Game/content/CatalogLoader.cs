using DongXanh.Engine;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;

namespace DongXanh.Game.Content;

/// <summary>Loads the catalogs of every kind of this launch, and the shop's tabs, from assets/catalogs into a holder.</summary>
public static class CatalogLoader
{
    /// <summary>Fills the holder from the catalog folder; templates are looked up by kind and key.</summary>
    public static void Load(ManagerData into, string folder, SpriteLibrary sprites, Func<string, string, SceneObject?> templates, IDebugLog log)
    {
        IEnumerable<CatalogReader> Read(string file) =>
            CatalogReader.Records(Path.Combine(folder, file)).Select(r => new CatalogReader(r, sprites, templates, log));

        foreach (var kind in FarmKinds.Active)
            kind.Catalog?.Load(into, Read(kind.Catalog.File));
        // A kind the shop's tab catalog does not know brings its own tab, after the shop's own.
        var tabs = Read("shop.json").Select(CatalogRecords.Tab).ToList();
        foreach (var kind in FarmKinds.Active)
            if (kind.Shop is { NewTab: { } tab } && tabs.All(t => t.id != tab.id)) tabs.Add(tab);
        into.dataShop.data = [.. tabs];
    }
}
