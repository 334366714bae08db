/*
 * Assembles the settings panel as a tree of UI objects and wires its controls to a single
 * SettingsPanel component. Build creates that component first, because the buttons and sliders
 * take its methods as callbacks, then stores in it the images and sliders the row helpers return.
 * The component joins the root only once those references are filled in, and the finished tree
 * goes into the runtime last. Fixed offsets from the frame's edges do the layout, so the row, key
 * list and folder measurements depend on one another.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Core;
using DongXanh.Game.Shop;

namespace DongXanh.Game.Content;

/// <summary>
/// The settings panel, a canvas of its own over the head-up display (so it keeps its size when the display
/// is scaled larger than it fits): the settings down the left, the keys down the right, where the farm is
/// saved along the bottom, and a close control. Every label is in the player's language and follows a change of it.
/// </summary>
internal static class SettingsBuilder
{
    /// <summary>The names of the panel's rows, under its frame.</summary>
    public const string LanguageRow = "RowLanguage", SoundRow = "RowSound", EffectsRow = "RowEffects", MusicRow = "RowMusic",
        ScaleRow = "RowScale", FullscreenRow = "RowFullscreen", FolderRow = "RowFolder", Keys = "Keys";

    /// <summary>
    /// Rows span x from -440 to 40 about the frame's middle and the key list 60 to 440, so a change
    /// of width here means moving both columns.
    /// </summary>
    private static readonly Vector2 FrameSize = new(1000, 600);
    /// <summary>
    /// Serves as both the height of a row and the step between rows, so neighbouring rows touch
    /// without overlapping.
    /// </summary>
    private const float RowHeight = 60f;
    /// <summary>
    /// Centre of row 0, measured down from the frame's top edge.
    /// </summary>
    private const float FirstRow = -118f;
    private const float KeyLine = 34f;

    // The keys as the panel lists them: the key in both languages (the wheel has a name), then what it does.
    private static readonly (string KeyVi, string KeyEn, string Vi, string En)[] s_keys =
    [
        ("S", "S", "Cửa hàng", "Shop"),
        ("C", "C", "Xe dọn dẹp", "Removal"),
        ("E", "E", "Dời đồ đã đặt", "Move things"),
        ("← ↑ → ↓  W A S D", "← ↑ → ↓  W A S D", "Di chuyển", "Pan"),
        ("+  −  con lăn", "+  −  wheel", "Phóng to, thu nhỏ", "Zoom"),
        ("Home", "Home", "Về giữa trang trại", "Back home"),
        ("M", "M", "Tắt, bật tiếng", "Sound off, on"),
        ("F11", "F11", "Toàn màn hình", "Fullscreen"),
        ("F12", "F12", "Chụp màn hình", "Screenshot"),
        ("Esc", "Esc", "Đóng, quay lại", "Close, back"),
    ];

    /// <summary>Builds the panel, live in the scene, following the head-up display.</summary>
    public static SceneObject Build(Runtime rt, SceneObject hud)
    {
        var s = rt.Sprites;
        var root = Ui.ScreenCanvas("PanelSetting", 12);
        var frame = Ui.Picture(root, "Frame", s.Get("ui/panel_medium"), Ui.Center, new Vector2(0, -14), FrameSize);
        frame.GetComponent<Image>()!.Fill = ImageFill.Simple;
        Ui.Picture(frame, "Ribbon", s.Get("ui/ribbon"), Ui.Top, new Vector2(0, 10), new Vector2(420, 90));
        Lang.Set(rt, Ui.Label(frame, "Title", "", Ui.Top, new Vector2(0, 14), new Vector2(400, 70), 40f, Palette.Cream, outline: Palette.TextOutline),
            "Cài Đặt", "Settings");
        // Made before any control because the callbacks below are its own methods; it takes both
        // faces of the switches and of the language buttons, since the builder gives each control
        // only its starting face.
        var settings = new SettingsPanel
        {
            SwitchOn = s.Get("ui/switch_on"), SwitchOff = s.Get("ui/switch_off"), Chosen = s.Get("ui/btn_ok"), NotChosen = s.Get("ui/btn_plain"),
            Window = GameStatics.Options.Window, Hud = hud,
        };
        // The same button is handed to EscapeCloses, so settings.Close is the one closing action
        // wired here.
        EscapeCloses.On(root, Ui.Button(frame, "Close", s.Get("ui/btn_close"), Ui.TopRight, new Vector2(-20, -20), new Vector2(64, 64), settings.Close));

        var language = Row(rt, frame, 0, LanguageRow, "ui/icon_language", "Ngôn ngữ", "Language");
        settings.Vietnamese = Choice(rt, language, "Vietnamese", "Tiếng Việt", -194f, () => settings.SetLanguage("vi"));
        settings.English = Choice(rt, language, "English", "English", -62f, () => settings.SetLanguage("en"));
        settings.Sound = Switch(rt, Row(rt, frame, 1, SoundRow, "ui/icon_sound", "Âm thanh", "Sound"), "SwitchSound", settings.ToggleSound);
        settings.Effects = Slider(rt, Row(rt, frame, 2, EffectsRow, "ui/icon_sound", "Hiệu ứng", "Effects"), 0, settings.SetEffects);
        settings.Music = Slider(rt, Row(rt, frame, 3, MusicRow, "ui/icon_sound", "Nhạc", "Music"), 0, settings.SetMusic);
        // The only slider with a range other than 0 to 100 and with Live off; its limits come from
        // Settings, so the control and the stored scale share one range.
        settings.Scale = Slider(rt, Row(rt, frame, 4, ScaleRow, "ui/icon_fullscreen", "Cỡ chữ, nút", "Interface size"), Settings.MinUiScale,
            settings.SetScale, Settings.MaxUiScale, live: false);
        settings.Fullscreen = Switch(rt, Row(rt, frame, 5, FullscreenRow, "ui/icon_fullscreen", "Toàn màn hình", "Fullscreen"),
            "SwitchFullscreen", settings.ToggleFullscreen);
        Folder(rt, frame);
        KeyList(rt, frame);
        // Attached after every control field is assigned, so the component has its images and
        // sliders by the time the root enters the scene.
        root.AddComponent(settings);
        return rt.Add(root);
    }

    /// <summary>
    /// Places a row by its index alone: index 0 is centred at -118 and index 5 at -118 - 5 * 60 =
    /// -418. An index 6 would span -448 to -508 and run into the folder row, whose top lies at
    /// -469.
    /// </summary>
    private static SceneObject Row(Runtime rt, SceneObject frame, int index, string name, string icon, string vietnamese, string english)
    {
        var row = Ui.Element(frame, name, Ui.Top, new Vector2(-200, FirstRow - index * RowHeight), new Vector2(480, RowHeight));
        Ui.Picture(row, "Icon", rt.Sprites.Get(icon), Ui.Left, new Vector2(22, 0), new Vector2(36, 36), blocks: false);
        Lang.Set(rt, Ui.Label(row, "Label", "", Ui.Left, new Vector2(150, 0), new Vector2(190, 40), 24f, Palette.Ink, TextAlign.Left), vietnamese, english);
        return row;
    }

    /// <summary>
    /// Starts with the off face whatever the setting is; the returned image is what lets
    /// SettingsPanel show the real state.
    /// </summary>
    private static Image Switch(Runtime rt, SceneObject row, string name, Action onClick)
    {
        var o = Ui.Button(row, name, rt.Sprites.Get("ui/switch_off"), Ui.Right, new Vector2(-60, 0), new Vector2(96, 52), onClick);
        return o.GetComponent<Image>()!;
    }

    // A language's button says its name in that language, whatever the language in use.
    private static Image Choice(Runtime rt, SceneObject row, string name, string words, float x, Action onClick)
    {
        var o = Ui.TextButton(row, name, rt.Sprites.Get("ui/btn_plain"), words, Ui.Right, new Vector2(x, 0), new Vector2(124, 46), onClick);
        // The label is restyled dark and without an outline for the plain face; a button without a
        // text child is left as it is.
        if (o.GetComponentInChildren<Text>() is { } label)
        {
            label.FontSize = 20f;
            label.Color = Palette.Ink;
            label.Outline = null;
        }
        return o.GetComponent<Image>()!;
    }

    /// <summary>
    /// Builds track, fill and knob, then puts the SettingSlider on the track. The fill and knob are
    /// created with blocks off, which leaves the track to take the press. The min, max and callback
    /// pass through unchanged.
    /// </summary>
    private static SettingSlider Slider(Runtime rt, SceneObject row, int min, Action<int> changed, int max = 100, bool live = true)
    {
        var track = Ui.Picture(row, "Slider", rt.Sprites.Get("ui/bar_bg"), Ui.Right, new Vector2(-148, 0), new Vector2(160, 24));
        track.GetComponent<Image>()!.Fill = ImageFill.Simple;
        var fill = Ui.Picture(track, "Fill", rt.Sprites.Get("ui/bar_fill"), Ui.Center, Vector2.Zero, new Vector2(160, 24), blocks: false);
        var image = fill.GetComponent<Image>()!;
        // Horizontal fill lets the bar show a part of its width without being resized, while the
        // track behind it stays whole.
        image.Fill = ImageFill.Horizontal;
        var knob = Ui.Box(track, "Knob", Palette.TextOutline, Ui.Center, Vector2.Zero, new Vector2(34, 34), 17f, blocks: false);
        Ui.Box(knob, "Face", Palette.Cream, Ui.Center, Vector2.Zero, new Vector2(26, 26), 13f, blocks: false);
        var shown = Ui.Label(row, "Value", "", Ui.Right, new Vector2(-26, 0), new Vector2(52, 36), 20f, Palette.Ink, TextAlign.Right);
        var slider = new SettingSlider { Min = min, Max = max, Live = live, Fill = image, Knob = knob, Shown = shown, Changed = changed };
        track.AddComponent(slider);
        return slider;
    }

    // The save folder's path has no spaces to wrap at, so a long one shrinks to stay on its line.
    private static void Folder(Runtime rt, SceneObject frame)
    {
        var row = Ui.Element(frame, FolderRow, Ui.Bottom, new Vector2(0, 96), new Vector2(880, 70));
        Ui.Picture(row, "Icon", rt.Sprites.Get("ui/icon_folder"), Ui.TopLeft, new Vector2(22, -18), new Vector2(36, 36), blocks: false);
        Lang.Set(rt, Ui.Label(row, "Label", "", Ui.TopLeft, new Vector2(150, -18), new Vector2(190, 34), 22f, Palette.Ink, TextAlign.Left),
            "Thư mục lưu", "Save folder");
        // Set directly rather than through Lang, as is the path below, because both read the same
        // in either language.
        Ui.Label(row, "Info", "Đồng Xanh 1.0", Ui.TopRight, new Vector2(-110, -18), new Vector2(200, 34), 18f, Palette.Ink.WithAlpha(0.6f),
            TextAlign.Right);
        var path = GameStatics.Options.SaveFolder;
        // The size is 1548 divided by the path's length, capped at 20: up to 77 characters keep
        // 20, and 100 characters get about 15.5. An empty path counts as one character and also
        // gets 20.
        Ui.Label(row, "Path", path, Ui.Bottom, new Vector2(0, 14), new Vector2(860, 28), Math.Min(20f, 860f / Math.Max(1, path.Length) * 1.8f),
            Palette.Ink, TextAlign.Left);
    }

    private static void KeyList(Runtime rt, SceneObject frame)
    {
        // One line for the title plus one per key, and 30 for margins: ten keys give 11 * 34 + 30
        // = 404. Half the height is taken off below, so the box's top stays at -88 and added keys
        // lengthen it downwards.
        var height = (s_keys.Length + 1) * KeyLine + 30;
        var box = Ui.Box(frame, Keys, Palette.Ink.WithAlpha(0.08f), Ui.Top, new Vector2(250, -88 - height / 2), new Vector2(380, height), 14f,
            blocks: false);
        Lang.Set(rt, Ui.Label(box, "Title", "", Ui.Top, new Vector2(0, -24), new Vector2(340, 34), 24f, Palette.Ink), "Phím tắt", "Keys");
        for (var i = 0; i < s_keys.Length; i++)
        {
            var (keyVi, keyEn, vi, en) = s_keys[i];
            var y = -24 - (i + 1) * KeyLine;
            Lang.Set(rt, Ui.Label(box, "Key" + i, "", Ui.Top, new Vector2(-85, y), new Vector2(190, KeyLine), 19f, Palette.Ink, TextAlign.Left), keyVi, keyEn);
            Lang.Set(rt, Ui.Label(box, "Does" + i, "", Ui.Top, new Vector2(100, y), new Vector2(170, KeyLine), 19f, Palette.Ink, TextAlign.Left), vi, en);
        }
    }
}
