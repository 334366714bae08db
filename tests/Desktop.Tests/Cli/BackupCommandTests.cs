/*
 * Checks the listing and restoring of backups, from the command line down to the files left in the
 * save folder. A test seeds a temporary folder with WriteFarm, which can also take a backup, then
 * runs a command and compares its exit code, its output and the stored values. Run calls the
 * launcher inside the test process with captured writers, while AppProcess starts the application
 * as a process of its own where a running game or a blocking file is part of the case. The order
 * of seeding matters, because backups are numbered from 1 with the newest first.
 */
using DongXanh.Desktop.Hosting;
using DongXanh.Desktop.Tests.Launch;
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Desktop.Tests.Cli;

public sealed class BackupCommandTests
{
    [Fact]
    public void The_list_sums_up_each_farm_newest_first_and_a_restore_puts_one_back_keeping_the_save_it_replaced()
    {
        using var tmp = new TempDir();
        WriteFarm(tmp.Path, coin: 1234, backUp: true);
        // Same folder as before: this overwrites the live 1,234 coins, which from here on exist
        // only in the older backup, number 2.
        WriteFarm(tmp.Path, coin: 99, backUp: true);

        var (code, stdout, stderr) = Run("--list-backups", "--save-dir", tmp.Path);
        Assert.True(code == HostLauncher.Ok, stderr);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two backups make four lines: their rows are at index 1 and 2, with one line before them
        // and one after.
        Assert.Equal(4, lines.Length);
        // The empty plot entry and the entry above the counter are not farm objects.
        Assert.Matches(@"^  1  \d{4}-\d\d-\d\d \d\d:\d\d:\d\d  level 4, 99 coins, 2 plots, 1 crop, 0 trees, 1 pen, 0 decorations, 3 animals  \d+ KB$", lines[1].TrimEnd('\r'));
        Assert.Contains("level 4, 1,234 coins", lines[2]);

        // Changes the live save to 5 coins without a backup, so a backup holding 5 can come only
        // from the restore itself.
        WriteFarm(tmp.Path, coin: 5);
        (code, stdout, stderr) = Run("--restore-backup", "2", "--save-dir", tmp.Path);
        Assert.True(code == HostLauncher.Ok, stderr);
        Assert.Contains("1,234 coins", stdout);
        Assert.Contains("restore that one to undo", stdout);
        Assert.Equal("1234", SaveFiles.Value(tmp.Path, "Coin"));
        // The replaced save is now the newest backup: index 0 in this list, number 1 on the
        // command line.
        Assert.Equal(5, SaveBackups.List(tmp.Path)[0].ReadValues()["Coin"]);
    }

    [Fact]
    public void A_backup_number_that_names_none_is_a_bad_argument_and_changes_nothing()
    {
        using var tmp = new TempDir();
        var missing = tmp.Combine("no-farm-here");
        var listed = Run("--list-backups", "--save-dir", missing);
        Assert.Equal(HostLauncher.Ok, listed.Code);
        Assert.StartsWith("No backups yet", listed.Stdout);
        Assert.Equal(HostLauncher.BadCommandLine, Run("--restore-backup", "latest", "--save-dir", missing).Code);
        // Neither the listing nor the refused restore may create the folder it was pointed at.
        Assert.False(Directory.Exists(missing));

        WriteFarm(tmp.Path, coin: 7, backUp: true);
        var before = SaveFiles.Snapshot(tmp.Path);
        // With a single backup, 2 is the first number past the end.
        var (code, _, stderr) = Run("--restore-backup", "2", "--save-dir", tmp.Path);
        Assert.Equal(HostLauncher.BadCommandLine, code);
        Assert.Contains("there is no backup 2; --list-backups shows 1", stderr);
        Assert.Equal(before, SaveFiles.Snapshot(tmp.Path));
    }

    [Fact]
    public void Both_commands_refuse_while_a_game_runs_and_an_unwritable_backups_folder_does_not_stop_the_game()
    {
        using var tmp = new TempDir();
        WriteFarm(tmp.Path, coin: 3);
        // A file where the backups folder goes: no backup can be made, not even by root.
        File.WriteAllText(tmp.Combine("backups"), "not a folder");
        // 36,000 seconds is ten hours, so the game cannot end by itself while the commands below
        // are tried; the signal further down ends it.
        using var game = AppProcess.Start(["--headless", "--run-for", "36000", "--save-dir", tmp.Path]);
        var log = tmp.Combine("player.log");
        // Waits for the log line that tells of the failed backup, which also shows that the game
        // got past that point. It polls every 50 ms and gives up after about 60 seconds of
        // waiting.
        for (var waited = 0; !SaveFiles.ReadShared(log).Contains("no backup this launch"); waited += 50)
        {
            // A game that died early fails here at once with its own error text, instead of using
            // up the whole wait.
            Assert.False(game.HasExited, game.Stderr);
            Assert.True(waited < 60_000, "the game never started");
            Thread.Sleep(50);
        }

        foreach (var command in new[] { new[] { "--list-backups" }, ["--restore-backup", "latest"] })
        {
            var (code, stdout, stderr) = AppProcess.Run([.. command, "--save-dir", tmp.Path]);
            Assert.Equal((HostLauncher.CannotStart, ""), (code, stdout));
            Assert.Contains("a game is running on the save folder", stderr);
        }

        Signals.Send(game.Id, "TERM");
        Assert.Equal(0, game.WaitForExit().Code);
        // WriteFarm does not set this key, so a value here was written by the game, which could
        // still save without a backups folder.
        Assert.NotNull(SaveFiles.Value(tmp.Path, "_datetimeOld"));
    }

    [Fact]
    public void An_empty_backup_is_listed_as_unreadable_and_its_restore_exits_1_with_a_sentence_leaving_the_save()
    {
        using var tmp = new TempDir();
        WriteFarm(tmp.Path, coin: 8, backUp: true);
        var empty = Path.Combine(SaveBackups.FolderIn(tmp.Path), "save-20991231T235959Z.db");
        // Named for a time still to come, it is dated by its change time: still the newest, the one "latest" names.
        File.WriteAllBytes(empty, []);
        // Taken once the empty file is in place, so a difference afterwards can come only from the
        // commands.
        var before = SaveFiles.Snapshot(tmp.Path);

        var listed = Run("--list-backups", "--save-dir", tmp.Path);
        Assert.Contains("unreadable", listed.Stdout.Split('\n')[1]);
        var (code, stdout, stderr) = Run("--restore-backup", "latest", "--save-dir", tmp.Path);

        Assert.Equal((HostLauncher.CannotStart, ""), (code, stdout));
        Assert.Contains($"the backup {empty} is not a whole save (it is empty), so it cannot be restored.", stderr);
        Assert.Equal(before, SaveFiles.Snapshot(tmp.Path));
        // The good backup and the empty one: the refused restore neither removed one nor added a
        // copy of the current save.
        Assert.Equal(2, SaveBackups.List(tmp.Path).Count);
    }

    [Fact]
    public void A_pipe_in_the_backups_folder_stops_neither_the_commands_nor_the_game()
    {
        using var tmp = new TempDir();
        WriteFarm(tmp.Path, coin: 6, backUp: true);
        var pipe = Path.Combine(SaveBackups.FolderIn(tmp.Path), "save-20991231T235959Z.db");
        Assert.True(SystemTool.Run("mkfifo", pipe), "mkfifo failed");

        // Opening a pipe for reading blocks until something writes to it, and nothing does here,
        // so a command that tried would hang. Separate processes keep such a hang out of the
        // test's own process.
        var listed = AppProcess.Run("--list-backups", "--save-dir", tmp.Path);
        Assert.Equal(HostLauncher.Ok, listed.Code);
        // One backup makes three lines, so the pipe gets no row, and "latest" below means the real
        // backup despite the pipe's later name.
        Assert.Equal(3, listed.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("6 coins", listed.Stdout);
        Assert.Equal(HostLauncher.Ok, AppProcess.Run("--restore-backup", "latest", "--save-dir", tmp.Path).Code);
        var (code, _, stderr) = AppProcess.Run("--headless", "--run-for", "1", "--save-dir", tmp.Path);

        Assert.True(code == HostLauncher.Ok, stderr);
        Assert.True(File.Exists(pipe));
        Assert.Equal("6", SaveFiles.Value(tmp.Path, "Coin"));
    }

    // Progress, two plots and an empty plot entry, one crop, one pen with three animals, and a
    // stray crop entry above its counter that no launch would restore.
    private static void WriteFarm(string dir, int coin, bool backUp = false)
    {
        // The store is closed when this method returns, before a test runs its command on the same
        // folder.
        using var store = SqlitePreferenceStore.Open(dir, null);
        store.SetInt("Coin", coin);
        store.SetInt("Level", 4);
        // The counter covers the empty entry too: 3 entries with one of them empty are listed as 2
        // plots.
        store.SetInt("slodat", 3);
        store.SetString("odat0", "odat0");
        store.SetString("odat1", "");
        store.SetString("odat2", "odat2");
        store.SetInt("slnongsan", 1);
        store.SetString("nongsan0", "3/0/Cà chua");
        store.SetString("nongsan1", "3/1/Cà chua");
        store.SetInt("slchuong", 1);
        store.SetString("chuong0", "1/0/Chuồng gà");
        store.SetInt("slvatnuoi", 3);
        for (var i = 0; i < 3; i++) store.SetString("vatnuoi" + i, $"1/{i}/Gà");
        // Comes after the last value is set, so that the backup holds the whole farm.
        if (backUp) SaveBackups.TakeAtStart(store, _ => { });
    }

    /// <summary>
    /// The environment lookup answers null for any name, so the machine's own variables do not
    /// reach the launcher; callers therefore pass --save-dir.
    /// </summary>
    private static (int Code, string Stdout, string Stderr) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = new HostLauncher(stdout, stderr, _ => null).Run(args);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
