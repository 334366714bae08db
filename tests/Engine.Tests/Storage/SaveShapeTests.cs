/*
 * Separates two outcomes. A save whose layout is not the game's, or whose table rejects a write,
 * is moved aside and a fresh one takes its place. A path that is not a file, a full disk or a lock
 * held by another program leads to an exception, and the save keeps what it had. The odd saves are
 * made with raw SQL or file system calls, and the full-disk case runs only where FullDisk can
 * mount one.
 */
using System.Diagnostics;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>Saves another program or a curious player shaped: each is kept and set aside, or refused untouched.</summary>
public sealed class SaveShapeTests
{
    /// <summary>
    /// Just the column list, so a case can put the game's own columns under another table name or
    /// add something beside them.
    /// </summary>
    private const string Columns = "key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value";

    /// <summary>
    /// The trigger and the second table sit beside a prefs table exactly like the game's own, so
    /// checking that table alone would let both through. The view offers the right column names but
    /// is no table.
    /// </summary>
    public static TheoryData<string, string> ForeignLayouts => new()
    {
        { "two columns", "CREATE TABLE prefs(key TEXT, value)" },
        { "no primary key", "CREATE TABLE prefs(key TEXT NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)" },
        { "an INTEGER key", "CREATE TABLE prefs(key INTEGER PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)" },
        { "no CHECK", "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)" },
        { "a renamed column", $"CREATE TABLE prefs({Columns}); ALTER TABLE prefs RENAME COLUMN value TO v" },
        { "a view in its place", $"CREATE TABLE rows({Columns}); CREATE VIEW prefs AS SELECT * FROM rows" },
        { "a trigger that aborts writes", $"CREATE TABLE prefs({Columns}); CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END" },
        { "a table of another program", $"CREATE TABLE prefs({Columns}); CREATE TABLE other(x)" },
    };

    [Theory]
    [MemberData(nameof(ForeignLayouts))]
    public void A_save_of_another_shape_is_set_aside_and_a_fresh_one_writes(string shape, string sql)
    {
        using var dir = new TempSaveDir();
        Directory.CreateDirectory(dir.Dir);
        // WAL is the mode the game's own saves use, so the layout alone sets this file apart.
        dir.Execute(sql + "; PRAGMA journal_mode = WAL");
        var log = new List<string>();

        using var store = dir.Open(log);

        Assert.True(store.RecoveredDamagedSave, shape);
        Assert.Contains("moved aside", Assert.Single(log));
        Assert.True(File.Exists(store.DamagedSavePath));
        // A trigger carried over from the old file would abort this delete, so it shows that the
        // fresh file is really new.
        store.DeleteAll();
        store.SetInt("Coin", 5);
        Assert.Equal("5", dir.Scalar("SELECT value FROM prefs WHERE key = 'Coin'"));
    }

    [Fact]
    public void The_same_table_written_over_several_lines_is_the_games_own()
    {
        using var dir = new TempSaveDir();
        Directory.CreateDirectory(dir.Dir);
        // Differs from the game's statement only in line breaks and spaces, so a plain comparison
        // of the SQL text would wrongly set this save aside.
        dir.Execute("CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL,\n    type TEXT NOT NULL CHECK (type IN ('int','float','string')),\n    value);"
            + "INSERT INTO prefs VALUES ('Coin', 'int', 40)");

        using var store = dir.Open();

        Assert.False(store.RecoveredDamagedSave);
        Assert.Equal(40, store.GetInt("Coin"));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to nothing")]
    public void A_save_that_is_not_a_file_is_refused_and_nothing_is_touched(string what)
    {
        using var dir = new TempSaveDir();
        Directory.CreateDirectory(dir.Dir);
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(dir.DbPath);
                break;
            case "a pipe":
                // Opening a pipe for reading can block until somebody writes to it, so the store
                // has to notice the pipe before it opens the path.
                Run("mkfifo", dir.DbPath);
                break;
            default:
                File.CreateSymbolicLink(dir.DbPath, Path.Combine(dir.Root, "gone"));
                break;
        }

        var e = Assert.Throws<SaveDirectoryException>(() => dir.Open());

        Assert.Contains(what, e.Message);
        Assert.Contains(dir.DbPath, e.Message);
        // Lists folders, pipes and links as well as files, so anything the refused opening left
        // behind would show up.
        Assert.Equal(["save.db"], Directory.EnumerateFileSystemEntries(dir.Dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_to_a_save_is_followed()
    {
        using var dir = new TempSaveDir();
        using (var first = dir.Open())
        {
            first.SetInt("Coin", 9);
        }

        var real = Path.Combine(dir.Root, "real.db");
        File.Move(dir.DbPath, real);
        File.CreateSymbolicLink(dir.DbPath, real);

        using var store = dir.Open();
        Assert.Equal(9, store.GetInt("Coin"));
    }

    [Fact]
    public void A_write_another_program_makes_fail_is_damage_and_the_save_is_set_aside_for_a_fresh_one()
    {
        using var dir = new TempSaveDir();
        var store = dir.Open();
        store.SetInt("Coin", 7);
        // Added while the store is open, after the layout was checked, so the store can only meet
        // it on writing.
        dir.Execute("CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");

        // A batch's changes reach the table at its commit, so that is where the refusal shows.
        var batch = store.BeginBatch();
        store.DeleteAll();
        var damage = Assert.Throws<SaveDamagedException>(batch.Commit);
        Assert.Contains(dir.DbPath, damage.Message);
        var log = new List<string>();
        // Called on the broken store while it and its batch are still open. Both are disposed
        // afterwards, and that must neither disturb the fresh store nor let go of the directory.
        using var fresh = store.SetAsideAndStartFresh(damage, log.Add);
        batch.Dispose();
        store.Dispose();

        Assert.True(fresh.RecoveredDamagedSave);
        Assert.Empty(fresh.Keys);
        fresh.SetInt("Coin", 1);
        Assert.Contains(fresh.DamagedSavePath!, Assert.Single(log));
        // The directory stayed ours throughout: a second game is still refused.
        Assert.Throws<SaveInUseException>(() => dir.Open());
    }

    public static TheoryData<string> Refusals()
    {
        var cases = new TheoryData<string> { "held by another program" };
        if (FullDisk.Possible) cases.Add("a full disk");

        return cases;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_save_the_machine_will_not_write_says_why_naming_the_folder_and_keeps_what_it_had(string situation)
    {
        using var dir = new TempSaveDir();
        Directory.CreateDirectory(dir.Dir);
        var full = situation.StartsWith("a full disk", StringComparison.Ordinal);
        // Mounted before the first save is written, so the save itself lives on the small disk.
        if (full) FullDisk.Mount(dir.Dir);
        try
        {
            using (var first = dir.Open())
            {
                first.SetInt("Coin", 7);
            }

            var refused = situation switch
            {
                "held by another program" => HeldByAnother(dir),
                _ => WriteOntoAFullDisk(dir),
            };
            Assert.Contains(full ? "is full" : "held by another program", refused.Message);
            Assert.Contains(dir.Dir, refused.Message);
            // Makes room again before reopening. When no filler was made, File.Delete simply does
            // nothing.
            File.Delete(Path.Combine(dir.Dir, "filler"));

            using var reopened = dir.Open();
            // Neither the 8 of the other program nor the refused 9 has reached the file.
            Assert.Equal(7, reopened.GetInt("Coin"));
            Assert.False(reopened.RecoveredDamagedSave);
        }
        finally
        {
            if (full) FullDisk.Unmount(dir.Dir);
        }
    }

    // The game waits for the save while it plays; held past the wait, it gives up with the sentence.
    private static IOException HeldByAnother(TempSaveDir dir)
    {
        // The wait is measured on this clock, so the test can pass the limit without really
        // waiting.
        var clock = new ManualClock();
        using var store = SqlitePreferenceStore.Open(dir.Dir, null, clock);
        using var other = dir.Raw();
        using var hold = other.CreateCommand();
        // Takes the write lock but, in WAL mode, leaves reading possible. It is not committed, so
        // the 8 disappears when the connection closes.
        hold.CommandText = "BEGIN IMMEDIATE; UPDATE prefs SET value = 8";
        hold.ExecuteNonQuery();
        // Does not throw while the save is held: the change waits, and RetryWaiting gives up only
        // once the limit has passed. The store still answers 9 from its own values afterwards.
        store.SetInt("Coin", 9);
        clock.Advance(SqlitePreferenceStore.WaitLimit);
        var busy = Assert.Throws<SaveInUseException>(store.RetryWaiting);
        Assert.Equal(9, store.GetInt("Coin"));
        return busy;
    }

    /// <summary>
    /// The store is opened while there is still room, and the disk is filled just before the batch.
    /// About 100,000 characters then have to be written at Commit, which is where it fails.
    /// </summary>
    private static IOException WriteOntoAFullDisk(TempSaveDir dir)
    {
        using var store = dir.Open();
        return FillThen(dir, () =>
        {
            using var batch = store.BeginBatch();
            for (var i = 0; i < 100; i++) store.SetString("field" + i, new string('x', 1000));
            batch.Commit();
        });
    }

    private static SaveDirectoryException FillThen(TempSaveDir dir, Action write)
    {
        // Without a buffer each write goes straight to the file, so the full disk shows inside the
        // loop and not on closing. The exception is the loop's only way out. The file stays after
        // closing and keeps the disk full until the caller deletes it.
        using (var filler = new FileStream(Path.Combine(dir.Dir, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            try
            {
                while (true) filler.Write(new byte[1024]);
            }
            catch (IOException)
            {
                // The disk is full now.
            }
        }

        // Throws accepts only this exact type, so a bare IOException from the full disk would fail
        // the test.
        return Assert.Throws<SaveDirectoryException>(write);
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        // Stops the test here if the program failed, so that a missing pipe is not mistaken for a
        // fault of the store.
        Assert.Equal(0, process.ExitCode);
    }
}
