using System.Diagnostics;
using System.Runtime.Versioning;
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;
using Microsoft.Data.Sqlite;
using static DongXanh.TestSupport.SharedFiles;

namespace DongXanh.Desktop.Tests.Launch;

/// <summary>
/// The real game against what can befall its save folder: a log beside save.db that is not its own, a
/// folder that takes no writes, a save held by another program mid-play, save.db deleted mid-play. Each
/// keeps the farm, or refuses with exit 1 and a sentence and leaves every file as it was.
/// </summary>
public sealed class SaveFaultLaunchTests
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_log_of_another_farm_beside_the_save_is_kept_aside_and_the_farm_plays_on_leaving_no_log_behind()
    {
        using var tmp = new TempDir();
        var farm = tmp.Combine("farm");
        Seed(farm, 30939);
        byte[] stranger;
        using (var other = SqlitePreferenceStore.Open(tmp.Combine("other"), null))
        {
            other.SetInt("Coin", 1);
            stranger = ReadShared(tmp.Combine("other", "save.db-wal"));
        }
        File.WriteAllBytes(Path.Combine(farm, "save.db-wal"), stranger);

        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "5", "--save-dir", farm);

        Assert.True(code == 0, stderr);
        // The game's own quit leaves save.db alone, its log folded in.
        Assert.False(File.Exists(Path.Combine(farm, "save.db-wal")));
        Assert.False(File.Exists(Path.Combine(farm, "save.db-shm")));
        var kept = Assert.Single(Directory.GetFiles(farm, "save.db-wal.damaged-*"));
        Assert.Equal(stranger, File.ReadAllBytes(kept));
        Assert.Equal("30939", SaveFiles.Value(farm, "Coin"));
        Assert.Contains("not written for it", SaveFiles.ReadShared(Path.Combine(farm, "player.log")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_save_folder_exits_1_saying_it_is_read_only_and_changes_nothing()
    {
        using var tmp = new TempDir();
        var farm = tmp.Combine("farm");
        Seed(farm, 12);
        var folder = ReadOnly(farm, tmp.Combine("read-only"));
        try
        {
            var before = SaveFiles.Snapshot(folder);

            var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "5", "--save-dir", folder);

            Assert.Equal(1, code);
            Assert.Contains($"the save folder {folder} is read-only", stderr);
            Assert.DoesNotContain("not a file", stderr);
            Assert.Equal(before, SaveFiles.Snapshot(folder));
        }
        finally
        {
            Writable(farm, folder);
        }
    }

    [Fact]
    public void A_save_another_program_holds_mid_play_is_written_once_it_lets_go_and_the_game_exits_0()
    {
        using var tmp = new TempDir();
        var farm = tmp.Combine("farm");
        Seed(farm, 777);
        var log = Path.Combine(farm, "player.log");
        var hold = new SqliteConnection($"Data Source={Path.Combine(farm, "save.db")};Pooling=False");
        hold.Open();
        Run(hold, "BEGIN IMMEDIATE");
        using var app = AppProcess.Start(["--headless", "--run-for", "36000", "--save-dir", farm]);

        WaitFor(app, log, "changes wait in memory");
        hold.Dispose();
        WaitFor(app, log, "are written");
        // The login may write, wait and catch up before the farm's start-up rewrite comes: that is in the file once Exp is.
        WaitUntil(app, log, () => SaveFiles.Value(farm, "Exp") is not null);
        Signals.Send(app.Id, "TERM");
        var (code, _, stderr) = app.WaitForExit();

        Assert.True(code == 0, stderr);
        // The start-up rewrite waited: it writes Exp back beside the coins, which the seed never held.
        Assert.Equal(("777", "0"), (SaveFiles.Value(farm, "Coin"), SaveFiles.Value(farm, "Exp")));
        Assert.NotNull(SaveFiles.Value(farm, "_datetimeOld"));
    }

    [Fact]
    public void A_save_db_deleted_mid_play_is_written_again_at_the_next_write_and_the_next_launch_has_the_farm()
    {
        using var tmp = new TempDir();
        var farm = tmp.Combine("farm");
        Seed(farm, 777);
        var log = Path.Combine(farm, "player.log");
        using var app = AppProcess.Start(["--headless", "--run-for", "36000", "--save-dir", farm]);

        WaitFor(app, log, "FirstPlay now");
        File.Delete(Path.Combine(farm, "save.db"));
        Signals.Send(app.Id, "TERM");
        var (code, _, stderr) = app.WaitForExit();

        Assert.True(code == 0, stderr);
        Assert.Contains("save.db was deleted while the game ran", SaveFiles.ReadShared(log));
        Assert.Equal(("777", "13"), (SaveFiles.Value(farm, "Coin"), SaveFiles.Value(farm, "FirstPlay")));
        Assert.NotNull(SaveFiles.Value(farm, "_datetimeOld"));
        Assert.Empty(Directory.GetFiles(farm, "*damaged*"));
    }

    private static void Seed(string farm, int coin)
    {
        using var store = SqlitePreferenceStore.Open(farm, null);
        store.SetInt("Coin", coin);
        store.SetInt("Level", 3);
        store.SetInt("FirstPlay", 13);
    }

    private static void WaitFor(AppProcess app, string log, string line) =>
        WaitUntil(app, log, () => SaveFiles.ReadShared(log).Contains(line, StringComparison.Ordinal), $"logged \"{line}\"");

    private static void WaitUntil(AppProcess app, string log, Func<bool> done, string what = "wrote its start-up")
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (app.HasExited || clock.Elapsed > s_patience)
            {
                throw new TimeoutException($"the game never {what}; stderr: {app.Stderr}; log: {SaveFiles.ReadShared(log)}");
            }
            Thread.Sleep(20);
        }
    }

    // A folder nothing can be written into, not even by root: a read-only mount of the farm where the
    // machine allows one, else the immutable attribute (root) or file modes (anyone else) on the farm itself.
    [UnsupportedOSPlatform("windows")]
    private static string ReadOnly(string farm, string mountPoint)
    {
        Directory.CreateDirectory(mountPoint);
        if (SystemTool.Run("mount", "--bind", farm, mountPoint))
        {
            if (SystemTool.Run("mount", "-o", "remount,bind,ro", mountPoint)) return mountPoint;
            SystemTool.Run("umount", mountPoint);
        }
        if (Environment.UserName != "root" || !SystemTool.Run("chattr", "+i", farm))
        {
            File.SetUnixFileMode(farm, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        return farm;
    }

    [UnsupportedOSPlatform("windows")]
    private static void Writable(string farm, string folder)
    {
        if (folder != farm)
        {
            SystemTool.Run("umount", folder);
            return;
        }
        if (Environment.UserName == "root") SystemTool.Run("chattr", "-i", farm);
        File.SetUnixFileMode(farm, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
