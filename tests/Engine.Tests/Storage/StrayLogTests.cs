using DongXanh.Engine.Storage;
using DongXanh.TestSupport;
using Microsoft.Data.Sqlite;
using static DongXanh.TestSupport.SharedFiles;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// A write-ahead log beside save.db that was not written for it never becomes the farm: it is moved
/// aside before SQLite could replay it, and save.db is kept when it reads whole. The game's own logs,
/// and logs that would change nothing, are left to SQLite as before.
/// </summary>
public sealed class StrayLogTests
{
    private static readonly DateTimeOffset s_now = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);

    public static TheoryData<string> Strangers => new()
    {
        "another farm's log",
        "the log of another program's database",
        "the log of an older copy of this save",
        "a log with pages of another size",
        "a new database's log beside a save the game never marked",
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_log_not_written_for_the_save_is_moved_aside_and_the_save_opens_as_it_was(string stranger)
    {
        using var dir = new TempSaveDir();
        var expected = stranger == "a new database's log beside a save the game never marked" ? HandMadeFarm(dir, 30939) : Farm(dir, 30939);
        var log = StrangerFor(dir, stranger);
        File.WriteAllBytes(dir.DbPath + "-wal", log);
        var lines = new List<string>();

        using (var store = SqlitePreferenceStore.Open(dir.Dir, lines.Add, new FixedClock(s_now)))
        {
            Assert.Equal(expected, store.GetInt("Coin"));
            Assert.False(store.RecoveredDamagedSave);
            Assert.Equal(dir.DbPath + "-wal.damaged-20250304T050607Z", store.StrayLogPath);
            Assert.Equal(log, File.ReadAllBytes(store.StrayLogPath!));
            Assert.Contains("not written for it", Assert.Single(lines));
            store.SetInt("Coin", expected + 1);
        }

        using var again = dir.Open();
        Assert.Null(again.StrayLogPath);
        Assert.Equal(expected + 1, again.GetInt("Coin"));
    }

    [Fact]
    public void A_save_that_does_not_read_whole_without_the_stranger_goes_aside_with_it_under_one_name()
    {
        using var dir = new TempSaveDir();
        Farm(dir, 5, rows: 500);
        var log = StrangerFor(dir, "another farm's log");
        using (var file = new FileStream(dir.DbPath, FileMode.Open, FileAccess.ReadWrite))
        {
            // Page 1 stands, with the save's mark; the pages after it are wrecked.
            file.Position = 4096;
            file.Write(new byte[file.Length - 4096].Select((_, i) => (byte)(i * 7)).ToArray());
        }
        File.WriteAllBytes(dir.DbPath + "-wal", log);

        using var store = SqlitePreferenceStore.Open(dir.Dir, null, new FixedClock(s_now));

        Assert.Equal(dir.DbPath + ".damaged-20250304T050607Z", store.DamagedSavePath);
        Assert.Equal(log, File.ReadAllBytes(dir.DbPath + "-wal.damaged-20250304T050607Z"));
        Assert.Empty(store.Keys);
        Assert.Equal(["save.db", "save.db-wal.damaged-20250304T050607Z", "save.db.damaged-20250304T050607Z", "save.lock"],
            Directory.GetFiles(dir.Dir).Select(Path.GetFileName).Where(f => !f!.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    public static TheoryData<string> OwnLogs => new()
    {
        "the game's own log, left by a kill",
        "the own log of a save the game never marked",
        "a log with a broken header, which replays nothing",
    };

    [Theory]
    [MemberData(nameof(OwnLogs))]
    public async Task A_log_written_for_the_save_is_replayed_into_it_and_one_that_changes_nothing_is_left_to_SQLite(string log)
    {
        using var dir = new TempSaveDir();
        var (coin, fromLog) = log switch
        {
            "the game's own log, left by a kill" => await KilledWithLog(dir),
            "the own log of a save the game never marked" => HandMadeWithLog(dir),
            _ => BrokenLog(dir),
        };

        using var store = dir.Open();

        Assert.Null(store.StrayLogPath);
        Assert.False(store.RecoveredDamagedSave);
        Assert.Equal(coin, store.GetInt("Coin"));
        Assert.True(store.HasKey(fromLog), fromLog);
        Assert.Empty(Directory.GetFiles(dir.Dir, "*damaged*"));
    }

    [Fact]
    public async Task A_log_another_program_has_open_now_is_left_to_SQLite_to_keep_in_step()
    {
        using var dir = new TempSaveDir();
        Farm(dir, 12);
        using var tool = StoreChildProcess.Start("tool", dir.DbPath);
        Assert.Equal("ready", await tool.ReadLineAsync());

        using var store = dir.Open();

        Assert.Null(store.StrayLogPath);
        Assert.Equal(1, store.GetInt("tool"));
        Assert.Empty(Directory.GetFiles(dir.Dir, "*damaged*"));
    }

    // A farm the game kept, closed as the game closes it: no log left beside it.
    private static int Farm(TempSaveDir dir, int coin, int rows = 0)
    {
        using (var store = dir.Open())
        {
            store.SetInt("Coin", coin);
            store.SetInt("Level", 12);
            for (var i = 0; i < rows; i++) store.SetString($"field{i}", new string('x', 100));
        }
        Assert.False(File.Exists(dir.DbPath + "-wal"));
        return coin;
    }

    // A save in the documented format, made with SQLite alone, over a few transactions.
    private static int HandMadeFarm(TempSaveDir dir, int coin)
    {
        Directory.CreateDirectory(dir.Dir);
        dir.Execute($"{PrefsTable.Schema}; INSERT INTO prefs VALUES ('Coin', 'int', {coin})");
        dir.Execute("INSERT INTO prefs VALUES ('Level', 'int', 12)");
        dir.Execute("INSERT INTO prefs VALUES ('FirstPlay', 'int', 13)");
        dir.Execute("PRAGMA journal_mode = WAL");
        return coin;
    }

    private static byte[] StrangerFor(TempSaveDir dir, string stranger)
    {
        using var other = new TempSaveDir();
        switch (stranger)
        {
            case "another farm's log":
            {
                using var store = other.Open();
                store.SetInt("Coin", 1);
                return ReadShared(other.DbPath + "-wal");
            }
            case "the log of an older copy of this save":
            {
                // save.db is put back by hand from a copy while a later launch of it runs, then that launch is killed.
                var copy = Path.Combine(other.Root, "copy.db");
                File.Copy(dir.DbPath, copy);
                using (var later = dir.Open()) later.SetInt("Coin", 2);
                using var running = dir.Open();
                running.SetInt("Coin", 3);
                var log = ReadShared(dir.DbPath + "-wal");
                running.Dispose();
                File.Copy(copy, dir.DbPath, overwrite: true);
                return log;
            }
            default:
            {
                var pageSize = stranger == "a log with pages of another size" ? 1024 : 4096;
                Directory.CreateDirectory(other.Dir);
                using var connection = new SqliteConnection($"Data Source={other.DbPath};Pooling=False");
                connection.Open();
                Run(connection, $"PRAGMA page_size = {pageSize}; PRAGMA journal_mode = WAL; {PrefsTable.Schema}; INSERT INTO prefs VALUES ('Coin', 'int', 1)");
                return ReadShared(other.DbPath + "-wal");
            }
        }
    }

    // The store child writes once, acknowledges and is killed: its log is all the save has of that write.
    // (A child that went on writing could fill the log past the store's checkpoint before the kill lands.)
    private static async Task<(int, string)> KilledWithLog(TempSaveDir dir)
    {
        Farm(dir, 1);
        using (var child = StoreChildProcess.Start("hold", dir.Dir))
        {
            Assert.Equal("ack 0", await child.ReadLineAsync());
            await child.KillAsync();
        }
        Assert.True(new FileInfo(dir.DbPath + "-wal").Length > 0);
        return (1, "k0");
    }

    // A tool wrote the save and was stopped before it closed: save.db and the log it had then.
    private static (int, string) HandMadeWithLog(TempSaveDir dir)
    {
        using var made = new TempSaveDir();
        HandMadeFarm(made, 40);
        using var connection = new SqliteConnection($"Data Source={made.DbPath};Pooling=False");
        connection.Open();
        Run(connection, "UPDATE prefs SET value = 41 WHERE key = 'Coin'; INSERT INTO prefs VALUES ('big', 'string', hex(zeroblob(4500)))");
        Directory.CreateDirectory(dir.Dir);
        File.WriteAllBytes(dir.DbPath, ReadShared(made.DbPath));
        File.WriteAllBytes(dir.DbPath + "-wal", ReadShared(made.DbPath + "-wal"));
        return (41, "big");
    }

    private static (int, string) BrokenLog(TempSaveDir dir)
    {
        Farm(dir, 8);
        File.WriteAllText(dir.DbPath + "-wal", string.Concat(Enumerable.Repeat("not a log ", 500)));
        return (8, "Level");
    }
}
