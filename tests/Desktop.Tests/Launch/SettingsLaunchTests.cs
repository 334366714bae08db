/*
 * Launches the game on a settings file cut off in the middle of its JSON, with a language given on
 * the command line. It then checks the log for both decisions and reads the file back through
 * SettingsFile to see what the quit wrote.
 */
using DongXanh.Game.Core;

namespace DongXanh.Desktop.Tests.Launch;

public sealed class SettingsLaunchTests
{
    [Fact]
    public void A_damaged_settings_file_starts_the_defaults_and_lang_wins_for_its_launch_without_being_kept()
    {
        using var tmp = new TempDir();
        var dir = tmp.Combine("farm");
        Directory.CreateDirectory(dir);
        var settings = Path.Combine(dir, SettingsFile.Name);
        File.WriteAllText(settings, "{\"language\": \"en\", \"musicVolume\": ");

        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "5", "--save-dir", dir, "--lang", "vi");

        Assert.True(code == 0, stderr);
        var log = File.ReadAllText(Path.Combine(dir, "player.log"));
        Assert.Contains("settings: settings.json is damaged", log);
        Assert.Contains("language: vi, asked for on the command line", log);
        // Written whole again at the quit, with the camera, and without the language of one launch.
        var (read, problem) = SettingsFile.Read(settings);
        Assert.Null(problem);
        // Only the camera is copied from what was read, so equality means that the other compared
        // settings are at their defaults: neither the damaged file's "en" nor the command line's
        // "vi" was stored.
        Assert.Equal(new Settings { Camera = read.Camera }, read);
        Assert.NotNull(read.Camera);
    }
}
