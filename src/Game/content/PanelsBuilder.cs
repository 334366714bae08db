using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>The panels the controller hides at start: picker, shop, level-up, quit, exit, advert offer, question and notices.</summary>
internal static class PanelsBuilder
{
    public static void Build(Runtime rt, GameController gc, SceneObject pickerButton)
    {
        rt.Add(SeedPicker(rt, gc, pickerButton));
        rt.Add(ShopBuilder.Build(rt));
        gc.LevelUpCanvas = rt.Add(LevelUpScreen(rt));
        gc.QuitPanel = rt.Add(QuitDialog(rt));
        gc.ExitPanel = rt.Add(ThankYou(rt));
        AdsPanelsBuilder.Build(rt, gc);
        rt.Add(RemovalPanelBuilder.Build(rt));
    }

    /// <summary>
    /// With dim set, the shade becomes child 0 and whatever the caller adds starts at 1; without it
    /// the caller's first object is child 0. Changing the flag therefore shifts every child index
    /// of that panel.
    /// </summary>
    private static SceneObject Root(string name, int order, bool dim)
    {
        var root = Ui.ScreenCanvas(name, order);
        if (dim) Ui.Fill(root, "Dim").AddComponent(new Image { Color = Palette.Dim });
        return root;
    }

    private static SceneObject Frame(Runtime rt, SceneObject parent, string sprite, Vector2 pos, Vector2 size)
    {
        var frame = Ui.Picture(parent, "Frame", rt.Sprites.Get(sprite), Ui.Center, pos, size);
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        return frame;
    }

    private static readonly Vector2 PickerSize = new(1040, 260);
    private const float PickerBottom = 20f;
    private const float CloseSize = 64f;
    private const float CloseInset = 14f;
    // The close control stands this far past the frame's right edge; the frame stays centred, so both sides keep room for it.
    private const float PickerCloseOverhang = CloseSize / 2 - CloseInset;
    // Canvas pixels left free at the window's sides, and the smallest the picker goes (a window standing up, 9:16).
    private const float PickerKeep = 16f;
    private const float PickerMinScale = 0.35f;

    // Children in the order the picker's behaviours address them: 1 the frame (its child 3 the title), 2 the hand.
    private static SceneObject SeedPicker(Runtime rt, GameController gc, SceneObject button)
    {
        var root = Root("Canvas_CreateTree", 20, dim: false);
        root.Tag = Tags.Canvas;
        var shade = Ui.Box(root, "Shade", new Color(0f, 0f, 0f, 0.18f), Ui.Bottom, new Vector2(0, 150), new Vector2(2400, 300), 0f, blocks: false);
        shade.Rect!.AnchorMin = new Vector2(0f, 0f);
        shade.Rect.AnchorMax = new Vector2(1f, 0f);
        shade.Rect.SizeDelta = new Vector2(0, 300);
        var frame = Ui.Picture(root, "Frame", rt.Sprites.Get("ui/panel_medium"), Ui.Bottom, new Vector2(0, PickerBottom), PickerSize);
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        // A window narrower than the picker (4:3, or standing up) shrinks it, close control and all,
        // about its bottom edge, rather than cutting its arrows off at the sides.
        frame.Rect!.Pivot = new Vector2(0.5f, 0f);
        frame.AddComponent(new FitWidth { Width = PickerSize.X + 2 * PickerCloseOverhang, Keep = PickerKeep, MinScale = PickerMinScale });
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 4), new Vector2(360, 78));
        var view = Ui.Element(frame, "List", Ui.Center, new Vector2(0, -10), new Vector2(540, 128));
        view.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        view.AddComponent<Mask>();
        var strip = Ui.Element(view, "BigImage", new Vector2(0f, 0.5f), new Vector2(-150f, -17f), new Vector2(910, 100));
        strip.Rect!.Pivot = new Vector2(0f, 0.5f);
        strip.AddComponent(new Image { Color = Color.Clear, RaycastTarget = false });
        // The strip's own rectangle starts left of its first button; the buttons alone are what may not leave a gap.
        view.AddComponent(new ScrollRect { Content = strip, Horizontal = true, ChildrenOnly = true });
        var list = view.AddComponent<LstCayNganNgay>();
        list.BigImage = strip.GetComponent<Image>();
        list.Btn = button;
        var ui = new UIScriptCayNganNgay { ImgChild = strip };
        Arrow(Ui.Button(frame, "Left", rt.Sprites.Get("ui/arrow_left"), new Vector2(0f, 0.5f), new Vector2(44, -22), new Vector2(56, 80), ui.TapBack), ui.BackBtn, ui);
        Ui.Label(frame, "Title", "", Ui.Top, new Vector2(0, 8), new Vector2(340, 60), 34f, Palette.Cream, outline: Palette.TextOutline);
        Arrow(Ui.Button(frame, "Right", rt.Sprites.Get("ui/arrow_right"), new Vector2(1f, 0.5f), new Vector2(-44, -22), new Vector2(56, 80), ui.TapFoward), ui.FowardBtn, ui);
        // Releasing a press on the panel itself stops a scroll too.
        frame.AddComponent<Button>().OnUp.AddListener(ui.MouseUp);
        EscapeCloses.On(root, Ui.Button(frame, "Close", rt.Sprites.Get("ui/btn_close"), Ui.TopRight, new Vector2(-CloseInset, -CloseInset), new Vector2(CloseSize), ui.QuitPanel));
        gc.HandOnNongSan = Ui.Picture(root, "HandOnNongSan", rt.Sprites.Get("ui/hand"), Ui.Bottom, new Vector2(-330, 250), new Vector2(96, 96), blocks: false);
        PointerParts.UiCaption(gc.HandOnNongSan, Feedback.PointerRole.Seed);
        gc.HandOnNongSan.AddComponent(new PickerHand { List = list });
        root.AddComponent(new PickerClearance { Frame = frame });
        root.AddComponent(ui);
        return root;
    }

    // A held arrow scrolls until it is let go; a tap is one step.
    private static void Arrow(SceneObject arrow, Action hold, UIScriptCayNganNgay ui)
    {
        var b = arrow.GetComponent<Button>()!;
        b.OnDown.AddListener(hold);
        b.OnUp.AddListener(ui.MouseUp);
    }

    private static SceneObject LevelUpScreen(Runtime rt)
    {
        var root = Root("LevelUpCanvas", 40, dim: true);
        var frame = Frame(rt, root, "ui/panel_medium", new Vector2(0, 0), new Vector2(720, 450));
        var gold = Ui.Element(root, "PanelGold", Ui.Center, new Vector2(0, -10), new Vector2(500, 120));
        Ui.Label(gold, "Text", "", Ui.Center, Vector2.Zero, new Vector2(500, 100), 52f, Palette.Gold, outline: Palette.TextOutline);
        Ui.Picture(gold, "Coin", rt.Sprites.Get("ui/coin"), Ui.Top, new Vector2(0, 40), new Vector2(80, 80), blocks: false);
        var row = Ui.Element(root, "ParentObj", Ui.Center, new Vector2(0, 0), new Vector2(640, 170));
        row.AddComponent<RowLayout>();
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 10), new Vector2(460, 96));
        var title = Ui.Label(frame, "TextLevel", "", Ui.Top, new Vector2(0, 14), new Vector2(440, 70), 44f, Palette.Cream, outline: Palette.TextOutline);
        var ok = Ui.TextButton(root, "BtnOk", rt.Sprites.Get("ui/btn_ok"), "OK", Ui.Center, new Vector2(0, -170), new Vector2(200, 80), null);
        var panel = root.AddComponent<PanelLevelUp>();
        panel.TextLevel = title;
        ok.GetComponent<Button>()!.OnClick.AddListener(panel.BtnOk);
        ok.GetComponent<Button>()!.OnClick.AddListener(AdsPanelsBuilder.OfferAfterLevelUp);
        EscapeCloses.On(root, ok);
        // Last in the frame, so the screen's addressed children keep their places.
        var note = Ui.Label(frame, "AreaNote", "", Ui.Center, new Vector2(0, -110), new Vector2(680, 40), 26f, Palette.Ink);
        var builder = new CanvasLevelUp
        {
            obj = TemplatesBuilder.LevelUpEntry(rt), ParentObj = row, AreaNote = note,
            OpensArea = lv => FarmLayout.LockedAreas.Any(a => a.Level == lv),
        };
        root.AddComponent(builder);
        return root;
    }

    private static SceneObject QuitDialog(Runtime rt)
    {
        var root = Root("QuitPanel", 50, dim: true);
        var quit = new CanvasQuitUI();
        var frame = Frame(rt, root, "ui/panel_small", Vector2.Zero, new Vector2(620, 280));
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 8), new Vector2(360, 80));
        quit.Banner = Ui.Label(frame, "Banner", "", Ui.Top, new Vector2(0, 12), new Vector2(340, 60), 36f, Palette.Cream, outline: Palette.TextOutline);
        quit.ThoatGame = Ui.Label(frame, "Text", "", Ui.Center, new Vector2(0, 30), new Vector2(560, 70), 36f, Palette.Ink);
        // Staying is the inviting choice, green with a sprout; leaving is the plain one, with a door.
        quit.YesText = IconButton(rt, frame, "BtnYes", "ui/btn_plain", "ui/icon_leave", new Vector2(-135, -70), quit.YesBtn, Palette.Ink);
        quit.NoText = IconButton(rt, frame, "BtnNo", "ui/btn_ok", "ui/icon_stay", new Vector2(135, -70), quit.NoBtn, Color.White);
        root.AddComponent(quit);
        EscapeCloses.On(root, frame.FindChild("BtnNo"));
        return root;
    }

    // The icon says it at a glance, the word beside it says it for sure; the word is set in the player's language at start.
    private static Text IconButton(Runtime rt, SceneObject frame, string name, string face, string icon, Vector2 pos, Action onClick, Color ink)
    {
        var button = Ui.Button(frame, name, rt.Sprites.Get(face), Ui.Center, pos, new Vector2(240, 80), onClick);
        button.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(button, "Icon", rt.Sprites.Get(icon), Ui.Left, new Vector2(44, 4), new Vector2(52, 52), blocks: false);
        var label = Ui.Label(button, "Text", "", Ui.Center, new Vector2(26, 2), new Vector2(160, 70), 32f, ink,
            outline: ink == Color.White ? Palette.ButtonShadow : null);
        return label;
    }

    // The thank-you label is the second child of the panel's first child.
    private static SceneObject ThankYou(Runtime rt)
    {
        var root = Ui.ScreenCanvas("ExitPanel", 60);
        var panel = Ui.Fill(root, "Panel");
        panel.AddComponent(new Image { Color = Palette.Dim });
        Frame(rt, panel, "ui/panel_small", Vector2.Zero, new Vector2(600, 240));
        Ui.Label(panel, "Text", "", Ui.Center, Vector2.Zero, new Vector2(540, 100), 52f, Palette.Ink);
        root.AddComponent<Exit>();
        // On the way out there is nothing left to close.
        EscapeCloses.On(root, null);
        return root;
    }
}
