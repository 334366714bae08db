using DongXanh.Engine;
using DongXanh.Game.Crops;
using DongXanh.Game.Livestock;
using DongXanh.Game.Save;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Content;

/// <summary>
/// One kind of farm object as the scenes wire it: the catalog's template kind and its builder (given
/// the record's key, or "" when every record of the kind shares one template), the login reader that
/// copies its saved list, and the restorer that rebuilds it in the game scene.
/// </summary>
internal sealed record FarmKind(
    string TemplateKind,
    bool TemplatePerKey,
    Func<Runtime, string, SceneObject>? Template,
    Func<Behaviour>? Reader,
    Func<Behaviour>? Restorer);

/// <summary>
/// Every kind of farm object, one line each, in start-up order: the readers run in this order at login,
/// and the restorers in this order in the game scene's first frame, so a parent kind comes before the
/// kinds that live on it (plots before crops, pens before animals), and scenery last.
/// </summary>
internal static class FarmKinds
{
    public static readonly FarmKind[] All =
    [
        // Plots are rebuilt by the tile grid itself, before any restorer runs.
        new("plot", false, null, () => new Login_Odat(), null),
        // Every crop shares one template; a crop finds its kind from its name.
        new("crop", false, (rt, _) => CropTemplates.Crop(rt), () => new Login_NongSan(), () => new LoadDataNongSan()),
        new("tree", true, TreeTemplates.Tree, () => new Login_DataCay(), () => new LoadDataCay()),
        new("pen", true, PenTemplates.Pen, () => new Login_DataChuong(), () => new LoadDataChuong()),
        new("decoration", true, DecorationTemplates.Decoration, () => new Login_DataTrangTri(), () => new LoadDataTrangTri()),
        new("animal", true, AnimalTemplates.Animal, () => new Login_VatNuoi(), () => new LoadDataVatNuoi()),
        // Feed is never placed nor saved: a chosen feed's template is copied at each feeding.
        new("feed", true, FeedTemplates.Feed, null, null),
        new("scenery", false, null, () => new Login_DataEnv(), () => new LoadDataEnv { OldNames = FarmLayout.OldSceneryNames }),
    ];
}
