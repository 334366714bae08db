using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>The head-up display, "Canvas": level, experience, coins and the buttons along the edges.</summary>
internal static class HudBuilder
{
    // The row from the level badge to the end of the coin counter, and the three top-right buttons with a gap.
    private const float TopRowWidth = 680f;
    private const float TopRightButtons = 320f;

    public static SceneObject Build(Runtime rt, GameController gc, SceneObject car)
    {
        var s = rt.Sprites;
        var hud = Ui.ScreenCanvas("Canvas", 10);

        // Level, experience and coins stand in one row that shrinks in a narrow window, so it never runs
        // under the buttons of the top-right corner.
        var row = Ui.Element(hud, "TopLeftRow", Ui.TopLeft, Vector2.Zero, new Vector2(TopRowWidth, 124));
        row.Rect!.Pivot = Ui.TopLeft;
        row.AddComponent(new FitWidth { Width = TopRowWidth, Keep = TopRightButtons });
        var badge = Ui.Picture(row, "LevelBadge", s.Get("ui/level_badge"), Ui.TopLeft, new Vector2(64, -62), new Vector2(100, 100));
        gc.LevelText = Ui.Label(badge, "LevelText", "1", Ui.Center, new Vector2(0, 2), new Vector2(90, 60), 40f, Palette.Cream, outline: Palette.TextOutline);
        var bar = Ui.Picture(row, "ExpBar", s.Get("ui/bar_bg"), Ui.TopLeft, new Vector2(270, -62), new Vector2(300, 38));
        bar.GetComponent<Image>()!.Fill = ImageFill.Simple;
        var fill = Ui.Picture(bar, "ExpFill", s.Get("ui/bar_fill"), Ui.Center, Vector2.Zero, new Vector2(300, 38), blocks: false);
        gc.ExpImg = fill.GetComponent<Image>();
        gc.ExpImg!.Fill = ImageFill.Horizontal;
        Ui.Picture(bar, "Star", s.Get("ui/star"), new Vector2(0f, 0.5f), new Vector2(0, 2), new Vector2(52, 52), blocks: false);
        gc.ExpText = Ui.Label(bar, "ExpText", "0/100", Ui.Center, new Vector2(10, 1), new Vector2(280, 36), 24f, Color.White, outline: Palette.TextOutline);

        var counter = Ui.Picture(row, "CoinCounter", s.Get("ui/counter_bg"), Ui.TopLeft, new Vector2(560, -62), new Vector2(220, 58));
        counter.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(counter, "CoinIcon", s.Get("ui/coin"), new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(62, 62), blocks: false);
        gc.CoinText = Ui.Label(counter, "CoinText", "100", Ui.Center, new Vector2(18, 1), new Vector2(160, 50), 32f, Palette.Cream, outline: Palette.TextOutline);

        var ui = new UIScript { ObjCar = car, BtnSoundOn = s.Get("ui/btn_sound_on"), BtnSoundOff = s.Get("ui/btn_sound_off") };
        Round(hud, ui, "BtnExit", s.Get("ui/btn_exit"), Ui.TopRight, new Vector2(-60, -60), 88, ui.BtnExit);
        Round(hud, ui, "BtnSetting", s.Get("ui/btn_settings"), Ui.TopRight, new Vector2(-160, -60), 88, ui.BtnSetting);
        ui.BtnSound = Round(hud, ui, "BtnSound", s.Get("ui/btn_sound_on"), Ui.TopRight, new Vector2(-260, -60), 88, ui.BtnSoundClick)
            .GetComponent<Button>();
        Round(hud, ui, "BtnGift", s.Get("ui/btn_gift"), Ui.BottomLeft, new Vector2(72, 72), 100, ui.GiftBtn);
        Round(hud, ui, "BtnLocation", s.Get("ui/btn_location"), Ui.Bottom, new Vector2(0, 64), 88, ui.LocationBtn);
        Round(hud, ui, "BtnShop", s.Get("ui/btn_shop"), Ui.BottomRight, new Vector2(-82, 82), 124, ui.BtnShop);
        gc.CarBtn = Round(hud, ui, "BtnCar", s.Get("ui/btn_car"), Ui.BottomRight, new Vector2(-214, 68), 96, ui.BtnCar);
        gc.BackBtn = Round(hud, ui, "BtnBack", s.Get("ui/btn_back"), Ui.BottomRight, new Vector2(-330, 68), 96, ui.BackBtn);
        hud.AddComponent(ui);
        var item = Ui.Picture(hud, "ImageItem", null, Ui.BottomRight, new Vector2(-214, 186), new Vector2(96, 96), blocks: false);
        item.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.9f);

        // The hand is a holder with the picture inside, so a copy can be aimed at its target on its own.
        gc.HandOnShop = Ui.Element(hud, "HandOnShop", Ui.BottomRight, new Vector2(-150, 170), new Vector2(96, 96));
        // Copies of the hand land on entries and tabs; the rows and tabs after them must not cover it.
        gc.HandOnShop.AddComponent<DrawOnTop>();
        Ui.Picture(gc.HandOnShop, ShopHand.Picture, s.Get("ui/hand"), Ui.Center, Vector2.Zero, new Vector2(96, 96), blocks: false);
        // The shop button sits in the corner: the words go to the hand's left, inside the window.
        PointerParts.UiCaption(gc.HandOnShop, PointerRole.Shop, -120f);
        BackPointer(rt, gc.BackBtn);
        ReadyBadgeBuilder.Build(rt, hud, ui);
        gc.PanelSetting = SettingsBuilder.Build(rt, hud);
        gc.MainCanvas = hud;
        return hud;
    }

    // The back button's first child: the hand the tutorial shows once the first pen's animals are all ready.
    private static void BackPointer(Runtime rt, SceneObject back)
    {
        var hand = Ui.Picture(back, "HandOnBack", rt.Sprites.Get("ui/hand"), Ui.Top, new Vector2(30, 40), new Vector2(80, 80), blocks: false);
        hand.SetSiblingIndex(Shop.BackButton.Pointer);
        PointerParts.UiCaption(hand, PointerRole.Back);
        hand.SetActive(false);
    }

    /// <summary>A round HUD button: farm taps wait while the pointer is over it.</summary>
    internal static SceneObject Round(SceneObject hud, UIScript ui, string name, Sprite? sprite, Vector2 anchor, Vector2 pos, float size, Action onClick)
    {
        var o = Ui.Button(hud, name, sprite, anchor, pos, new Vector2(size), onClick);
        var b = o.GetComponent<Button>()!;
        b.OnEnter.AddListener(ui.OnPointerEnterBtn);
        b.OnExit.AddListener(ui.OnPointerExitBtn);
        return o;
    }
}
