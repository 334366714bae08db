/*
 * Tests that a batch on SqlitePreferenceStore holds its changes back until Commit and loses them
 * if the store closes first. The tests drive the store through its own methods and query the prefs
 * table with SQL through TempSaveDir, so they see what has reached the table as well as what the
 * store reports. The largest test plays one script twice, with and without a batch, and compares
 * the resulting tables. Reopening the save shows what lasted.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>Batches in the SQLite file: when a commit lands and what closing mid-batch leaves.</summary>
public sealed class StoreBatchTests
{
    [Fact]
    public void Commit_lands_every_change_at_once()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            PreferenceStoreContract.SeedFarm(store);
            using var batch = store.BeginBatch();
            store.SetInt("day", 4);
            store.DeleteKey("crop");
            store.SetFloat("rain", 0.5f);
            // The table still holds the seeded day while the batch is open, although the store has
            // been given 4.
            Assert.Equal("3", dir.Scalar("SELECT value FROM prefs WHERE key = 'day'"));

            batch.Commit();
            Assert.Equal("4", dir.Scalar("SELECT value FROM prefs WHERE key = 'day'"));
        }

        using var reopened = dir.Open();
        Assert.Equal((4, false, 0.5f), (reopened.GetInt("day"), reopened.HasKey("crop"), reopened.GetFloat("rain")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_batch_writes_each_key_once_with_its_last_value_and_leaves_the_table_as_single_writes_would(bool clearHalfway)
    {
        // The same script for both stores. Keys are overwritten, change type and are deleted after
        // being set, so only the last state of each may reach the table.
        void Play(SqlitePreferenceStore store)
        {
            PreferenceStoreContract.SeedFarm(store);
            for (var i = 0; i < 50; i++) store.SetInt("day", i);
            store.SetString("crop", "ngô");
            // Clearing inside a batch must also drop the seeded keys and the earlier pending
            // writes, while what follows still lands.
            if (clearHalfway) store.DeleteAll();
            store.SetString("crop", "lúa");
            store.DeleteKey("crop");
            store.SetFloat("rain", 0.25f);
            store.SetFloat("rain", float.NaN);
            store.SetString("day", "Monday");
            store.SetString("note", string.Concat(Enumerable.Repeat("Đồng Xanh ", 300)));
            // Enough rows for the commit's grouped writes, a partial group and deletions among them.
            for (var i = 0; i < 300; i++)
            {
                var key = "plot" + i;
                if (i % 3 == 0) store.SetInt(key, i);
                else if (i % 3 == 1) store.SetFloat(key, i / 4f);
                else store.SetString(key, "ô " + i);
            }
            // Removes plot0, plot7 and so on to plot294: 43 keys, leaving 257 of the 300.
            for (var i = 0; i < 300; i += 7) store.DeleteKey("plot" + i);
        }

        using var single = new TempSaveDir();
        using (var store = single.Open()) Play(store);
        using var batched = new TempSaveDir();
        using (var store = batched.Open())
        {
            // The triggers add a row for each insert or update on prefs, so a key written twice
            // would be counted twice. Deletions are not counted. They are created before the batch
            // begins, so the seeding inside Play is counted too.
            batched.Execute("CREATE TABLE writes(n); CREATE TRIGGER w1 AFTER INSERT ON prefs BEGIN INSERT INTO writes VALUES (1); END; "
                + "CREATE TRIGGER w2 AFTER UPDATE ON prefs BEGIN INSERT INTO writes VALUES (1); END");
            using var batch = store.BeginBatch();
            Play(store);
            Assert.Equal("0", batched.Scalar("SELECT count(*) FROM writes"));
            batch.Commit();
            // The seed's keys, then day, rain, note and the plots left: each once.
            var seeded = int.Parse(batched.Scalar("SELECT count(*) FROM prefs WHERE key NOT IN ('day', 'rain', 'note') AND key NOT LIKE 'plot%'"), CultureInfo.InvariantCulture);
            Assert.Equal("257", batched.Scalar("SELECT count(*) FROM prefs WHERE key LIKE 'plot%'"));
            // One write per surviving key: 3 for day, rain and note, 257 plots, and whatever the
            // seed left. A higher count means that some key was written more than once or written
            // and then deleted.
            Assert.Equal(seeded + 3 + 257, int.Parse(batched.Scalar("SELECT count(*) FROM writes"), CultureInfo.InvariantCulture));
        }

        // Sorted by key so that insertion order does not matter; type and quote() make a value
        // stored as another type show up as a difference.
        const string Dump = "SELECT group_concat(key || '=' || type || ':' || quote(value), ';') FROM (SELECT * FROM prefs ORDER BY key)";
        Assert.Equal(single.Scalar(Dump), batched.Scalar(Dump));
    }

    [Fact]
    public void Closing_the_store_mid_batch_rolls_it_back()
    {
        using var dir = new TempSaveDir();
        var store = dir.Open();
        PreferenceStoreContract.SeedFarm(store);
        var batch = store.BeginBatch();
        store.SetInt("day", 100);
        // The store is closed before its batch, the reverse of what using declarations would do,
        // so neither is declared with using. Disposing the batch afterwards must not throw.
        store.Dispose();
        batch.Dispose();

        // A fresh store reads what is on disk: the seeded farm, without the day of 100.
        using var reopened = dir.Open();
        PreferenceStoreContract.AssertSeededFarm(reopened, "closed mid-batch");
    }
}
