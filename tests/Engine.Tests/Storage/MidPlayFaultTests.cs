using DongXanh.Engine.Storage;
using DongXanh.TestSupport;
using Microsoft.Data.Sqlite;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// What meets the save while the game plays: another program holding the write lock (changes wait in
/// memory, in order, and none is lost), and save.db deleted, replaced or overwritten (the whole farm is
/// written to a fresh one). And the game's own close, which leaves no write-ahead log behind.
/// </summary>
public sealed class MidPlayFaultTests
{
    private const string Dump = "SELECT group_concat(key || '=' || type || ':' || quote(value), ';') FROM (SELECT * FROM prefs ORDER BY key)";

    [Needs(Need.SqliteShell)]
    public async Task A_program_that_opens_and_closes_the_save_mid_play_never_takes_the_games_log_from_under_it()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();
        store.SetInt("before", 1);
        // The file changed under the game, as another program's checkpoint changes it: the game looks at
        // its first page at the next write.
        File.SetLastWriteTimeUtc(dir.DbPath, DateTime.UtcNow.AddSeconds(5));
        store.SetInt("between", 1);
        // Another program opens the save and closes it again. Had the game let go of its locks on save.db,
        // that program would think itself the last one open, fold the log in and delete it, and every
        // later write of the game would go to a log that is no longer on disk.
        using (var tool = StoreChildProcess.Start("tool", dir.DbPath))
        {
            Assert.Equal("ready", await tool.ReadLineAsync());
            await tool.LetGoAsync();
        }
        // SQLite's own shell as well: it only reads, and as it closes it folds the log in and deletes it if it
        // finds itself the last one open.
        Assert.True(SystemTool.Run("sqlite3", dir.DbPath, "SELECT count(*) FROM prefs"), "sqlite3 did not run");
        store.SetInt("after", 1);

        // What a kill now leaves: the files as they are on disk, read by a connection of their own.
        using var copy = new TempSaveDir();
        Directory.CreateDirectory(copy.Dir);
        File.WriteAllBytes(copy.DbPath, SharedFiles.ReadShared(dir.DbPath));
        Assert.True(File.Exists(dir.DbPath + "-wal"), "the game's log was taken from under it");
        File.WriteAllBytes(copy.DbPath + "-wal", SharedFiles.ReadShared(dir.DbPath + "-wal"));
        using var raw = copy.Raw();
        using var read = raw.CreateCommand();
        read.CommandText = "SELECT group_concat(key, ',') FROM (SELECT key FROM prefs WHERE key IN ('before', 'between', 'after', 'tool') ORDER BY key)";
        Assert.Equal("after,before,between,tool", read.ExecuteScalar());
    }

    [Theory]
    [MemberData(nameof(PreferenceStoreContract.Changes), MemberType = typeof(PreferenceStoreContract))]
    public void Changes_made_while_another_program_holds_the_save_wait_in_memory_and_all_land_once_it_lets_go(string change, Action<IPreferenceStore> play)
    {
        void Play(IPreferenceStore store)
        {
            play(store);
            using (var batch = store.BeginBatch())
            {
                store.SetInt("day", 40);
                store.DeleteKey("crop");
                batch.Commit();
            }
            using (var batch = store.BeginBatch())
            {
                // A start-up's rewrite: the table cleared, the farm written back, one key gone again.
                var kept = store.Keys.ToDictionary(k => k, k => (store.GetInt(k), store.GetFloat(k), store.GetString(k)));
                store.DeleteAll();
                foreach (var (key, (i, f, text)) in kept) store.SetString(key, $"{i}|{f}|{text}");
                store.SetFloat("rain", float.NaN);
                store.DeleteKey("day");
                batch.Commit();
            }
            using (store.BeginBatch())
            {
                // Rolled back: it leaves what waits as it was.
                store.DeleteAll();
                store.SetInt("gone", 1);
            }
            store.SetString("last", change);
        }

        using var plain = new TempSaveDir();
        using (var store = plain.Open())
        {
            PreferenceStoreContract.SeedFarm(store);
            Play(store);
        }
        using var held = new TempSaveDir();
        var news = new List<SaveNewsKind>();
        using (var store = held.Open())
        {
            PreferenceStoreContract.SeedFarm(store);
            store.News += n => news.Add(n.Kind);
            var before = held.Scalar(Dump);
            using (HoldWriteLock(held))
            {
                Play(store);
                store.RetryWaiting();
                Assert.True(store.WritesWaiting);
                Assert.Equal(before, held.Scalar(Dump));
                Assert.Equal(change, store.GetString("last"));
                Assert.False(store.HasKey("gone"));
            }

            store.RetryWaiting();
            Assert.False(store.WritesWaiting);
        }

        Assert.Equal([SaveNewsKind.Waiting, SaveNewsKind.Written], news);
        Assert.Equal(plain.Scalar(Dump), held.Scalar(Dump));
    }

    [Fact]
    public void Held_for_the_whole_wait_the_store_gives_up_with_a_sentence_and_the_file_keeps_the_farm_from_before()
    {
        using var dir = new TempSaveDir();
        var clock = new ManualClock();
        using (var store = SqlitePreferenceStore.Open(dir.Dir, null, clock))
        {
            PreferenceStoreContract.SeedFarm(store);
            using var hold = HoldWriteLock(dir);
            store.SetInt("day", 99);
            clock.Advance(SqlitePreferenceStore.WaitLimit - TimeSpan.FromSeconds(1));
            store.RetryWaiting();
            clock.Advance(TimeSpan.FromSeconds(1));

            var stop = Assert.Throws<SaveInUseException>(store.RetryWaiting);
            Assert.Contains(dir.DbPath, stop.Message);
            Assert.Throws<SaveInUseException>(store.FinishWrites);
        }

        using var reopened = dir.Open();
        PreferenceStoreContract.AssertSeededFarm(reopened, "given up");
    }

    [Fact]
    public async Task At_quit_the_last_changes_wait_for_the_save_to_be_let_go()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            var hold = HoldWriteLock(dir);
            store.SetInt("Coin", 12);
            var release = Task.Run(async () =>
            {
                await Task.Delay(300);
                hold.Dispose();
            });

            store.FinishWrites();

            Assert.False(store.WritesWaiting);
            await release;
        }

        using var reopened = dir.Open();
        Assert.Equal(12, reopened.GetInt("Coin"));
    }

    public static TheoryData<string> Losses =>
        ["deleted", "moved away", "replaced by another file", "overwritten in place", "put back from an older copy", "swapped for a copy of itself, its time kept"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_save_db_lost_while_playing_is_found_at_the_next_write_and_the_whole_farm_goes_to_a_fresh_one(string loss)
    {
        using var dir = new TempSaveDir();
        var older = Path.Combine(dir.Root, "older.db");
        using (var first = dir.Open()) PreferenceStoreContract.SeedFarm(first);
        File.Copy(dir.DbPath, older);
        using (var second = dir.Open()) second.SetInt("gold", 1);
        var news = new List<SaveNews>();
        using (var store = dir.Open())
        {
            store.News += news.Add;
            var replacement = Lose(dir, loss, older);
            store.SetInt("day", 4);
            store.SetInt("gold", 9);

            var told = Assert.Single(news);
            Assert.Equal(SaveNewsKind.Rewritten, told.Kind);
            Assert.Equal(replacement, told.KeptAside is { } kept ? File.ReadAllBytes(kept) : null);
        }

        Assert.Equal(["save.db", "save.lock"], Directory.GetFiles(dir.Dir).Select(Path.GetFileName).Where(f => !f!.Contains("damaged")).Order(StringComparer.Ordinal));
        using var reopened = dir.Open();
        Assert.Equal((4, 9, "corn"), (reopened.GetInt("day"), reopened.GetInt("gold"), reopened.GetString("crop")));
    }

    [Fact]
    public void Another_programs_checkpoint_of_the_same_save_is_not_taken_for_a_replacement()
    {
        using var dir = new TempSaveDir();
        var news = new List<SaveNews>();
        using var store = dir.Open();
        store.News += news.Add;
        PreferenceStoreContract.SeedFarm(store);

        dir.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        store.SetInt("day", 5);

        Assert.Empty(news);
        Assert.Equal("5", dir.Scalar("SELECT value FROM prefs WHERE key = 'day'"));
    }

    [Fact]
    public void The_log_stays_short_while_playing_begins_with_the_saves_mark_and_is_gone_after_the_close()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            for (var i = 0; i < 3000; i++) store.SetString($"field{i}", new string('x', 4000));
            using (var batch = store.BeginBatch())
            {
                for (var i = 0; i < 3000; i++) store.SetString($"row{i}", new string('y', 2000));
                batch.Commit();
            }
            store.SetInt("after", 1);

            // SQLite's own checkpoints are off; the store's keep the log near 4 MB, not the 20 MB written.
            Assert.InRange(new FileInfo(dir.DbPath + "-wal").Length, 1, 6 << 20);
            var wal = WalFile.Read(dir.DbPath + "-wal", []);
            Assert.Equal(1u, wal.FirstFramePageNumber);
            Assert.Equal(PageOne.Read(dir.DbPath).Identity, PageOne.Of(wal.FirstPageOne!).Identity);
        }

        Assert.Equal(["save.db", "save.lock"], Directory.GetFiles(dir.Dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        using var reopened = dir.Open();
        Assert.Equal(6001, reopened.Keys.Count);
    }

    // Another program that has taken the write lock and keeps it until disposed.
    private static SqliteConnection HoldWriteLock(TempSaveDir dir)
    {
        var connection = dir.Raw();
        using var hold = connection.CreateCommand();
        hold.CommandText = "BEGIN IMMEDIATE";
        hold.ExecuteNonQuery();
        return connection;
    }

    // Does to save.db what the loss names; returns the bytes of the file then in its place, if any.
    private static byte[]? Lose(TempSaveDir dir, string loss, string older)
    {
        var other = loss == "put back from an older copy" ? older : Path.Combine(dir.Root, "other.db");
        if (other != older) OtherSave(other);
        switch (loss)
        {
            case "deleted":
                File.Delete(dir.DbPath);
                return null;
            case "moved away":
                File.Move(dir.DbPath, Path.Combine(dir.Root, "moved.db"));
                return null;
            case "replaced by another file":
                File.Move(other, dir.DbPath, overwrite: true);
                break;
            case "swapped for a copy of itself, its time kept":
                // Same bytes, same time: only the file itself tells it apart, and the game's writes would go to the old one.
                File.Copy(dir.DbPath, other, overwrite: true);
                File.SetLastWriteTimeUtc(other, File.GetLastWriteTimeUtc(dir.DbPath));
                File.Move(other, dir.DbPath, overwrite: true);
                break;
            default:
                // cp over the file: the same file, other bytes.
                File.Copy(other, dir.DbPath, overwrite: true);
                break;
        }
        return File.ReadAllBytes(dir.DbPath);
    }

    private static void OtherSave(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        SharedFiles.Run(connection, $"{PrefsTable.Schema}; INSERT INTO prefs VALUES ('Coin', 'int', 1)");
    }
}
