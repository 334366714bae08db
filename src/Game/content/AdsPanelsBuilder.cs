using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Audio;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The gift's panels. The HUD's gift button opens the gift question; its watch button asks the
/// rewarded video for a video, which shows the video question (or a notice when there is none, or
/// the day's five are used); yes plays the video, and a full watch brings the reward panel with its 10
/// gold. The advert offer comes only after the level-up screen of a level that opens a locked area,
/// so its bonus is paid once per such level (docs/economy.md).
/// </summary>
internal static class AdsPanelsBuilder
{
    /// <summary>Creates the panels and the rewarded video, and hands the controller its panels.</summary>
    public static void Build(Runtime rt, GameController gc)
    {
        var ad = new MobileRewardVideoAd { IdRewardedVideoAndroid = GameStatics.Options.RewardedVideoAdUnit };
        var bonus = rt.Add(Notice(rt, "ThongBaoQuangCao", 57, "+" + CanvasQuitUI.OfferBonus, bonusNotice: true));
        gc.CanvasQuangCao = rt.Add(AdvertOffer(rt, bonus));
        gc.AnVangQuangCao = GoldEffect(rt);
        gc.Canvas_Question = rt.Add(GiftQuestion(rt, ad));
        ad.Question = rt.Add(VideoQuestion(rt, ad));
        gc.Canvas_ThongBao = ad.Congretulate = rt.Add(RewardPanel(rt, ad));
        gc.Canvas_Notification = rt.Add(Notice(rt, "Canvas_Notification", 56, "", bonusNotice: false));
        VideoPanelBuilder.Build(rt);
        // Last: its creation handler asks the stand-in service, made just above, for the first video.
        var holder = new SceneObject("MobileRewardVideoAd");
        holder.AddComponent(ad);
        rt.Add(holder);
    }

    /// <summary>After the level-up screen's OK: the advert offer, at the levels that open a locked area.</summary>
    public static void OfferAfterLevelUp()
    {
        if (FarmLayout.LockedAreas.Any(a => a.Level == GameController.level))
            GameController.Game_Controller?.CanvasQuangCao?.SetActive(true);
    }

    private static SceneObject Dialog(Runtime rt, string name, int order, string sprite, Vector2 size, out SceneObject frame)
    {
        var root = Ui.ScreenCanvas(name, order);
        Ui.Fill(root, "Dim").AddComponent(new Image { Color = Palette.Dim });
        frame = Ui.Picture(root, "Frame", rt.Sprites.Get(sprite), Ui.Center, Vector2.Zero, size);
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        return root;
    }

    // The plain answer: no, not now. Dark on the pale button, where white would fade.
    private static SceneObject No(Runtime rt, SceneObject frame, string name, Vector2 position, Action onClick)
    {
        var button = Ui.TextButton(frame, name, rt.Sprites.Get("ui/btn_plain"), "✖", Ui.Center, position, new Vector2(180, 76), onClick);
        var label = button.FindChild("Text")!.GetComponent<Text>()!;
        label.Color = Palette.Ink;
        label.Outline = null;
        return button;
    }

    // A title in the player's language, or an empty one that a behaviour fills in.
    private static Text Title(Runtime rt, SceneObject frame, string vietnamese = "", string english = "")
    {
        Ui.Picture(frame, "Ribbon", rt.Sprites.Get("ui/ribbon"), Ui.Top, new Vector2(0, 10), new Vector2(420, 90));
        var title = Ui.Label(frame, "Banner", "", Ui.Top, new Vector2(0, 14), new Vector2(400, 70), 40f, Palette.Cream, outline: Palette.TextOutline);
        return english.Length == 0 ? title : Lang.Set(rt, title, vietnamese, english)!;
    }

    // The frame's children keep the order its language behaviour addresses: the message is the fifth.
    private static SceneObject AdvertOffer(Runtime rt, SceneObject bonus)
    {
        var root = Dialog(rt, "Canvas_QuangCao", 50, "ui/panel_medium", new Vector2(620, 400), out var frame);
        var quit = new CanvasQuitUI { _Notification = bonus };
        var banner = Title(rt, frame);
        Ui.Picture(frame, "Gift", rt.Sprites.Get("ui/gift_box"), Ui.Center, new Vector2(0, 50), new Vector2(130, 130), blocks: false);
        // Once taken, the offer closes: its bonus is for this moment only.
        var watch = Ui.TextButton(frame, "BtnWatch", rt.Sprites.Get("ui/btn_ok"), "▶", Ui.Center, new Vector2(-110, -130), new Vector2(180, 76), quit.YesQC);
        watch.GetComponent<Button>()!.OnClick.AddListener(() => root.SetActive(false));
        Ui.Label(frame, "Message", "", Ui.Center, new Vector2(0, -50), new Vector2(560, 60), 30f, Palette.Ink);
        EscapeCloses.On(root, No(rt, frame, "BtnClose", new Vector2(110, -130), quit.NoBtn));
        frame.AddComponent(new NgonNgu_QuangCao { bannerThongBao = banner });
        root.AddComponent(quit);
        return root;
    }

    // A template: a screen canvas, so wherever it is cloned the coins burst from the middle of the screen.
    private static SceneObject GoldEffect(Runtime rt)
    {
        var root = Ui.ScreenCanvas("AnVangQuangCao", 58);
        Ui.Picture(root, "Burst", rt.Sprites.Get("ui/burst"), Ui.Center, Vector2.Zero, new Vector2(360, 360), blocks: false);
        var coins = Ui.Element(root, "Coins", Ui.Center, Vector2.Zero, new Vector2(10, 10));
        for (var i = 0; i < 14; i++) Ui.Picture(coins, "Coin", rt.Sprites.Get("ui/coin"), Ui.Center, Vector2.Zero, new Vector2(64, 64), blocks: false);
        coins.AddComponent<GoldBurst>();
        return root;
    }

    private static SceneObject GiftQuestion(Runtime rt, MobileRewardVideoAd ad)
    {
        var root = Dialog(rt, "Canvas_Question", 50, "ui/panel_medium", new Vector2(620, 420), out var frame);
        Title(rt, frame, "Quà", "Gift");
        Ui.Picture(frame, "Gift", rt.Sprites.Get("ui/gift_box"), Ui.Center, new Vector2(0, 60), new Vector2(130, 130), blocks: false);
        var line = Ui.Label(frame, "Text", "", Ui.Center, new Vector2(0, -48), new Vector2(560, 80), 28f, Palette.Ink);
        root.AddComponent(new GiftAllowance { Label = line });
        Ui.TextButton(frame, "BtnWatch", rt.Sprites.Get("ui/btn_ok"), "▶", Ui.Center, new Vector2(-110, -140), new Vector2(180, 76), () =>
        {
            root.SetActive(false);
            ad.ButtonGift();
        });
        EscapeCloses.On(root, No(rt, frame, "BtnClose", new Vector2(110, -140), () => root.SetActive(false)));
        return root;
    }

    private static SceneObject VideoQuestion(Runtime rt, MobileRewardVideoAd ad)
    {
        var root = Dialog(rt, "QuestionVideo", 52, "ui/panel_small", new Vector2(600, 270), out var frame);
        Ui.Picture(frame, "Icon", rt.Sprites.Get("ui/coin"), Ui.Left, new Vector2(90, 40), new Vector2(72, 72), blocks: false);
        Lang.Set(rt, Ui.Label(frame, "Text", "", Ui.Center, new Vector2(40, 40), new Vector2(440, 100), 30f, Palette.Ink),
            "Video đã sẵn sàng.\nXem ngay để nhận 10 vàng?", "A video is ready.\nWatch it now for 10 gold?");
        Ui.TextButton(frame, "BtnYes", rt.Sprites.Get("ui/btn_ok"), "✔", Ui.Center, new Vector2(-110, -68), new Vector2(180, 76), ad.ButtonYes);
        EscapeCloses.On(root, No(rt, frame, "BtnNo", new Vector2(110, -68), ad.ButtonNo));
        return root;
    }

    private static SceneObject RewardPanel(Runtime rt, MobileRewardVideoAd ad)
    {
        var root = Ui.ScreenCanvas("Canvas_ThongBao", 54);
        var frame = Ui.Picture(root, "Frame", rt.Sprites.Get("ui/panel_small"), Ui.Center, new Vector2(0, 40), new Vector2(520, 260));
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Title(rt, frame, "Chúc Mừng!", "Well Done!");
        Ui.Picture(frame, "Coins", rt.Sprites.Get("ui/coin_heap"), Ui.Center, new Vector2(-90, 0), new Vector2(140, 98), blocks: false);
        Ui.Label(frame, "Text", "+" + ThongBao.Reward, Ui.Center, new Vector2(70, 0), new Vector2(200, 80), 60f, Palette.Gold, outline: Palette.TextOutline);
        EscapeCloses.On(root, Ui.TextButton(frame, "BtnOk", rt.Sprites.Get("ui/btn_ok"), "OK", Ui.Bottom, new Vector2(0, 4), new Vector2(160, 64), ad.ButtonConfirmReward));
        root.AddComponent<ThongBao>();
        Sounding(root, "vang");
        return root;
    }

    // The label is the notice's first child, where the notice behaviour looks for it.
    private static SceneObject Notice(Runtime rt, string name, int order, string text, bool bonusNotice)
    {
        var root = Ui.ScreenCanvas(name, order);
        // The bonus shows low, under the video question that comes with it; a notice shows high.
        var banner = Ui.Element(root, "Text", Ui.Center, new Vector2(0, bonusNotice ? -230 : 150), new Vector2(760, 120));
        // A notice only informs: presses go through it.
        banner.AddComponent(new Image { Sprite = rt.Sprites.Get("ui/notice"), Fill = ImageFill.Simple, RaycastTarget = false });
        banner.AddComponent(new Text
        {
            Value = text, FontSize = bonusNotice ? 56f : 26f, Color = bonusNotice ? Palette.Gold : Palette.Ink,
            Outline = bonusNotice ? Palette.TextOutline : null,
        });
        if (!bonusNotice)
        {
            root.AddComponent<Notification>();
            return root;
        }
        Ui.Picture(banner, "Coins", rt.Sprites.Get("ui/coin_heap"), Ui.Left, new Vector2(110, 4), new Vector2(120, 84), blocks: false);
        root.AddComponent<ThongBao>();
        Sounding(root, "vang");
        // Shown only by the offer's yes; nothing else hides it at start.
        root.SetActive(false);
        return root;
    }

    /// <summary>Gives an object a sound that plays each time it is shown.</summary>
    public static void Sounding(SceneObject o, string cue)
    {
        o.AddComponent(new AudioSource { Clip = SoundBank.For(cue) });
        o.AddComponent<CueOnShow>();
    }
}
