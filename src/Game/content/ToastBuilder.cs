using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Feedback;

namespace DongXanh.Game.Content;

/// <summary>The game's short notice: a banner low on the screen, above every panel, that presses go through.</summary>
internal static class ToastBuilder
{
    public static SceneObject Build(Runtime rt)
    {
        var root = Ui.ScreenCanvas("Canvas_Toast", 95);
        // Low, above the HUD's bottom row: the captions and counters live at the top.
        var banner = Ui.Element(root, "Banner", Ui.Bottom, new Vector2(0, 190), new Vector2(820, 96));
        banner.AddComponent(new Image { Sprite = rt.Sprites.Get("ui/notice"), Fill = ImageFill.Simple, RaycastTarget = false });
        Ui.Label(banner, "Text", "", Ui.Center, Vector2.Zero, new Vector2(780, 84), 28f, Palette.Ink);
        root.AddComponent<Toast>();
        return root;
    }
}
