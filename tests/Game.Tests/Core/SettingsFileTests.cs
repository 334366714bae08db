/*
 * Exercises SettingsFile.Read and Write on real files in temporary folders, without starting a
 * game. Read returns the settings together with a problem text, which is null when there is
 * nothing to report. The cases separate a file that is lost as a whole, a single field that is
 * refused, and values that are adjusted or passed over in silence. Settings are compared by value,
 * so one assertion covers all their fields.
 */
using DongXanh.Game.Core;

namespace DongXanh.Game.Tests.Core;

public sealed class SettingsFileTests
{
    private static readonly Settings Defaults = new();

    /// <summary>
    /// A null text writes no file, so Read meets a missing path, while an empty string writes an
    /// empty file. The folder is deleted even when Read throws.
    /// </summary>
    private static (Settings Settings, string? Problem) ReadText(string? text)
    {
        var dir = Directory.CreateTempSubdirectory("dongxanh-settings-");
        try
        {
            var path = Path.Combine(dir.FullName, SettingsFile.Name);
            if (text != null) File.WriteAllText(path, text);
            return SettingsFile.Read(path);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void Settings_written_are_read_back_the_same()
    {
        var dir = Directory.CreateTempSubdirectory("dongxanh-settings-");
        try
        {
            var path = Path.Combine(dir.FullName, SettingsFile.Name);
            var s = new Settings
            {
                Language = "vi", EffectsVolume = 35, MusicVolume = 0, UiScale = 150, Fullscreen = true, Camera = new CameraPlace(-3.25f, 7.5f, 4.2f),
            };
            SettingsFile.Write(path, s);
            Assert.Equal((s, (string?)null), SettingsFile.Read(path));
            // No file named with the extra ".new" may stay beside the settings once Write has
            // returned.
            Assert.False(File.Exists(path + ".new"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Being valid JSON is not enough: an array or a bare string counts as damaged too, because the
    /// root is not an object.
    /// </summary>
    [Theory]
    [InlineData(null, "no settings.json")]
    [InlineData("", "damaged")]
    [InlineData("{\"effectsVolume\": 40,", "damaged")]
    [InlineData("[1, 2]", "damaged")]
    [InlineData("\"vi\"", "damaged")]
    [InlineData("\u0000\u0001garbage", "damaged")]
    public void A_missing_or_damaged_file_gives_every_default_and_says_which(string? text, string problem)
    {
        var (settings, said) = ReadText(text);
        Assert.Equal(Defaults, settings);
        Assert.Contains(problem, said);
    }

    /// <summary>
    /// The camera stands or falls as one value: a missing zoom or a zoom of -5 drops x and y with
    /// it. The negative zoom is refused, not moved into range.
    /// </summary>
    [Theory]
    [InlineData("{\"language\": \"fr\", \"musicVolume\": 20}", "language")]
    [InlineData("{\"musicVolume\": \"loud\"}", "musicVolume")]
    [InlineData("{\"musicVolume\": 20, \"fullscreen\": 1}", "fullscreen")]
    [InlineData("{\"musicVolume\": 20, \"camera\": {\"x\": 1, \"y\": 2}}", "camera")]
    [InlineData("{\"musicVolume\": 20, \"camera\": {\"x\": 1, \"y\": 2, \"zoom\": -5}}", "camera")]
    public void A_value_of_the_wrong_kind_costs_only_itself(string text, string field)
    {
        var (settings, said) = ReadText(text);
        Assert.Contains(field, said);
        // The volume is copied from the result, so this line proves that the other fields kept
        // their defaults. The next line checks the volume itself, which must still be 20 when
        // another field was the bad one.
        Assert.Equal(Defaults with { MusicVolume = settings.MusicVolume }, settings);
        if (field != "musicVolume") Assert.Equal(20, settings.MusicVolume);
    }

    /// <summary>
    /// Effects and music run from 0 to 100 and the scale from 75 to 150. Fractions are rounded, so
    /// 49.6 gives 50, and 1e9 ends at 100.
    /// </summary>
    [Theory]
    [InlineData("{\"effectsVolume\": 250, \"musicVolume\": -3, \"uiScale\": 10}", 100, 0, 75)]
    [InlineData("{\"effectsVolume\": 49.6, \"musicVolume\": 1e9, \"uiScale\": 400}", 50, 100, 150)]
    public void Numbers_out_of_range_come_back_to_their_nearest_end(string text, int effects, int music, int scale)
    {
        var (settings, said) = ReadText(text);
        // Moving a number into range is not reported as a problem.
        Assert.Null(said);
        Assert.Equal((effects, music, scale), (settings.EffectsVolume, settings.MusicVolume, settings.UiScale));
    }

    [Fact]
    public void Unknown_fields_and_nulls_are_passed_over_quietly()
    {
        // A null counts as an absent field and leaves the default, and the unknown name does not
        // stop uiScale after it from being read.
        var (settings, said) = ReadText("{\"language\": null, \"camera\": null, \"windowColour\": \"green\", \"uiScale\": 120}");
        Assert.Null(said);
        Assert.Equal(Defaults with { UiScale = 120 }, settings);
    }
}
