using System.Diagnostics;
using System.Runtime.Versioning;
using DongXanh.TestSupport;

namespace DongXanh.Desktop.Tests.Launch;

public sealed class LaunchTests
{
    [Fact]
    public void Help_exits_0_and_a_bogus_option_exits_2()
    {
        var help = AppProcess.Run("--help");
        Assert.Equal(0, help.Code);
        Assert.Contains("--headless", help.Stdout);

        var bogus = AppProcess.Run("--bogus");
        Assert.Equal(2, bogus.Code);
        Assert.Contains("unknown option --bogus", bogus.Stderr);
        Assert.Contains("try --help", bogus.Stderr);
    }

    [Fact]
    public void A_save_dir_that_cannot_be_made_exits_1_before_any_window()
    {
        using var tmp = new TempDir();
        var file = tmp.Combine("not-a-dir");
        File.WriteAllText(file, "a regular file, so nothing can be created under it, not even by root");

        // Headless: the children get no display, and a window start without one stops before it looks at the save.
        var (code, _, stderr) = AppProcess.Run("--save-dir", Path.Combine(file, "farm"), "--run-for", "1", "--headless");

        Assert.Equal(1, code);
        Assert.Contains("save directory", stderr);
        Assert.Contains(file, stderr);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("x11")]
    [UnsupportedOSPlatform("windows")]
    public void A_display_that_cannot_be_reached_exits_1_naming_headless(string? driver)
    {
        using var tmp = new TempDir();
        // A display number no X server of this machine answers on.
        var display = Enumerable.Range(4000, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        string[] env = driver == null ? ["-u", "WAYLAND_DISPLAY", $"DISPLAY=:{display}"] : ["-u", "WAYLAND_DISPLAY", $"DISPLAY=:{display}", $"SDL_VIDEODRIVER={driver}"];

        using var app = AppProcess.Start(["--save-dir", tmp.Combine("farm"), "--run-for", "30"], "env", env);
        var (code, _, stderr) = app.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains("--headless", stderr);
    }

    [Fact]
    public void Without_a_display_a_window_start_exits_1_in_one_line_naming_headless_and_touches_no_save()
    {
        using var tmp = new TempDir();
        var save = tmp.Combine("farm");

        var (code, stdout, stderr) = AppProcess.Run("--save-dir", save, "--run-for", "1");

        Assert.Equal(1, code);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
        Assert.Empty(stdout);
        Assert.False(Directory.Exists(save));
    }

    [Needs(Need.UnixNonRoot)]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_save_dir_exits_1()
    {
        using var tmp = new TempDir();
        var dir = tmp.Combine("farm");
        Directory.CreateDirectory(dir);
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "1", "--save-dir", dir);

        Assert.Equal(1, code);
        Assert.Contains("cannot write", stderr);
    }

    [Fact]
    public void A_second_game_on_a_save_in_use_exits_1_and_leaves_the_first_games_files_alone()
    {
        using var tmp = new TempDir();
        // Headless game time runs far faster than real time, so the first game is given a long run and
        // stopped with SIGTERM, which also shows that a terminated game quits (and saves) normally.
        using var first = AppProcess.Start(["--headless", "--run-for", "36000", "--save-dir", tmp.Path]);
        // Its stored progress shows the farm's first frame ran, so the game is in its loop, quit handler set.
        WaitFor(() => SaveFiles.ReadShared(tmp.Combine("player.log")).Contains("host: save directory")
            && SaveFiles.Value(tmp.Path, "FirstPlay") is not null, first);

        // Frozen, the first game cannot write: whatever changes now would be the second one's doing.
        Signals.Send(first.Id, "STOP");
        Dictionary<string, string> before, after;
        (int Code, string Stdout, string Stderr) second;
        try
        {
            before = SaveFiles.Snapshot(tmp.Path);
            second = AppProcess.Run("--headless", "--run-for", "1", "--save-dir", tmp.Path);
            after = SaveFiles.Snapshot(tmp.Path);
        }
        finally
        {
            Signals.Send(first.Id, "CONT");
        }

        Assert.Equal(1, second.Code);
        Assert.Contains("already running", second.Stderr);
        Assert.Equal(before, after);
        Assert.False(first.HasExited);

        Signals.Send(first.Id, "TERM");
        Assert.Equal(0, first.WaitForExit().Code);
        Assert.False(File.Exists(tmp.Combine("player-prev.log")));
        // "_datetimeOld" is the game's quit stamp: its presence shows the quit path ran on SIGTERM.
        Assert.NotNull(SaveFiles.Value(tmp.Path, "_datetimeOld"));
    }

    [Fact]
    public void A_timed_headless_run_quits_normally_and_leaves_its_save()
    {
        using var tmp = new TempDir();
        var dir = tmp.Combine("new", "farm");

        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "5", "--save-dir", dir);

        Assert.True(code == 0, stderr);
        Assert.Contains("prefs", SaveFiles.Tables(dir));
        // The game's own key, written by its quit handler: the run ended through the app-quit path.
        Assert.NotNull(SaveFiles.Value(dir, "_datetimeOld"));
        Assert.Contains("host: save directory", File.ReadAllText(Path.Combine(dir, "player.log")));
    }

    private static void WaitFor(Func<bool> condition, AppProcess app)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (app.HasExited) throw new InvalidOperationException("the first game stopped early: " + app.Stderr);
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the first game never started");
            Thread.Sleep(50);
        }
    }
}
