/*
 * Takes backups with TakeAtStart, lists them newest first, prunes them and puts them back with
 * SaveRestorer. Write and Values open the store and close it before they return, because
 * SaveRestorer.Open refuses a save that a store still holds. Times come from a FixedClock counted
 * from s_t0 and end up in the file names, so the tests can state names and order exactly.
 */
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class SaveBackupTests
{
    /// <summary>
    /// In UTC, so a backup taken at this moment carries the stamp 20261224T080000Z.
    /// </summary>
    private static readonly DateTimeOffset s_t0 = new(2026, 12, 24, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A plain file in the folder's place works on any machine; the other two cases join only where
    /// the machine can set them up.
    /// </summary>
    public static TheoryData<string> Unwritable
    {
        get
        {
            var cases = new TheoryData<string> { "a file where the folder goes" };
            if (ReadOnlyFolder.Possible) cases.Add("a read-only folder");
            if (FullDisk.Possible) cases.Add("a full disk");
            return cases;
        }
    }

    // Sizes in MB, newest first, and how many of them pruning keeps.
    public static TheoryData<int[], int> Prunings => new()
    {
        { [1, 1, 1, 1, 1, 1, 1], 5 },
        { [49, 1, 1], 2 },
        { [30, 30, 1], 1 },
        { [10, 45, 1], 1 },
        { [60, 1], 1 },
    };

    [Fact]
    public void A_backup_holds_the_save_key_for_key_and_a_restore_can_be_undone()
    {
        using var dir = new TempSaveDir();
        Write(dir, s =>
        {
            s.SetInt("Coin", 1234);
            s.SetFloat("xodat0", -0.1f);
            s.SetFloat("odd", float.NaN);
            s.SetString("nongsan0", "3/0/Cà chua");
        });
        var played = Values(dir);

        var first = Take(dir, s_t0);
        Assert.Equal(Path.Combine(dir.Dir, "backups", "save-20261224T080000Z.db"), first!.Path);
        Assert.Equal(played, Sorted(first.ReadValues()));

        // Clears the save first, so the restore has to bring back four keys and not just the one
        // changed number.
        Write(dir, s =>
        {
            s.DeleteAll();
            s.SetInt("Coin", 7);
        });
        var replaced = Values(dir);
        SaveBackup? kept;
        using (var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_t0.AddHours(1))))
        {
            // Restoring first keeps the save it replaces as a backup of its own, and that is what
            // makes the undo below possible.
            kept = restorer.Restore(restorer.Backups.Single()).KeptAsBackup;
        }

        Assert.Equal(played, Values(dir));
        Assert.Equal(replaced, Sorted(kept!.ReadValues()));
        using (var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_t0.AddHours(2))))
        {
            // The kept copy was taken an hour after the first backup, so it is now the newest and
            // stands at index 0.
            Assert.Equal(kept, restorer.Backups[0]);
            restorer.Restore(kept);
        }

        Assert.Equal(replaced, Values(dir));
    }

    [Fact]
    public void An_empty_or_unchanged_save_is_not_copied_again()
    {
        using var dir = new TempSaveDir();
        var log = new List<string>();
        // Leaves a save with its table but no rows, which is not worth a backup: the result is
        // null and the list stays empty.
        dir.Open().Dispose();
        Assert.Null(SaveBackups.TakeAtStart(dir.Dir, log.Add, new FixedClock(s_t0), null));
        Assert.Empty(SaveBackups.List(dir.Dir));

        Write(dir, s => s.SetInt("Coin", 1));
        var first = Take(dir, s_t0);
        // Unchanged: the newest backup already holds the save, and says so.
        Assert.Equal(first, SaveBackups.TakeAtStart(dir.Dir, log.Add, new FixedClock(s_t0.AddMinutes(1)), null));
        Assert.Contains(log, line => line.Contains("unchanged"));

        // Changed within the same second: a name of its own that still sorts as the newer one.
        Write(dir, s => s.SetInt("Coin", 2));
        var second = Take(dir, s_t0);
        // In plain character order '-' comes before '.', so sorting whole file names would rank
        // the -2 copy as the older one. The next assertion checks that the list does not.
        Assert.EndsWith("save-20261224T080000Z-2.db", second!.Path);
        Assert.Equal([second, first!], SaveBackups.List(dir.Dir));
    }

    [Fact]
    public void Pruning_keeps_the_newest_five()
    {
        using var dir = new TempSaveDir();
        for (var launch = 0; launch < 7; launch++)
        {
            // The number differs at each launch because an unchanged save would not be copied.
            Write(dir, s => s.SetInt("Coin", launch));
            Take(dir, s_t0.AddDays(launch));
        }

        var kept = SaveBackups.List(dir.Dir);
        // Seven launches are days 0 to 6. The newest five are days 2 to 6, reversed here to match
        // the list's newest-first order.
        Assert.Equal(Enumerable.Range(2, 5).Reverse().Select(day => s_t0.AddDays(day).UtcDateTime), kept.Select(b => b.TakenUtc));
        Assert.Equal(6, kept[0].ReadValues()["Coin"]);
        Assert.Single(Directory.GetFiles(Path.Combine(dir.Dir, "backups")), f => f == kept[^1].Path);
        // Counts the files on disk too, so a leftover that List does not show would still fail the
        // test.
        Assert.Equal(5, Directory.GetFiles(Path.Combine(dir.Dir, "backups")).Length);
    }

    /// <summary>
    /// The run ends at the first backup that takes the total over 50 MB. With 49, 1, 1 the first
    /// two make exactly 50 and stay, and the third would make 51. With 10, 45, 1 the second already
    /// makes 55, so the small third goes as well although it would fit by itself. The newest stays
    /// even at 60.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prunings))]
    public void Pruning_keeps_the_newest_run_within_fifty_megabytes(int[] megabytes, int keep)
    {
        using var dir = new TempSaveDir();
        var folder = Directory.CreateDirectory(Path.Combine(dir.Dir, "backups")).FullName;
        // Sparse files: the sizes pruning counts, without the disk space.
        var names = megabytes.Select((mb, age) =>
        {
            // The index counts days back from s_t0, so the names run from newest to oldest like
            // the sizes.
            var path = Path.Combine(folder, $"save-{s_t0.AddDays(-age).UtcDateTime:yyyyMMdd'T'HHmmss'Z'}.db");
            using var file = File.Create(path);
            file.SetLength(mb * 1024L * 1024);
            return path;
        }).ToList();

        BackupFolder.Prune(dir.Dir, DateTime.UtcNow, null, null);

        Assert.Equal(names.Take(keep), SaveBackups.List(dir.Dir).Select(b => b.Path));
    }

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_backup_that_cannot_be_written_is_logged_and_changes_nothing(string situation)
    {
        using var dir = new TempSaveDir();
        // Bigger than the small disk, so its copy cannot fit.
        Write(dir, s =>
        {
            for (var i = 0; i < 2000; i++) s.SetString($"k{i}", new string('v', 50));
        });
        var backups = Path.Combine(dir.Dir, "backups");
        // The plain file stops the folder from being created. The other cases need the folder to
        // exist first, to be locked or mounted on.
        if (situation == "a file where the folder goes") File.WriteAllText(backups, "not a folder");
        else Directory.CreateDirectory(backups);
        var before = File.ReadAllBytes(dir.DbPath);
        var log = new List<string>();

        if (situation == "a read-only folder") ReadOnlyFolder.Lock(backups);
        if (situation == "a full disk") FullDisk.Mount(backups);
        try
        {
            Assert.Null(SaveBackups.TakeAtStart(dir.Dir, log.Add, new FixedClock(s_t0), null));
            // Nothing half made is left behind, not even on the full disk.
            if (Directory.Exists(backups)) Assert.Empty(Directory.GetFiles(backups));
        }
        finally
        {
            if (situation == "a read-only folder") ReadOnlyFolder.Unlock(backups);
            if (situation == "a full disk") FullDisk.Unmount(backups);
        }

        // Single returns the only log line, so a second message would fail too.
        Assert.Contains("no backup this launch", Assert.Single(log));
        if (situation == "a full disk") Assert.Contains("full", log[0]);
        Assert.Equal(before, File.ReadAllBytes(dir.DbPath));
        Assert.Empty(SaveBackups.List(dir.Dir));
        using var store = dir.Open();
        Assert.Equal(2000, store.Keys.Count);
    }

    [Fact]
    public void A_damaged_backup_is_not_restored_and_the_save_stays_as_it_was()
    {
        using var dir = new TempSaveDir();
        Write(dir, s => s.SetInt("Coin", 1));
        var backup = Take(dir, s_t0)!;
        Write(dir, s => s.SetInt("Coin", 2));
        // Overwrites the whole file, the SQLite header included, so it can no longer be opened as
        // a database.
        File.WriteAllBytes(backup.Path, [.. Enumerable.Repeat((byte)0x5A, 8192)]);

        using (var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_t0.AddHours(1))))
        {
            var refused = Assert.Throws<SaveBackupException>(() => restorer.Restore(backup));
            Assert.Contains(backup.Path, refused.Message);
        }

        Assert.Equal(2, Values(dir)["Coin"]);
        // The damaged file is still listed, and the refused restore has added no copy of the
        // current save.
        Assert.Single(SaveBackups.List(dir.Dir));
    }

    [Fact]
    public void A_damaged_save_is_moved_aside_whole_and_the_backup_put_in_its_place()
    {
        using var dir = new TempSaveDir();
        Write(dir, s => s.SetInt("Coin", 1));
        var backup = Take(dir, s_t0)!;
        var garbage = Enumerable.Repeat((byte)0x5A, 8192).ToArray();
        File.WriteAllBytes(dir.DbPath, garbage);

        RestoreResult result;
        using (var restorer = SaveRestorer.Open(dir.Dir, new FixedClock(s_t0.AddHours(1))))
        {
            result = restorer.Restore(backup);
        }

        // A save that cannot be read is no use as a backup, so it is set aside under a damaged
        // name instead, stamped with the restorer's clock: 08:00 plus one hour.
        Assert.Null(result.KeptAsBackup);
        Assert.Equal(dir.DbPath + ".damaged-20261224T090000Z", result.DamagedSetAsidePath);
        Assert.Equal(garbage, File.ReadAllBytes(result.DamagedSetAsidePath!));
        Assert.Equal(1, Values(dir)["Coin"]);
    }

    [Fact]
    public void No_restore_while_a_game_holds_the_save()
    {
        using var dir = new TempSaveDir();
        using var game = dir.Open();
        Assert.Throws<SaveInUseException>(() => SaveRestorer.Open(dir.Dir));
    }

    /// <summary>
    /// Drops the log lines. The result is null when no backup was taken.
    /// </summary>
    private static SaveBackup? Take(TempSaveDir dir, DateTimeOffset now) =>
        SaveBackups.TakeAtStart(dir.Dir, _ => { }, new FixedClock(now), null);

    private static void Write(TempSaveDir dir, Action<SqlitePreferenceStore> change)
    {
        using var store = dir.Open();
        change(store);
    }

    /// <summary>
    /// Finds a value's type by trying the getters, which give the default when the type does not
    /// match. A non-empty text wins, then an int other than int.MinValue, then a float: -0.1 gives
    /// "" and int.MinValue before GetFloat finds it. A stored empty text or int.MinValue would be
    /// misread, so the tests must not use them. Without the cast to object, the conditional would
    /// turn the int into a float.
    /// </summary>
    private static SortedDictionary<string, object> Values(TempSaveDir dir)
    {
        using var store = dir.Open();
        return new SortedDictionary<string, object>(
            store.Keys.ToDictionary(k => k, k => store.GetString(k) is { Length: > 0 } s ? s
                : store.GetInt(k, int.MinValue) is var i and not int.MinValue ? i : (object)store.GetFloat(k)), StringComparer.Ordinal);
    }

    /// <summary>
    /// Gives a backup's values the same collection type and key order as Values, so the two can be
    /// compared directly.
    /// </summary>
    private static SortedDictionary<string, object> Sorted(IReadOnlyDictionary<string, object> values) =>
        new(values.ToDictionary(), StringComparer.Ordinal);
}
