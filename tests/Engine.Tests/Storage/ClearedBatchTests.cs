/*
 * Seeds a save, edits its table by hand where a case asks, then opens it again and runs one batch
 * that clears the store, writes back what was read and makes the case's change. Triggers log each
 * row written to prefs in a side table, so a case can state how many rows the commit may touch.
 * The store's final contents are then copied, one write a key, into a second, empty save. With
 * both stores closed, the two tables are dumped and must match.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// A batch that clears the table and writes the farm back, as every start-up does: the table ends
/// row for row as a rewrite of the whole map leaves it, and a farm written back much as it was read
/// costs only the rows that differ.
/// </summary>
public sealed class ClearedBatchTests
{
    /// <summary>
    /// Seed writes three rows a plot and three more, so 120 plots make 363 rows.
    /// </summary>
    private const int Plots = 120;
    /// <summary>
    /// Sorted by key so that row order cannot matter, and quoted so that the text '30' and the
    /// number 30 come out different.
    /// </summary>
    private const string Dump = "SELECT count(*) || '|' || group_concat(quote(key) || '=' || type || ':' || quote(value), ';') FROM (SELECT * FROM prefs ORDER BY key)";

    // A row count the table's own writes reach only when the whole farm was written again.
    private const int Whole = -1;

    /// <summary>
    /// Each case gives a name, SQL run on the closed save, a change made after the write-back, and
    /// the row writes expected. The hand-edited case that expects 4 has one write for each row its
    /// SQL inserts or updates.
    /// </summary>
    public static TheoryData<string, string, Action<IPreferenceStore>, int> Cases => new()
    {
        { "written back as read", "", _ => { }, 0 },
        {
            "a relaunch: the rows written at quit go, a row each", "",
            store =>
            {
                // The write-back has just set these keys again, so only their absence differs from
                // the table: 120 deletions.
                for (var i = 0; i < Plots; i++) store.DeleteKey("yodat" + i);
            },
            Plots
        },
        {
            "a few values changed and one key left out", "",
            store =>
            {
                // Each of these five calls leaves one row different from the seed, hence 5 writes;
                // Coin, for one, goes from 5000 to 6000.
                store.SetInt("Coin", 6_000);
                store.SetFloat("xodat3", float.NaN);
                store.SetString("odat4", "odat 4");
                store.SetFloat("yodat5", -0f);
                store.DeleteKey("odat6");
            },
            5
        },
        {
            "rows the game does not read, or reads otherwise than it writes",
            "INSERT INTO prefs VALUES (x'6b', 'int', 1), ('odat0x', 'int', 'three'); "
                + "UPDATE prefs SET value = 1 WHERE key = 'xodat7'; UPDATE prefs SET value = CAST(value AS TEXT) WHERE key = 'Level'",
            _ => { },
            4
        },
        { "a key that reads back otherwise than it is written", "INSERT INTO prefs VALUES (CAST(x'ff6b' AS TEXT), 'int', 2)", _ => { }, Whole },
        { "a key the table has no row for", "", store => store.SetInt("slnew", 1), Whole },
        {
            "too many values changed", "",
            store =>
            {
                // Of the 240 values set here only xodat0 keeps its seeded 0, so 239 of the 363
                // rows differ.
                for (var i = 0; i < Plots; i++)
                {
                    store.SetString("odat" + i, "ô " + i);
                    store.SetFloat("xodat" + i, i);
                }
            },
            Whole
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_cleared_batch_leaves_the_rows_a_whole_rewrite_would_and_writes_only_a_few_that_differ(
        string name, string handEdits, Action<IPreferenceStore> change, int writes)
    {
        using var dir = new TempSaveDir();
        // Closed at once, so the hand edits meet a save no store has open and the next open reads
        // them.
        using (var store = dir.Open()) Seed(store);
        if (handEdits.Length > 0) dir.Execute(handEdits);

        using var expected = new TempSaveDir();
        using (var store = dir.Open())
        {
            // Reads each key as all three kinds, since KindOf picks the one to use only later. The
            // dictionary is filled before DeleteAll empties the store.
            var read = store.Keys.ToDictionary(k => k, k => (store.GetInt(k), store.GetFloat(k), store.GetString(k)));
            // Added after the seed and the open, so only the batch is counted. A delete trigger
            // also makes SQLite delete row by row instead of truncating the table, so a full clear
            // counts every row.
            dir.Execute("CREATE TABLE writes(n); CREATE TRIGGER w1 AFTER INSERT ON prefs BEGIN INSERT INTO writes VALUES (1); END; "
                + "CREATE TRIGGER w2 AFTER UPDATE ON prefs BEGIN INSERT INTO writes VALUES (1); END; "
                + "CREATE TRIGGER w3 AFTER DELETE ON prefs BEGIN INSERT INTO writes VALUES (1); END");
            using (var batch = store.BeginBatch())
            {
                store.DeleteAll();
                // The write-back must come before the change, or it would overwrite what the case
                // set and bring back the keys it deleted.
                WriteBack(store, read);
                change(store);
                batch.Commit();
            }

            using var single = expected.Open();
            // No batch here: every key is a write of its own into an empty table, which gives the
            // plain result to compare with.
            foreach (var key in store.Keys) Copy(store, single, key);
            var written = int.Parse(dir.Scalar("SELECT count(*) FROM writes"), CultureInfo.InvariantCulture);
            // Clearing and refilling the table costs a deletion and an insertion for a row, so the
            // count passes the number of keys; writing only differing rows stays far below it.
            if (writes == Whole) Assert.True(written > store.Keys.Count, $"{name}: {written} writes");
            else Assert.Equal(writes, written);
            // Only after the count is read, since this drops the table that holds it.
            dir.Execute("DROP TABLE writes; DROP TRIGGER w1; DROP TRIGGER w2; DROP TRIGGER w3");
        }

        // Both stores have been disposed here, so the dumps show what each left on disk.
        Assert.Equal(expected.Scalar(Dump), dir.Scalar(Dump));
    }

    /// <summary>
    /// The key names matter: KindOf tells a value's kind from them, so a key added here must fit
    /// its rules.
    /// </summary>
    private static void Seed(IPreferenceStore store)
    {
        store.SetInt("Coin", 5_000);
        store.SetInt("Level", 30);
        store.SetInt("slodat", Plots);
        for (var i = 0; i < Plots; i++)
        {
            store.SetString("odat" + i, "odat" + i);
            store.SetFloat("xodat" + i, i * 0.8f);
            store.SetFloat("yodat" + i, -i * 0.45f);
        }
    }

    // What the store read, written back kind by kind as the game's restore does.
    private static void WriteBack(IPreferenceStore store, Dictionary<string, (int I, float F, string S)> read)
    {
        foreach (var (key, (i, f, text)) in read)
        {
            switch (KindOf(key))
            {
                case 'i': store.SetInt(key, i); break;
                case 'f': store.SetFloat(key, f); break;
                default: store.SetString(key, text); break;
            }
        }
    }

    /// <summary>
    /// Reads only the kind the key's name implies. A change that stored Coin as text would arrive
    /// here as 0, so the cases must keep to the kinds KindOf gives.
    /// </summary>
    private static void Copy(IPreferenceStore from, IPreferenceStore to, string key)
    {
        switch (KindOf(key))
        {
            case 'i': to.SetInt(key, from.GetInt(key)); break;
            case 'f': to.SetFloat(key, from.GetFloat(key)); break;
            default: to.SetString(key, from.GetString(key)); break;
        }
    }

    // The seed's keys say their kind: positions are floats, plot names texts, the rest ints.
    private static char KindOf(string key) =>
        key.StartsWith("xodat", StringComparison.Ordinal) || key.StartsWith("yodat", StringComparison.Ordinal) ? 'f'
        : key.StartsWith("odat", StringComparison.Ordinal) && key.Length > 4 && char.IsAsciiDigit(key[^1]) ? 's'
        : 'i';
}
