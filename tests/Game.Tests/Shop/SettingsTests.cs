/*
 * Tests the settings panel: its sound and fullscreen switches, its close control and its text
 * rows. Open clicks the settings button of a running game and returns the panel, whose controls
 * are then found by child path. The sound switch must agree with the button on the main screen,
 * while the fullscreen switch goes through the IWindowMode given to the panel.
 */
using DongXanh.Engine;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Shop;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Shop;

[Collection(GameCollection.Name)]
public sealed class SettingsTests
{
    /// <summary>
    /// Stands in for the real window by only remembering the last mode asked for, so a test can see
    /// the request without changing a display.
    /// </summary>
    private sealed class FakeWindow : IWindowMode
    {
        public bool IsFullscreen { get; private set; }

        public void SetFullscreen(bool on) => IsFullscreen = on;
    }

    private static SceneObject Open(GameDriver game)
    {
        game.Click(game.Get("BtnSetting"));
        return game.Get("PanelSetting");
    }

    [Fact]
    public void The_sound_switch_is_the_hud_sound_button_and_the_close_control_closes()
    {
        using var game = GameDriver.StartVeteran();
        var panel = Open(game);
        var sw = panel.FindChild("Row0/SwitchSound")!;
        game.Click(sw);
        Assert.Equal(0f, game.Runtime.Audio.Volume);
        // One click has to update two pictures, the main screen's button and the panel's own
        // switch, as both show the same sound state.
        Assert.Equal("ui/btn_sound_off", game.Get("BtnSound").GetComponent<Image>()!.Sprite!.Id);
        Assert.Equal("ui/switch_off", sw.GetComponent<Image>()!.Sprite!.Id);
        game.Click(sw);
        Assert.Equal(1f, game.Runtime.Audio.Volume);
        Assert.Equal("ui/switch_on", sw.GetComponent<Image>()!.Sprite!.Id);

        game.Click(panel.FindChild("Close")!);
        Assert.False(GameController.Game_Controller!.PanelSetting!.ActiveSelf);
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_window_and_without_a_window_does_nothing()
    {
        using var game = GameDriver.StartVeteran();
        var panel = Open(game);
        var sw = panel.FindChild("Row1/SwitchFullscreen")!;
        // No window has been given to the panel yet, so its switch must refuse clicks.
        Assert.False(sw.GetComponent<Button>()!.Interactable);

        var window = new FakeWindow();
        panel.GetComponent<SettingsPanel>()!.Window = window;
        // The switch started disabled and the window arrives only after the panel was opened, so
        // the test enables it by hand before clicking.
        sw.GetComponent<Button>()!.Interactable = true;
        game.Click(sw);
        Assert.True(window.IsFullscreen);
        Assert.Equal("ui/switch_on", sw.GetComponent<Image>()!.Sprite!.Id);
        game.Click(sw);
        Assert.False(window.IsFullscreen);
    }

    [Theory]
    [InlineData("en", "Language: English", "change it with --lang vi")]
    [InlineData("vi", "Ngôn ngữ: Tiếng Việt", "đổi bằng --lang en")]
    public void The_panel_names_the_language_how_to_change_it_and_the_save_folder(string lang, string language, string hint)
    {
        using var game = GameDriver.StartVeteran(lang: lang);
        var panel = Open(game);
        Assert.Equal(language, panel.FindChild("Row2/Label")!.GetComponent<Text>()!.Value);
        Assert.Equal(hint, panel.FindChild("Row2/Hint")!.GetComponent<Text>()!.Value);
        Assert.Equal(game.SaveDir, panel.FindChild("Row3/Path")!.GetComponent<Text>()!.Value);
    }
}
