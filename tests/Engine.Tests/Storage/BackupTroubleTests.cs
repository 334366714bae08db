/*
 * Gives the backup code wrong clocks and spoiled files, then checks how backups are ranked, which
 * are kept and what a restore refuses. Write changes a real save in a temporary folder, Take backs
 * it up under a chosen clock, and Damage spoils a finished backup in place. Files get their change
 * time from the real clock whatever FixedClock says, so a backup's name and its change time can be
 * made to disagree.
 */
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;
using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>Backups after clock trouble, and files in the backups folder that are no backup at all.</summary>
public sealed class BackupTroubleTests
{
    // Later than the change time of every file a test makes, so those times are believable.
    private static readonly DateTimeOffset s_now = WholeSecond(DateTimeOffset.UtcNow.AddHours(1));

    [Fact]
    public void Backups_named_ahead_of_the_clock_neither_crowd_out_a_new_one_nor_pass_for_the_newest()
    {
        using var dir = new TempSaveDir();
        // A clock three years ahead named five backups of farms older than the one played now.
        for (var launch = 0; launch < 5; launch++)
        {
            Write(dir, s => s.SetInt("Coin", launch));
            Take(dir, s_now.AddYears(3).AddDays(launch));
        }

        Write(dir, s => s.SetInt("Coin", 99));
        var fresh = Take(dir, s_now)!;

        var backups = BackupFolder.List(dir.Dir, s_now.UtcDateTime);
        Assert.Equal(fresh, backups[0]);
        // Six backups were made and five remain: Coin 0, the earliest of those named ahead, made
        // room for the new one. The rest follow from the latest to the earliest.
        Assert.Equal([99, 4, 3, 2, 1], backups.Select(b => (int)b.ReadValues()["Coin"]));
        using var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_now));
        Assert.Equal(fresh, restorer.Backups[0]);
    }

    [Fact]
    public void A_backup_whose_name_and_change_are_both_still_to_come_ranks_below_every_other()
    {
        using var dir = new TempSaveDir();
        Write(dir, s => s.SetInt("Coin", 1));
        // Seen from a day back, every file made now was changed in the future.
        var dayBack = s_now.AddDays(-2);
        var ahead = Take(dir, s_now.AddYears(3))!;
        Write(dir, s => s.SetInt("Coin", 2));
        // This name and the next lie before dayBack, so they can be believed even though the
        // files' change times cannot. The first backup has neither to go by, and it ranks last
        // despite having the latest name.
        var older = Take(dir, dayBack.AddDays(-2))!;
        Write(dir, s => s.SetInt("Coin", 3));
        var newer = Take(dir, dayBack.AddDays(-1))!;

        var backups = BackupFolder.List(dir.Dir, dayBack.UtcDateTime);

        Assert.Equal([newer.Path, older.Path, ahead.Path], backups.Select(b => b.Path));
        Assert.Equal([false, false, true], backups.Select(b => b.AheadOfClock));
    }

    public static TheoryData<string, string> NotWhole => new()
    {
        { "empty", "it is empty" },
        { "cut short", "it is cut short" },
        { "not a database", "it is not a SQLite database" },
        { "no farm", "it holds no farm" },
        { "another layout", "the game never makes" },
    };

    [Theory]
    [MemberData(nameof(NotWhole))]
    public void A_backup_that_is_not_a_whole_save_of_the_games_layout_is_refused_before_the_save_is_touched(string kind, string reason)
    {
        using var dir = new TempSaveDir();
        Write(dir, s =>
        {
            for (var i = 0; i < 500; i++) s.SetString($"k{i}", new string('v', 40));
        });
        var backup = Take(dir, s_now.AddHours(-1))!;
        Write(dir, s => s.SetInt("Coin", 2));
        // Read after the last write and before the restore, so any byte the refused restore
        // changed in the save would show.
        var before = File.ReadAllBytes(dir.DbPath);
        Damage(backup.Path, kind);

        using (var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_now)))
        {
            // Single also proves that the spoiled file is still listed: it is turned down when
            // restored, not when the folder is read.
            var refused = Assert.Throws<SaveBackupException>(() => restorer.Restore(restorer.Backups.Single()));
            Assert.Contains($"the backup {backup.Path} is not a whole save", refused.Message);
            Assert.Contains(reason, refused.Message);
        }

        Assert.Equal(before, File.ReadAllBytes(dir.DbPath));
        Assert.Single(SaveBackups.List(dir.Dir));
    }

    [Fact]
    public async Task A_pipe_named_like_a_backup_is_passed_over_and_never_opened()
    {
        using var dir = new TempSaveDir();
        Write(dir, s => s.SetInt("Coin", 1));
        var real = Take(dir, s_now.AddHours(-1))!;
        var pipe = Path.Combine(dir.Dir, "backups", "save-29991231T235959Z.db");
        var partialPipe = Path.Combine(dir.Dir, "backups", "save-29991231T235958Z.db.partial");
        // Opening a named pipe for reading blocks until a writer appears, so any code that opened
        // one of these as a database would hang. Their names match those of a backup and of an
        // unfinished copy.
        Assert.True(SystemTool.Run("mkfifo", pipe, partialPipe), "mkfifo failed");
        Write(dir, s => s.SetInt("Coin", 2));

        // The work runs as a task so that a hang becomes a failed assertion after 30 seconds
        // instead of a test that never ends.
        var done = Task.Run(() =>
        {
            Assert.Equal([real], SaveBackups.List(dir.Dir));
            var next = Take(dir, s_now)!;
            using var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_now));
            Assert.Equal([next, real], restorer.Backups);
            restorer.Restore(real);
        });
        var finished = await Task.WhenAny(done, Task.Delay(TimeSpan.FromSeconds(30))) == done;
        if (!finished) Release(pipe);

        Assert.True(finished, "the backups hung on the pipe");
        await done;
        // Both pipes must still be there: clearing unfinished copies and trimming old backups have
        // to leave them alone.
        Assert.True(File.Exists(pipe) && File.Exists(partialPipe));
        using var store = dir.Open();
        Assert.Equal(1, store.GetInt("Coin"));
    }

    private static void Damage(string path, string kind)
    {
        switch (kind)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                using (var file = new FileStream(path, FileMode.Open)) file.SetLength(file.Length / 2);
                break;
            case "not a database":
                File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)0x5A, 8192)]);
                break;
            default:
                // The whole backup has to go first, or SQLite would open it and add to its tables
                // instead of starting an empty database.
                File.Delete(path);
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    // "no farm" gets the game's table without a row. "another layout" gets a row
                    // as well, so that it does hold a farm and only the extra table is left as the
                    // reason to refuse it.
                    SharedFiles.Run(connection, PrefsTable.Schema + (kind == "another layout" ? "; CREATE TABLE other(x); INSERT INTO prefs VALUES ('Coin', 'int', 1)" : ""));
                }

                break;
        }
    }

    // A reader stuck on the pipe waits for a writer: one comes and goes.
    private static void Release(string pipe)
    {
        using var writer = new FileStream(pipe, FileMode.Open, FileAccess.Write);
    }

    private static SaveBackup? Take(TempSaveDir dir, DateTimeOffset now) =>
        SaveBackups.TakeAtStart(dir.Dir, _ => { }, new FixedClock(now), null);

    private static void Write(TempSaveDir dir, Action<SqlitePreferenceStore> change)
    {
        // The store is closed on return, so the next backup or byte comparison starts from a save
        // this method no longer holds open.
        using var store = dir.Open();
        change(store);
    }

    /// <summary>
    /// Backup names such as save-29991231T235959Z.db carry no fraction of a second, so the fraction
    /// is dropped: 12:00:05.7 becomes 12:00:05.
    /// </summary>
    private static DateTimeOffset WholeSecond(DateTimeOffset t) => t.AddTicks(-(t.Ticks % TimeSpan.TicksPerSecond));
}
