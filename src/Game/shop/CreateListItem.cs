using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Livestock;

namespace DongXanh.Game.Shop;

/// <summary>Builds the shop's four pages of entries once, and shows one page at a time.</summary>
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

    /// <inheritdoc />
    public override void Start()
    {
        instance = this;
        Reset();
        oldVector = FirstEntry;
        CreateListChuong();
        CreateListThucAn();
        CreateListCayLauNam();
        CreatListTrangTri();
        SetActiveShop(0);
        if (!Prefs.IsStage(TutorialStage.FeedTab) || GameController.Canvas_Shop is not { } shop) return;
        ShopHand.Put(Engine, shop, ShopHand.OnPanel, FirstFeed());
        Prefs.SetStage(TutorialStage.PickFeed);
    }

    /// <summary>The feed page's first entry, which the tutorial's hand on the panel points at.</summary>
    public SceneObject? FirstFeed() => ListThucAn is { ChildCount: > 0 } list ? list.GetChild(0) : null;

    /// <summary>Builds the pens page; its first entry carries the tutorial hand at stage 5.</summary>
    public void CreateListChuong()
    {
        var records = ManagerData.instance?.dataChuong.data ?? [];
        for (var k = 0; k < records.Length; k++)
        {
            var r = records[k];
            var entry = Entry(ListChuong, k, RowStep, r.Name, r.Icon, new Fill(r.Name, r.NameEng, r.Id, r.Img, r.Obj, r.Level, r.Coin, 0));
            ShowAnimals(entry, r.Id);
            if (k == 0 && entry != null && Prefs.IsStage(TutorialStage.OpenShop)) ShopHand.Put(Engine, entry, ShopHand.OnButton, entry);
        }
    }

    /// <summary>Builds the feed page.</summary>
    public void CreateListThucAn()
    {
        var records = ManagerData.instance?.dataThucAn.data ?? [];
        for (var k = 0; k < records.Length; k++)
        {
            var r = records[k];
            Entry(ListThucAn, k, RowStep, r.Name, r.Icon, new Fill(r.Name, r.NameEng, r.Id, r.Img, r.Obj, r.Level, r.Coin, 0));
        }
    }

    /// <summary>Builds the trees page from the first six trees.</summary>
    public void CreateListCayLauNam()
    {
        var records = ManagerData.instance?.dataLauNam.data ?? [];
        for (var k = 0; k < Math.Min(TreesShown, records.Length); k++)
        {
            var r = records[k];
            var entry = Entry(ListLauNam, k, CardStep, Id(r.Id), r.Icon, new Fill(r.Name, r.NameEng, r.Id, r.Img, r.Obj, r.Level, r.Coin, r.TimeCreate));
            Yield(entry)?.ShowHarvest(r.Coin, r.Exp);
        }
    }

    /// <summary>Builds the decorations page; a decoration's chosen picture is its large image.</summary>
    public void CreatListTrangTri()
    {
        var records = ManagerData.instance?.dataTrangTri.data ?? [];
        for (var k = 0; k < records.Length; k++)
        {
            var r = records[k];
            Entry(ListTrangTri, k, CardStep, Id(r.Id), r.Icon, new Fill(r.Name, r.NameEng, r.Id, r.Image, r.Obj, r.Level, r.Coin, 0));
        }
    }

    /// <summary>Shows the page of a tab; an unknown id only changes <see cref="idShop"/>.</summary>
    public void SetActiveShop(int id)
    {
        idShop = id;
        if (id is < 0 or > 3) return;
        Reset();
        var page = id switch { 0 => Chuong, 1 => ThucAn, 2 => CayLauNam, _ => TrangTri };
        page?.SetActive(true);
        page?.GetComponent<ScrollRect>()?.Clamp();
    }

    /// <summary>Hides all four pages.</summary>
    public void Reset()
    {
        Chuong?.SetActive(false);
        ThucAn?.SetActive(false);
        CayLauNam?.SetActive(false);
        TrangTri?.SetActive(false);
    }

    private readonly record struct Fill(string Name, string? NameEng, int Id, Sprite? Img, SceneObject? Obj, int Level, int Coin, int Time);

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static EntryYield? Yield(SceneObject? entry) => entry?.FindChild(EntryYield.Path)?.GetComponent<EntryYield>();

    // A pen's row says which animals come with it and what each gives: the animal of the pen's id, the
    // last of that id as every catalog look-up keeps. A pen no animal matches says nothing.
    private static void ShowAnimals(SceneObject? entry, int penId)
    {
        DataVatNuoi.VatNuoi? animal = null;
        foreach (var a in ManagerData.instance?.dataVatNuoi.data ?? [])
            if (a.Id == penId) animal = a;
        if (animal is not { } kind) return;
        Yield(entry)?.ShowAnimals(PenTemplate.AnimalCount, kind.Name, kind.NameEng ?? "", kind.Product, kind.Coin, kind.Exp);
    }

    private SceneObject? Entry(SceneObject? holder, int k, float spacing, string name, Sprite? icon, Fill f)
    {
        if (Btn == null || holder == null) return null;
        var entry = Instantiate(Btn, holder);
        entry.LocalPosition = new Vector3(oldVector.X, oldVector.Y - k * spacing, 0f);
        entry.Name = name;
        entry.Tag = Tags.ShopEntry;
        var iconObject = entry.GetChild(ShopEntry.Icon);
        if (iconObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = icon;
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
            shown.Vietnamese = f.Name;
            shown.English = f.NameEng ?? "";
        }
        if (entry.GetChild(ShopEntry.Entry).GetComponent<Description>() is { } des)
        {
            des.NameGroup = "shop";
            des.Name = f.Name;
            des.ID = f.Id;
            des.Img = f.Img;
            des.Obj = f.Obj;
            des.Level = f.Level;
            des.Coin = f.Coin;
            des.Time = f.Time;
        }
        return entry;
    }
}
