using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;

namespace DongXanh.Game.Content;

/// <summary>The notice shown when a damaged save had to be put aside and a fresh farm begun.</summary>
internal static class SaveNoticeBuilder
{
    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("SaveNotice", 80);
        var banner = Ui.Picture(root, "Banner", rt.Sprites.Get("ui/notice"), Ui.Top, new Vector2(0, -210), new Vector2(900, 140));
        banner.GetComponent<Image>()!.Fill = ImageFill.Simple;
        banner.AddComponent<Button>().OnClick.AddListener(() => root.SetActive(false));
        Ui.Label(banner, "Text", Lang.Pick(rt,
            "Bản lưu cũ bị hỏng nên đã được cất riêng. Trang trại mới bắt đầu từ đây.",
            "Your old save was damaged and has been kept aside. A fresh farm starts here."),
            Ui.Center, Vector2.Zero, new Vector2(840, 110), 28f, Palette.Ink);
        root.AddComponent(new SaveRecoveryNotice());
        return root;
    }
}
