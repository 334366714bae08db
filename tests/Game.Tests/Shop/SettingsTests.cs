/*
 * Checks the settings panel from the player's side and from the file's side. Tests click switches
 * or press slider tracks, then compare the running game (audio, canvas scale, camera, window) with
 * what SettingsFile reads back from the save folder. Relaunch closes and restarts the game on the
 * same folder, which is how persistence is proved, and its whileClosed callback lets a test
 * replace the file between two runs. Objects such as the panel are fetched again after a relaunch
 * rather than carried over.
 */
using System.Numerics;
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
    /// Remembers only the last mode set, so a test can read what the game asked for and can also
    /// change the mode itself, as a key handled by the window would.
    /// </summary>
    private sealed class FakeWindow(bool on = false) : IWindowMode
    {
        public bool IsFullscreen { get; private set; } = on;

        public void SetFullscreen(bool on) => IsFullscreen = on;
    }

    private static SceneObject Open(GameDriver game)
    {
        game.Click(game.Get("BtnSetting"));
        return game.Get("PanelSetting");
    }

    /// <summary>
    /// Paths are relative to the panel's Frame child; a missing part throws with its path instead
    /// of failing later on a null.
    /// </summary>
    private static SceneObject Part(SceneObject panel, string path) => panel.FindChild("Frame/" + path) ?? throw new InvalidOperationException("no " + path);

    private static string SettingsPath(GameDriver game) => Path.Combine(game.SaveDir, SettingsFile.Name);

    /// <summary>
    /// Reads the file anew on each call and drops the problem that Read may report, so a test that
    /// cares about damage calls Read itself.
    /// </summary>
    private static Settings OnDisk(GameDriver game) => SettingsFile.Read(SettingsPath(game)).Settings;

    // Presses a slider's track at a point along it (0 its left end, 1 its right) and lifts.
    private static void Slide(GameDriver game, SceneObject panel, string row, float along)
    {
        // Works in window pixels at half the track's height: a track starting at x 100 and 200
        // wide, pressed at 0.25, is tapped at x 150.
        var track = UiLayout.ScreenRectOf(Part(panel, row + "/Slider"));
        game.TapScreen(new Vector2(track.X + along * track.Width, track.Y + track.Height / 2));
    }

    [Fact]
    public void The_sound_switch_is_the_hud_sound_button_and_the_close_control_closes()
    {
        using var game = GameDriver.StartVeteran();
        var panel = Open(game);
        var sw = Part(panel, "RowSound/SwitchSound");
        game.Click(sw);
        Assert.Equal(0f, game.Runtime.Audio.Volume);
        Assert.Equal("ui/btn_sound_off", game.Get("BtnSound").GetComponent<Image>()!.Sprite!.Id);
        Assert.Equal("ui/switch_off", sw.GetComponent<Image>()!.Sprite!.Id);
        game.Click(sw);
        Assert.Equal(1f, game.Runtime.Audio.Volume);
        Assert.Equal("ui/switch_on", sw.GetComponent<Image>()!.Sprite!.Id);

        game.Click(Part(panel, "Close"));
        Assert.False(GameController.Game_Controller!.PanelSetting!.ActiveSelf);
    }

    [Fact]
    public void The_fullscreen_switch_asks_the_window_and_the_next_launch_starts_as_it_was_left()
    {
        using var game = GameDriver.StartVeteran();
        // No window has been handed to the driver yet, and the switch must then refuse presses.
        Assert.False(Part(Open(game), "RowFullscreen/SwitchFullscreen").GetComponent<Button>()!.Interactable);

        game.Window = new FakeWindow();
        game.Relaunch();
        game.RunUntilGameScene();
        var sw = Part(Open(game), "RowFullscreen/SwitchFullscreen");
        game.Click(sw);
        Assert.True(game.Window.IsFullscreen);
        game.RunFrames(2);
        Assert.Equal("ui/switch_on", sw.GetComponent<Image>()!.Sprite!.Id);

        // This window starts out windowed, so the fullscreen state asserted below can only come
        // from the saved setting. It is asserted straight after Relaunch, before the game scene is
        // reached, because the mode belongs to the launch itself.
        var next = new FakeWindow();
        game.Window = next;
        game.Relaunch();
        Assert.True(next.IsFullscreen);
        // F11 is the window's own: the settings follow what the window says.
        next.SetFullscreen(false);
        game.RunUntilGameScene();
        game.Relaunch();
        Assert.False(OnDisk(game).Fullscreen);
    }

    [Fact]
    public void The_sliders_set_the_volumes_at_once_and_the_ui_scale_when_the_press_lifts()
    {
        using var game = GameDriver.StartVeteran();
        var panel = Open(game);
        Slide(game, panel, "RowEffects", 0.5f);
        Assert.Equal(0.5f, game.Runtime.Audio.EffectsVolume);
        Slide(game, panel, "RowMusic", 0.25f);
        // The effects volume is exact at once, but the music volume is read after the fade-in time
        // and to three decimals.
        game.RunSeconds(FarmMusic.FadeIn);
        Assert.Equal(0.25f, game.Runtime.Audio.MusicVolume, 3);

        var scale = Part(panel, "RowScale/Slider");
        var track = UiLayout.ScreenRectOf(scale);
        // Slide would lift the press, so the pointer is held down here by hand. At the track's
        // right end the slider already reads 150 while the canvas still has scale 1; only the lift
        // and one more frame make it 1.5.
        game.PointerDown(new Vector2(track.X + track.Width, track.Y + track.Height / 2));
        Assert.Equal(150, scale.GetComponent<SettingSlider>()!.Value);
        Assert.Equal(1f, game.Get("Canvas").Canvas!.Scale);
        game.PointerUp();
        game.RunFrames(1);
        Assert.Equal(1.5f, game.Get("Canvas").Canvas!.Scale);

        // Waits one full write interval before looking at the disk. The file holds whole percents,
        // so volumes 0.5 and 0.25 and scale 1.5 are read back as 50, 25 and 150.
        game.RunSeconds(SettingsKeeper.WriteEvery);
        Assert.Equal((50, 25, 150), (OnDisk(game).EffectsVolume, OnDisk(game).MusicVolume, OnDisk(game).UiScale));
    }

    [Fact]
    public void Language_volumes_scale_and_camera_survive_a_relaunch_and_the_save_holds_none_of_them()
    {
        using var game = GameDriver.StartVeteran();
        // Taken before any setting is touched, for comparison with the store's keys after the
        // relaunch.
        var keys = game.Store.Keys.ToHashSet();
        var panel = Open(game);
        game.Click(Part(panel, "RowLanguage/Vietnamese"));
        Slide(game, panel, "RowEffects", 0.2f);
        Slide(game, panel, "RowMusic", 0.9f);
        Slide(game, panel, "RowScale", 0f);
        game.Click(Part(panel, "Close"));
        GameController.Cam!.Position = new Vector3(6.5f, -3f, -10f);
        GameController.Cam.GetComponent<Camera>()!.OrthographicSize = 7f;

        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal("Cài Đặt", Part(Open(game), "Title").GetComponent<Text>()!.Value);
        Assert.Equal(0.2f, game.Runtime.Audio.EffectsVolume);
        // The scale slider was pressed at its left end, which stands for 75 percent, not zero.
        Assert.Equal(0.75f, game.Get("Canvas").Canvas!.Scale);
        Assert.Equal(new Vector3(6.5f, -3f, -10f), GameController.Cam!.Position);
        Assert.Equal(7f, GameController.Cam.GetComponent<Camera>()!.OrthographicSize);
        game.RunSeconds(FarmMusic.FadeIn);
        Assert.Equal(0.9f, game.Runtime.Audio.MusicVolume, 3);
        Assert.Subset(keys, game.Store.Keys.ToHashSet());
        // The first letters are left out so that the case-sensitive search finds both "Volume" and
        // "volume", "Language" and "language".
        Assert.DoesNotContain(game.Store.Keys, k => k.Contains("olume", StringComparison.Ordinal) || k.Contains("anguage", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(13, true)]
    public void The_camera_comes_back_only_to_a_launch_past_the_tutorial_and_within_its_bounds(int stage, bool restored)
    {
        using var game = GameDriver.StartVeteran();
        // The saved camera is out of range on purpose. When it is restored, x 500 is held to the
        // bounds' right edge, y -2 is kept and zoom 0.5 is raised to 3; at stage 9 the file is
        // passed over for the pen corner and size 5.
        game.Relaunch(whileClosed: () => File.WriteAllText(SettingsPath(game), "{\"camera\": {\"x\": 500, \"y\": -2, \"zoom\": 0.5}}"));
        // The stage must be in the store before the game scene is reached, where the camera's
        // place is then checked.
        game.Store.SetInt("FirstPlay", stage);
        game.RunUntilGameScene();
        var bounds = GameController.Cam!.GetComponent<TouchCamera>()!.Bounds;
        var expected = restored ? new Vector3(bounds.Max.X, -2f, -10f) : GameController.PenCornerCamera;
        Assert.Equal(expected, GameController.Cam.Position);
        Assert.Equal(restored ? 3f : 5f, GameController.Cam.GetComponent<Camera>()!.OrthographicSize);
    }

    /// <summary>
    /// Null stands for no file at all. The second text breaks off after a readable effectsVolume of
    /// 30, yet the test expects full volume: a damaged file is dropped whole, not used up to the
    /// break.
    /// </summary>
    [Theory]
    [InlineData(null, "no settings.json")]
    [InlineData("{\"effectsVolume\": 30, \"uiScale\":", "settings.json is damaged")]
    public void A_missing_or_damaged_file_starts_the_defaults_says_so_in_the_log_and_is_written_whole_again(string? text, string line)
    {
        using var game = GameDriver.StartVeteran();
        game.Relaunch(whileClosed: () =>
        {
            // Delete does not throw when the file is already gone, and running it first leaves the
            // null case with no file.
            File.Delete(SettingsPath(game));
            if (text != null) File.WriteAllText(SettingsPath(game), text);
        });
        Assert.Contains(game.Log.Lines, l => l.StartsWith("settings: " + line, StringComparison.Ordinal));
        game.RunUntilGameScene();
        Assert.Equal(1f, game.Runtime.Audio.EffectsVolume);
        Assert.Equal(1f, game.Get("Canvas").Canvas!.Scale);

        // Ends the run that began on defaults, after which the file must parse without a problem
        // and hold a camera too.
        game.Relaunch();
        var (settings, problem) = SettingsFile.Read(SettingsPath(game));
        Assert.Null(problem);
        Assert.Equal(100, settings.EffectsVolume);
        Assert.NotNull(settings.Camera);
    }

    [Fact]
    public void The_panel_names_the_save_folder()
    {
        using var game = GameDriver.StartVeteran();
        Assert.Equal(game.SaveDir, Part(Open(game), "RowFolder/Path").GetComponent<Text>()!.Value);
    }
}
