using DongXanh.TestSupport;
using StbImageSharp;

namespace DongXanh.Desktop.Tests.Launch;

public sealed class WindowSmokeTests
{
    [Needs(Need.Display)]
    public void The_window_draws_a_frame_that_is_not_blank()
    {
        Assert.True(NeedsAttribute.HasXvfbRun, "CI=true but xvfb-run is missing: install xvfb xauth libgl1-mesa-dri");
        using var tmp = new TempDir();
        var shot = tmp.Combine("s.png");
        var save = tmp.Combine("save");

        using var app = AppProcess.Start(["--run-for", "2", "--screenshot", shot, "--save-dir", save],
            "xvfb-run", ["-a", "-s", "-screen 0 1280x720x24"]);
        var (code, _, stderr) = app.WaitForExit();

        Assert.True(code == 0, $"exit {code}: {stderr}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the frame looks blank");
        Assert.NotNull(SaveFiles.Value(save, "_datetimeOld"));
        var log = File.ReadAllText(Path.Combine(save, "player.log"));
        // Clicks are watched on the SDL that MonoGame loaded, not read once a frame.
        Assert.DoesNotContain("no SDL library", log);
        // A fresh save has no drawn art yet: a process of its own draws it, so the SVG code stays out of the window.
        Assert.Contains("by a process of its own", log);
        // The farm, its HUD and its labels come from one atlas page, so the frame is a handful of draw calls.
        var drawn = System.Text.RegularExpressions.Regex.Match(log, @"host: (\d+) draw calls in the last frame");
        Assert.True(drawn.Success, "the log does not say how many draw calls the last frame took");
        Assert.InRange(int.Parse(drawn.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 4);
    }

    [Needs(Need.Display)]
    public void A_window_game_on_a_save_in_use_exits_1_with_its_sentence_and_leaves_the_save_alone()
    {
        Assert.True(NeedsAttribute.HasXvfbRun, "CI=true but xvfb-run is missing: install xvfb xauth libgl1-mesa-dri");
        using var tmp = new TempDir();
        using var held = DongXanh.Engine.Storage.SqlitePreferenceStore.Open(tmp.Path, null);
        held.SetInt("Coin", 77);
        var before = SaveFiles.Snapshot(tmp.Path);

        // The window opens while the save is being taken; the refusal still ends the start before it shows.
        using var app = AppProcess.Start(["--run-for", "2", "--save-dir", tmp.Path], "xvfb-run", ["-a", "-s", "-screen 0 1280x720x24"]);
        var (code, _, stderr) = app.WaitForExit();

        Assert.Equal(1, code);
        // One sentence and no stack trace; xvfb-run itself may add lines of its own on a loaded machine.
        Assert.Single(stderr.Split('\n'), line => line.Contains("already running", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", stderr, StringComparison.Ordinal);
        Assert.Equal(before, SaveFiles.Snapshot(tmp.Path));
    }
}
