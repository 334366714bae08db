using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Kinds;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The shop, "Canvas_CuaHang": a dimmed backdrop, then the wooden board with its ribbon, the tab strip
/// hanging off the page's right edge, a scrolling page for each kind it sells, the close control and the title, in the
/// order the shop reads them.
/// </summary>
internal static class ShopBuilder
{
    /// <summary>Width of a shop entry.</summary>
    public const float EntryWidth = 730f;

    // The board sits low enough that the head-up display's counters stay in sight above it; the page
    // fills the parchment sheet below a strip under the ribbon, and the tabs hang on the wood to its right,
    // their left ends over the sheet's edge. The strip, between the ribbon and the first entry or tab, is
    // where a tutorial hand's words stand, so it is a caption's height and a little more.
    private static readonly Vector2 BoardAt = new(0, -95);
    private static readonly Vector2 BoardSize = new(1000, 500);
    private const float Strip = 24f;
    private static readonly Vector2 PagesAt = new(415, -270 - Strip / 2);
    private static readonly Vector2 PageSize = new(758, 396 - Strip);
    private static readonly Vector2 TabsAt = new(862, -106 - Strip);

    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("Canvas_CuaHang", 20);
        root.Tag = Tags.Canvas;
        var backdrop = Ui.Fill(root, "Backdrop");
        backdrop.AddComponent(new Image { Color = Palette.Dim });
        var panel = backdrop.AddComponent<PanelScript>();
        var frame = Ui.Picture(root, "Frame", rt.Sprites.Get("ui/shop_board"), Ui.Center, BoardAt, BoardSize);
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        // A window narrower than the board (4:3) shrinks it a little rather than cutting its sides.
        frame.AddComponent(new FitWidth { Width = BoardSize.X, Keep = 16f, MinScale = 0.6f });
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 10), new Vector2(460, 96));
        var tabs = Ui.Element(frame, "Tabs", Ui.TopLeft, TabsAt, new Vector2(150, 10));
        var pages = Ui.Element(frame, "Pages", Ui.TopLeft, PagesAt, PageSize);
        EscapeCloses.On(root, Ui.Button(frame, "Close", rt.Sprites.Get("ui/btn_close"), Ui.TopRight, new Vector2(-14, -12), new Vector2(68, 68), panel.Close));
        Ui.Label(frame, "Title", "", Ui.Top, new Vector2(0, 16), new Vector2(400, 64), 40f, Palette.Cream, outline: Palette.TextOutline);

        root.AddComponent(new ShopController { Btn = TabTemplate(), lstBtn = tabs });
        var list = new CreateListItem { Btn = ShopEntryTemplate.Build(rt) };
        foreach (var kind in FarmKinds.Active.Where(k => k.Shop != null).OrderBy(k => k.Shop!.Tab))
        {
            var (page, holder) = Page(pages, kind.Shop!.Page, kind.Shop.Holder);
            list.Pages[kind.Shop.Tab] = (page, holder, kind);
        }
        (list.Chuong, list.ListChuong) = PageOf(list, FarmKinds.Pen);
        (list.ThucAn, list.ListThucAn) = PageOf(list, FarmKinds.Feed);
        (list.CayLauNam, list.ListLauNam) = PageOf(list, FarmKinds.Tree);
        (list.TrangTri, list.ListTrangTri) = PageOf(list, FarmKinds.Decoration);
        pages.AddComponent(list);
        return root;
    }

    private static (SceneObject?, SceneObject?) PageOf(CreateListItem list, FarmKind kind) =>
        list.Pages.TryGetValue(kind.Shop!.Tab, out var p) ? (p.Page, p.Holder) : (null, null);

    // A page is a masked view scrolling its holder up and down. The holder is a column hanging from the
    // page's top, as tall as its starting place is deep, and the entries are placed from its middle; only
    // the entries count for the scrolling. Its anchor sits left of the page's middle by as much as its
    // starting place and the first entry lie right of it, so the entries stand centred on the page.
    private static (SceneObject Page, SceneObject Holder) Page(SceneObject pages, string page, string holder)
    {
        var view = Ui.Fill(pages, page);
        // All but invisible, yet it takes the wheel and a drag between entries.
        view.AddComponent(new Image { Color = ShopEntryTemplate.Catch });
        view.AddComponent<Mask>();
        var centred = new Vector2(0.5f - (ScrollRecScript.StartPlace.X + CreateListItem.FirstEntry.X) / PageSize.X, 1f);
        var content = Ui.Element(view, holder, centred, Vector2.Zero, new Vector2(EntryWidth, -ScrollRecScript.StartPlace.Y));
        content.Rect!.Pivot = new Vector2(0.5f, 0f);
        content.AddComponent<ScrollRecScript>();
        view.AddComponent(new ScrollRect { Content = content, Horizontal = false, Vertical = true, ChildrenOnly = true });
        return (view, content);
    }

    // The tab's picture is its whole look: a bookmark in the page's parchment while its page is up, in
    // wood otherwise. Its one child, a seam where it meets the page, is what makes a hand put on the tab
    // its second child (TabButton).
    private static SceneObject TabTemplate()
    {
        var tab = new SceneObject("Tab");
        tab.AddComponent(new RectTransform { SizeDelta = new Vector2(150, 72) });
        tab.AddComponent(new Image());
        tab.AddComponent<BtnScript>();
        Ui.Box(tab, "Seam", ShopEntryTemplate.Catch, new Vector2(0f, 0.5f), new Vector2(2, 0), new Vector2(4, 56), 2f, blocks: false);
        return tab;
    }
}
