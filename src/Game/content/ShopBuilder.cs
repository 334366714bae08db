using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Land;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The shop, "Canvas_CuaHang": a dimmed backdrop, then the frame with its ribbon, the tab strip down its
/// left side, the four scrolling pages, the close control and the title, in the order the shop reads them.
/// </summary>
internal static class ShopBuilder
{
    private static readonly Color Row = Color.FromHex("#f3d9a4");
    private static readonly Color Seam = new(0.23f, 0.16f, 0.1f, 0.18f);
    private static readonly Color Catch = new(1f, 1f, 1f, 0.004f);
    private static readonly Color LevelInk = Color.FromHex("#b83a28");

    /// <summary>Width of a shop entry.</summary>
    public const float EntryWidth = 680f;

    // The pages fill the frame's left, where the tutorial's hand on the panel finds the first feed; the
    // tabs hang on their right.
    private static readonly Vector2 PagesAt = new(390, -397.5f);
    private static readonly Vector2 PageSize = new(700, 385);
    private static readonly Vector2 TabsAt = new(830, -240);

    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("Canvas_CuaHang", 20);
        root.Tag = Tags.Canvas;
        var backdrop = Ui.Fill(root, "Backdrop");
        backdrop.AddComponent(new Image { Color = Palette.Dim });
        var panel = backdrop.AddComponent<PanelScript>();
        var frame = Ui.Picture(root, "Frame", rt.Sprites.Get("ui/panel_large"), Ui.Center, new Vector2(0, -10), new Vector2(1000, 620));
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 6), new Vector2(420, 90));
        var tabs = Ui.Element(frame, "Tabs", Ui.TopLeft, TabsAt, new Vector2(150, 10));
        var pages = Ui.Element(frame, "Pages", Ui.TopLeft, PagesAt, PageSize);
        Ui.Button(frame, "Close", rt.Sprites.Get("ui/btn_close"), Ui.TopRight, new Vector2(-20, -20), new Vector2(68, 68), panel.Close);
        Ui.Label(frame, "Title", "", Ui.Top, new Vector2(0, 10), new Vector2(400, 70), 40f, Palette.Cream, outline: Palette.TextOutline);

        root.AddComponent(new ShopController { Btn = TabTemplate(), lstBtn = tabs });
        var list = new CreateListItem { Btn = EntryTemplate(rt) };
        (list.Chuong, list.ListChuong) = Page(pages, "Chuong", "ListChuong");
        (list.ThucAn, list.ListThucAn) = Page(pages, "ThucAn", "ListThucAn");
        (list.CayLauNam, list.ListLauNam) = Page(pages, "LauNam", "CayLauNam");
        (list.TrangTri, list.ListTrangTri) = Page(pages, "TrangTri", "ListTrangTri");
        pages.AddComponent(list);
        return root;
    }

    // A page is a masked view scrolling its holder up and down. The holder is a column hanging from the
    // page's top, as tall as its starting place is deep, and the entries are placed from its middle; only
    // the entries count for the scrolling. Its anchor sits left of the page's middle by as much as its
    // starting place and the first entry lie right of it, so the entries stand centred on the page.
    private static (SceneObject Page, SceneObject Holder) Page(SceneObject pages, string page, string holder)
    {
        var view = Ui.Fill(pages, page);
        // All but invisible, yet it takes the wheel and a drag between entries.
        view.AddComponent(new Image { Color = Catch });
        view.AddComponent<Mask>();
        var centred = new Vector2(0.5f - (ScrollRecScript.StartPlace.X + CreateListItem.FirstEntry.X) / PageSize.X, 1f);
        var content = Ui.Element(view, holder, centred, Vector2.Zero, new Vector2(EntryWidth, -ScrollRecScript.StartPlace.Y));
        content.Rect!.Pivot = new Vector2(0.5f, 0f);
        content.AddComponent<ScrollRecScript>();
        view.AddComponent(new ScrollRect { Content = content, Horizontal = false, Vertical = true, ChildrenOnly = true });
        return (view, content);
    }

    private static SceneObject TabTemplate()
    {
        var tab = new SceneObject("Tab");
        tab.AddComponent(new RectTransform { SizeDelta = new Vector2(150, 72) });
        tab.AddComponent(new Image());
        tab.AddComponent<BtnScript>();
        // The seam is the tab's one child, so a hand put on the tab is its second (TabButton).
        Ui.Box(tab, "Seam", Seam, new Vector2(0f, 0.5f), new Vector2(2, 0), new Vector2(4, 56), 2f, blocks: false);
        return tab;
    }

    // Children in the order the entry's behaviour reads them (ShopEntry): frame, slot, time plate, price,
    // record, coin, icon, level, badge. The frame is the lock or unlock card, shown as a ticket on the right.
    private static SceneObject EntryTemplate(Runtime rt)
    {
        var s = rt.Sprites;
        var right = new Vector2(1f, 0.5f);
        var left = new Vector2(0f, 0.5f);
        var entry = new SceneObject("Entry");
        entry.AddComponent(new RectTransform { SizeDelta = new Vector2(EntryWidth, 72), Pivot = new Vector2(0.5f, 0f) });
        entry.AddComponent(new Image { Color = Row, CornerRadius = 18f });
        entry.AddComponent<ButtonItemScript>();
        var ticket = Ui.Picture(entry, "Frame", s.Get("ui/card"), right, new Vector2(-44, 0), blocks: false);
        ticket.GetComponent<Image>()!.Fill = ImageFill.Simple;
        ticket.LocalScale = new Vector3(0.66f, 0.66f, 1f);
        Ui.Picture(entry, "Slot", s.Get("ui/shop_slot"), left, new Vector2(58, 0), new Vector2(88, 88), blocks: false);
        Ui.Picture(entry, "TimeImage", s.Get("ui/shop_pill"), right, new Vector2(-164, 0), new Vector2(150, 50), blocks: false);
        Ui.Label(entry, "Price", "", right, new Vector2(-164, 1), new Vector2(150, 48), 30f, Palette.Ink).RaycastTarget = false;
        Ui.Element(entry, "Entry", Ui.Center, Vector2.Zero, new Vector2(10, 10)).AddComponent<Description>();
        Ui.Picture(entry, "Coin", s.Get("ui/coin"), right, new Vector2(-44, 4), new Vector2(38, 38), blocks: false);
        Ui.Picture(entry, "Icon", null, left, new Vector2(58, 0), blocks: false);
        Ui.Label(entry, "Level", "", right, new Vector2(-164, 1), new Vector2(150, 48), 26f, LevelInk).RaycastTarget = false;
        Ui.Picture(entry, "New", s.Get("ui/badge_new"), Ui.TopLeft, new Vector2(40, -4), new Vector2(72, 36), blocks: false);
        return entry;
    }
}
