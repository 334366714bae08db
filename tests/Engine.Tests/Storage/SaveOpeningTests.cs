/*
 * Opens saves that are in use, unwritable, damaged or locked by another tool, and checks whether
 * the store refuses or recovers. A refusal throws and leaves the files as they were. Damage moves
 * save.db aside together with its -wal and -shm files under one common suffix, and the store then
 * starts empty. Damage and RecoverAt write the bad files straight to disk while no store is open.
 */
using System.Runtime.Versioning;
using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Engine.Tests.Storage;

public sealed class SaveOpeningTests
{
    /// <summary>
    /// Appears in file names as 20250304T050607Z, the stamp that the counter test takes up
    /// beforehand.
    /// </summary>
    private static readonly DateTimeOffset _crashTime = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    /// <summary>
    /// Random bytes are no database at all. Garbled pages keep a valid first page, and a truncated
    /// file loses its second half, so both of these still begin like a database.
    /// </summary>
    public static TheoryData<string> Damages => ["random bytes", "garbled pages", "truncated"];

    [Fact]
    public void Second_game_on_the_same_directory_is_refused_and_touches_nothing()
    {
        using var dir = new TempSaveDir();
        using (var first = dir.Open())
        {
            first.SetString("farm", "mine");
            var before = File.ReadAllBytes(dir.DbPath);

            var refused = Assert.Throws<SaveInUseException>(() => dir.Open());
            Assert.Contains("already running", refused.Message);
            Assert.Contains(dir.Dir, refused.Message);
            Assert.Equal(before, File.ReadAllBytes(dir.DbPath));
            Assert.Empty(Directory.GetFiles(dir.Dir, "*damaged*"));

            // The refused opening must not have broken the first game's hold: it can still write,
            // and the value is there after reopening.
            first.SetInt("still", 1);
        }

        using var next = dir.Open();
        Assert.Equal(("mine", 1), (next.GetString("farm"), next.GetInt("still")));
    }

    [Fact]
    public void Directory_that_cannot_be_created_is_reported()
    {
        using var dir = new TempSaveDir();
        var notADirectory = Path.Combine(dir.Root, "file");
        File.WriteAllText(notADirectory, "");
        // No user can create a folder below a plain file, not even root, so this case needs no
        // file modes.
        var saveDir = Path.Combine(notADirectory, "save");

        var e = Assert.Throws<SaveDirectoryException>(() => SqlitePreferenceStore.Open(saveDir, null));
        Assert.Contains(saveDir, e.Message);
    }

    /// <summary>
    /// File modes do not stop root, so these cases need an ordinary user on Unix.
    /// </summary>
    [Needs(Need.UnixNonRoot)]
    [InlineData("missing inside a read-only folder")]
    [InlineData("read-only and empty")]
    [InlineData("read-only with an earlier save")]
    [InlineData("earlier save file read-only")]
    [UnsupportedOSPlatform("windows")]
    public void UnwritableDirectoryIsReported(string situation)
    {
        using var dir = new TempSaveDir();
        // Allows listing and entering the folder but not creating anything in it.
        const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        switch (situation)
        {
            case "missing inside a read-only folder":
                File.SetUnixFileMode(dir.Root, ReadOnly);
                break;
            case "read-only and empty":
                Directory.CreateDirectory(dir.Dir, ReadOnly);
                break;
            case "read-only with an earlier save":
                // The save has to be written before the mode changes, as nothing can be created
                // afterwards.
                WriteEarlierSave(dir);
                File.SetUnixFileMode(dir.Dir, ReadOnly);
                break;
            case "earlier save file read-only":
                WriteEarlierSave(dir);
                File.SetUnixFileMode(dir.DbPath, UnixFileMode.UserRead);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(situation), situation, null);
        }

        var e = Assert.Throws<SaveDirectoryException>(() => dir.Open());
        Assert.Contains(dir.Dir, e.Message);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_save_is_moved_aside_whole_and_a_fresh_farm_starts(string damage)
    {
        using var dir = new TempSaveDir();
        Damage(dir, damage);
        // SQLite looks for these two names beside the database, so if left behind they would be
        // taken for part of the fresh save.
        File.WriteAllText(dir.DbPath + "-wal", "stale wal");
        File.WriteAllText(dir.DbPath + "-shm", "stale shm");
        var damagedBytes = File.ReadAllBytes(dir.DbPath);
        var log = new List<string>();

        using (var store = dir.Open(log))
        {
            Assert.True(store.RecoveredDamagedSave);
            Assert.Matches(@"save\.db\.damaged-\d{8}T\d{6}Z$", store.DamagedSavePath);
            Assert.Equal(damagedBytes, File.ReadAllBytes(store.DamagedSavePath!));
            // The part after the save's path, such as .damaged-20250304T050607Z. The companions
            // carry the same ending after -wal and -shm, so the set can be recognised as one.
            var suffix = store.DamagedSavePath![dir.DbPath.Length..];
            Assert.Equal("stale wal", File.ReadAllText(dir.DbPath + "-wal" + suffix));
            Assert.True(File.Exists(dir.DbPath + "-shm" + suffix));
            Assert.Contains(store.DamagedSavePath!, Assert.Single(log));
            Assert.Empty(store.Keys);
            store.SetInt("day", 1);
        }

        using var reopened = dir.Open(log);
        Assert.False(reopened.RecoveredDamagedSave);
        // Still the one line from the first opening: a healthy reopening logs nothing.
        Assert.Single(log);
        Assert.Equal(1, reopened.GetInt("day"));
    }

    [Theory]
    [InlineData("garbled pages")]
    [InlineData("truncated")]
    // A save as the game leaves it is checked on a connection of its own while its rows are read: damage
    // found there still sets the whole file aside before anything is written to it.
    public void Damage_found_while_the_rows_are_read_sets_the_save_aside_untouched(string damage)
    {
        using var dir = new TempSaveDir();
        Damage(dir, damage);
        var damagedBytes = File.ReadAllBytes(dir.DbPath);

        using var store = dir.Open();

        Assert.True(store.RecoveredDamagedSave);
        Assert.Equal(damagedBytes, File.ReadAllBytes(store.DamagedSavePath!));
        Assert.Empty(store.Keys);
    }

    [Fact]
    public void Damaged_names_already_taken_get_a_counter_for_the_whole_set()
    {
        using var dir = new TempSaveDir();
        var stamp = ".damaged-20250304T050607Z";
        Directory.CreateDirectory(dir.Dir);
        // Only the -shm name is taken, yet the save and its -wal must move on to -2 as well, or
        // the set would have mixed endings.
        File.WriteAllText(dir.DbPath + "-shm" + stamp, "left by hand");

        Assert.Equal(dir.DbPath + stamp + "-2", RecoverAt(dir));
        Assert.True(File.Exists(dir.DbPath + "-wal" + stamp + "-2"));
        // The clock stands still, so the second recovery meets both the bare stamp and -2 and has
        // to use -3.
        Assert.Equal(dir.DbPath + stamp + "-3", RecoverAt(dir));
        Assert.Equal("left by hand", File.ReadAllText(dir.DbPath + "-shm" + stamp));
    }

    [Fact]
    public void Busy_save_is_refused_not_taken_for_damaged()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("day", 8);
        }

        // Another tool holding the file under a rollback journal, outside our lock file.
        using (var other = dir.Raw())
        {
            using var hold = other.CreateCommand();
            // Under a rollback journal an exclusive transaction shuts out readers too, whereas in
            // WAL mode the game could still read. The update is never committed, so closing this
            // connection rolls it back and the 8 remains.
            hold.CommandText = "PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE; UPDATE prefs SET value = 9";
            hold.ExecuteNonQuery();

            // A short wait: giving up is what is tested, not how long the game waits first.
            Assert.Throws<SaveInUseException>(() => SqlitePreferenceStore.Open(dir.Dir, null, TimeProvider.System, TimeSpan.FromMilliseconds(50)));
            Assert.Empty(Directory.GetFiles(dir.Dir, "*damaged*"));
        }

        using var reopened = dir.Open();
        Assert.Equal(8, reopened.GetInt("day"));
    }

    private static void WriteEarlierSave(TempSaveDir dir)
    {
        using var earlier = dir.Open();
        earlier.SetInt("day", 1);
    }

    /// <summary>
    /// Puts garbage over whatever save is there, lets the store recover at the fixed time, and
    /// returns where the garbage went. The store is closed on return, so the method can be called
    /// again in the same test.
    /// </summary>
    private static string RecoverAt(TempSaveDir dir)
    {
        File.WriteAllBytes(dir.DbPath, RandomBytes(4096));
        File.WriteAllText(dir.DbPath + "-wal", "stale wal");
        using var store = SqlitePreferenceStore.Open(dir.Dir, null, new FixedClock(_crashTime));
        return store.DamagedSavePath!;
    }

    private static void Damage(TempSaveDir dir, string damage)
    {
        if (damage == "random bytes")
        {
            Directory.CreateDirectory(dir.Dir);
            File.WriteAllBytes(dir.DbPath, RandomBytes(8192));
            return;
        }

        using (var store = dir.Open())
        {
            // 500 texts of 100 characters come to over 50,000 bytes, so the file has many pages
            // after the first to wreck or cut off.
            for (var i = 0; i < 500; i++)
            {
                store.SetString($"field{i}", new string('x', 100));
            }
        }

        // Opened only after the store is closed, so the damage is done to a finished file that no
        // game holds.
        using var file = new FileStream(dir.DbPath, FileMode.Open, FileAccess.ReadWrite);
        if (damage == "truncated")
        {
            file.SetLength(file.Length / 2);
        }
        else
        {
            // Keep page 1, so the file still looks like a database; wreck the pages after it.
            file.Position = 4096;
            file.Write(RandomBytes((int)file.Length - 4096));
        }
    }

    /// <summary>
    /// The count is also the seed, so a given size yields the same bytes in each run and a failure
    /// can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
