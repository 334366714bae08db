using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The settings panel on the head-up display: sound and fullscreen switches, the language in use and
/// how to change it, where the farm is saved, and a close control. Sound is not kept between launches.
/// </summary>
internal static class SettingsBuilder
{
    private const float RowHeight = 64f;

    /// <summary>Builds the panel under the head-up display.</summary>
    public static SceneObject Build(Runtime rt, SceneObject hud)
    {
        var s = rt.Sprites;
        var panel = Ui.Picture(hud, "PanelSetting", s.Get("ui/panel_medium"), Ui.Center, new Vector2(0, -10), new Vector2(660, 440));
        panel.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(panel, "Ribbon", s.Get("ui/ribbon"), Ui.Top, new Vector2(0, 10), new Vector2(420, 90));
        Ui.Label(panel, "Title", Lang.Pick(rt, "Cài Đặt", "Settings"), Ui.Top, new Vector2(0, 14), new Vector2(400, 70), 40f, Palette.Cream, outline: Palette.TextOutline);
        var settings = new SettingsPanel
        {
            SwitchOn = s.Get("ui/switch_on"), SwitchOff = s.Get("ui/switch_off"), Window = GameStatics.Options.Window,
        };
        EscapeCloses.On(panel, Ui.Button(panel, "Close", s.Get("ui/btn_close"), Ui.TopRight, new Vector2(-20, -20), new Vector2(64, 64), settings.Close));

        settings.Sound = Switch(rt, Row(rt, panel, 0, "ui/icon_sound", Lang.Pick(rt, "Âm thanh", "Sound")), "SwitchSound", settings.ToggleSound);
        settings.Fullscreen = Switch(rt, Row(rt, panel, 1, "ui/icon_fullscreen", Lang.Pick(rt, "Toàn màn hình (F11)", "Fullscreen (F11)")),
            "SwitchFullscreen", settings.ToggleFullscreen);
        var lang = Row(rt, panel, 2, "ui/icon_language", Lang.Pick(rt, "Ngôn ngữ: Tiếng Việt", "Language: English"));
        Ui.Label(lang, "Hint", Lang.Pick(rt, "đổi bằng --lang en", "change it with --lang vi"), Ui.Right, new Vector2(-100, 0), new Vector2(200, 40), 20f,
            Palette.Ink.WithAlpha(0.75f), TextAlign.Right);
        var folder = Row(rt, panel, 3, "ui/icon_folder", Lang.Pick(rt, "Thư mục lưu", "Save folder"));
        var path = GameStatics.Options.SaveFolder;
        // A long path shrinks to stay on its line: it has no spaces to wrap at.
        Ui.Label(folder, "Path", path, Ui.Center, new Vector2(0, -34), new Vector2(520, 30), Math.Min(20f, 520f / Math.Max(1, path.Length) * 1.8f),
            Palette.Ink, TextAlign.Left);
        Ui.Label(panel, "Info", "Đồng Xanh 1.0", Ui.Bottom, new Vector2(0, 46), new Vector2(400, 30), 20f, Palette.Ink.WithAlpha(0.6f));
        panel.AddComponent(settings);
        return panel;
    }

    private static SceneObject Row(Runtime rt, SceneObject panel, int index, string icon, string label)
    {
        var row = Ui.Element(panel, "Row" + index, Ui.Top, new Vector2(0, -110 - index * RowHeight), new Vector2(540, RowHeight));
        Ui.Picture(row, "Icon", rt.Sprites.Get(icon), Ui.Left, new Vector2(28, 0), new Vector2(44, 44), blocks: false);
        Ui.Label(row, "Label", label, Ui.Left, new Vector2(250, 0), new Vector2(380, 40), 26f, Palette.Ink, TextAlign.Left);
        return row;
    }

    private static Image Switch(Runtime rt, SceneObject row, string name, Action onClick)
    {
        var o = Ui.Button(row, name, rt.Sprites.Get("ui/switch_off"), Ui.Right, new Vector2(-60, 0), new Vector2(96, 52), onClick);
        return o.GetComponent<Image>()!;
    }
}
