using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Kinds;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;

namespace DongXanh.Game.Shop;

/// <summary>Builds the shop's pages of entries once, one for each kind the shop sells, and shows one page at a time.</summary>
public sealed class CreateListItem : Behaviour
{
    /// <summary>Distance between two entries on the pens and feed pages.</summary>
    public const float RowStep = 80f;
    /// <summary>Distance between two entries on the trees and decorations pages.</summary>
    public const float CardStep = 180f;
    /// <summary>The tree page lists this many trees at most.</summary>
    public const int TreesShown = 6;

    /// <summary>Local position of the first entry of every page.</summary>
    public static readonly Vector2 FirstEntry = new(-31f, 205f);

    /// <summary>The single instance.</summary>
    public static CreateListItem? instance;
    /// <summary>Id of the tab whose page is shown.</summary>
    public static int idShop;

    /// <summary>Local position of the first entry of every page.</summary>
    public Vector2 oldVector;
    /// <summary>The shop entry template.</summary>
    public SceneObject? Btn;
    /// <summary>Holder of the pen entries.</summary>
    public SceneObject? ListChuong;
    /// <summary>Holder of the feed entries.</summary>
    public SceneObject? ListThucAn;
    /// <summary>Holder of the tree entries, named "CayLauNam".</summary>
    public SceneObject? ListLauNam;
    /// <summary>Holder of the decoration entries.</summary>
    public SceneObject? ListTrangTri;
    /// <summary>The pens page.</summary>
    public SceneObject? Chuong;
    /// <summary>The feed page.</summary>
    public SceneObject? ThucAn;
    /// <summary>The trees page.</summary>
    public SceneObject? CayLauNam;
    /// <summary>The decorations page.</summary>
    public SceneObject? TrangTri;
    /// <summary>Every page with its holder and the kind it sells, by tab id.</summary>
    public Dictionary<int, (SceneObject Page, SceneObject Holder, FarmKind Kind)> Pages = [];

    /// <inheritdoc />
    public override void Start()
    {
        instance = this;
        Reset();
        oldVector = FirstEntry;
        foreach (var (_, (_, holder, kind)) in Pages.OrderBy(p => p.Key)) CreateList(kind, holder);
        SetActiveShop(0);
        if (!Prefs.IsStage(TutorialStage.FeedTab) || GameController.Canvas_Shop is not { } shop) return;
        ShopHand.Put(Engine, shop, ShopHand.OnPanel, FirstFeed());
        Prefs.SetStage(TutorialStage.PickFeed);
    }

    /// <summary>The feed page's first entry, which the tutorial's hand on the panel points at.</summary>
    public SceneObject? FirstFeed() => ListThucAn is { ChildCount: > 0 } list ? list.GetChild(0) : null;

    /// <summary>Builds the pens page; its first entry carries the tutorial hand at stage 5.</summary>
    public void CreateListChuong() => CreateList(FarmKinds.Pen, ListChuong);

    /// <summary>Builds the feed page.</summary>
    public void CreateListThucAn() => CreateList(FarmKinds.Feed, ListThucAn);

    /// <summary>Builds the trees page from the first six trees.</summary>
    public void CreateListCayLauNam() => CreateList(FarmKinds.Tree, ListLauNam);

    /// <summary>Builds the decorations page; a decoration's chosen picture is its large image.</summary>
    public void CreatListTrangTri() => CreateList(FarmKinds.Decoration, ListTrangTri);

    /// <summary>Builds a kind's page into its holder: one entry for each of its first records, as its page says.</summary>
    public void CreateList(FarmKind kind, SceneObject? holder)
    {
        if (kind.Shop is not { } page) return;
        var k = 0;
        foreach (var r in kind.ShopRecords(ManagerData.instance).Take(page.Limit))
        {
            var name = page.NamedById ? r.Id.ToString(CultureInfo.InvariantCulture) : r.Name;
            if (Entry(holder, k, page.Spacing, name, r, page.ShowsTime ? r.Minutes : 0) is { } entry) page.Decorate?.Invoke(this, entry, r, k);
            k++;
        }
    }

    /// <summary>Shows the page of a tab; an id no page has only changes <see cref="idShop"/>.</summary>
    public void SetActiveShop(int id)
    {
        idShop = id;
        if (!Pages.TryGetValue(id, out var shown)) return;
        Reset();
        shown.Page.SetActive(true);
        shown.Page.GetComponent<ScrollRect>()?.Clamp();
    }

    /// <summary>Hides every page.</summary>
    public void Reset()
    {
        foreach (var (page, _, _) in Pages.Values) page.SetActive(false);
    }

    /// <summary>A tree's card says under its name what each harvest pays.</summary>
    public static void ShowHarvest(CreateListItem list, SceneObject entry, ShopRecord r, int k)
    {
        if (r is DataLauNam.LauNam tree) Yield(entry)?.ShowHarvest(tree.Coin, tree.Exp);
    }

    // A pen's row says which animals come with it and what each gives: the animal of the pen's id, the
    // last of that id as every catalog look-up keeps. A pen no animal matches says nothing. The first
    // row carries the tutorial's hand while the player is to open the shop for it.
    internal static void ShowAnimals(CreateListItem list, SceneObject entry, ShopRecord r, int k)
    {
        DataVatNuoi.VatNuoi? animal = null;
        foreach (var a in ManagerData.instance?.dataVatNuoi.data ?? [])
            if (a.Id == r.Id) animal = a;
        if (animal is { } kind) Yield(entry)?.ShowAnimals(PenTemplate.AnimalCount, kind.Name, kind.NameEng, kind.Product, kind.Coin, kind.Exp);
        if (k == 0 && list.Runtime is { } rt && rt.Store.IsStage(TutorialStage.OpenShop)) ShopHand.Put(rt, entry, ShopHand.OnButton, entry);
    }

    private static EntryYield? Yield(SceneObject? entry) => entry?.FindChild(EntryYield.Path)?.GetComponent<EntryYield>();

    private SceneObject? Entry(SceneObject? holder, int k, float spacing, string name, ShopRecord r, int minutes)
    {
        if (Btn == null || holder == null) return null;
        var entry = Instantiate(Btn, holder);
        entry.LocalPosition = new Vector3(oldVector.X, oldVector.Y - k * spacing, 0f);
        entry.Name = name;
        entry.Tag = Tags.ShopEntry;
        var iconObject = entry.GetChild(ShopEntry.Icon);
        if (iconObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = r.Icon;
            image.SetNativeSize();
        }
        iconObject.LocalScale = Vector3.One;
        entry.LocalScale = Vector3.One;
        if (entry.Rect is { } rect)
        {
            rect.Pivot = new Vector2(0.5f, 0f);
            // Rows fill their page's spacing, so the short pens rows and the tall tree cards both sit snugly.
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, spacing - ShopEntry.Gap);
        }
        if (entry.GetComponentInChildren<EntryName>(includeHidden: true) is { } shown)
        {
            shown.Vietnamese = r.Name;
            shown.English = r.NameEng;
        }
        if (entry.GetChild(ShopEntry.Entry).GetComponent<Description>() is { } des)
        {
            des.NameGroup = "shop";
            des.Name = r.Name;
            des.ID = r.Id;
            des.Img = r.Chosen;
            des.Obj = r.Obj;
            des.Level = r.Level;
            des.Coin = r.Coin;
            des.Time = minutes;
        }
        return entry;
    }
}
