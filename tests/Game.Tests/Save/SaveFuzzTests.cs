/*
 * Builds a small random farm, damages its save in one to three ways and plays it through two
 * starts. Farm writes the healthy save, the Mutations table supplies the harms, and Store, SaveDb
 * and Scribble carry them out on the closed save directory. One Random made from the seed drives
 * all the choices, so a seed stands for one particular damaged save. The test passes when the game
 * reaches its farm both times, or stops with one of the two save exceptions that names the
 * directory.
 */
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;
using Microsoft.Data.Sqlite;

namespace DongXanh.Game.Tests.Save;

/// <summary>
/// Saves mutated as a failing disk, another program or a curious player would leave them, each run
/// through the real game: it plays and a relaunch plays, or it stops with a sentence. Never a crash or a hang.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SaveFuzzTests
{
    private const int Saves = 60;

    private static readonly string[] Counters = ["slodat", "slnongsan", "slcay", "slchuong", "sltrangtri", "slvatnuoi", "slE"];
    private static readonly string[] Registries = ["odat", "nongsan", "caylaunam", "chuong", "trangtri", "vatnuoi", "Env"];
    private static readonly float[] Coordinates = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, 3e9f, -1_000_001f, 2_147_483_648f];
    /// <summary>
    /// Negative, zero, past a million and both ends of int, plus 2500, a believable count that
    /// still far exceeds the few entries stored.
    /// </summary>
    private static readonly int[] CounterValues = [-7, 0, 1_000_001, int.MaxValue, int.MinValue, 2500];
    /// <summary>
    /// Covers missing parts, ids that are unknown, negative or one past int.MaxValue, another
    /// kind's name and a very long text.
    /// </summary>
    private static readonly string[] Names = ["", "/", "//", "a/b/c", "99/0/x", "-1/5/", "2147483648/1/x", "0/0/Lúa mì", "odat0", new string('x', 5000)];
    /// <summary>
    /// Dates are saved month first, so "24/12/2026" has no valid month while "12/24/2026" has. The
    /// last two lie at the ends of what DateTime can hold.
    /// </summary>
    private static readonly string[] Dates = ["", "not a time", "24/12/2026 03:30:15", "12/24/2026 03:30:15", "31/31/2026 10:00:00", "01/01/0001 00:00:00", "12/31/9999 23:59:59"];

    // One table: every kind of harm, as it reaches the save.
    private static readonly (string Kind, Action<string, Random> Apply)[] Mutations =
    [
        ("type", (dir, r) => SaveDb.Run(dir, $"UPDATE prefs SET type = '{Pick(r, ["int", "float", "string"])}', value = {Pick(r, ["'x'", "3.5", "7", "NULL", "x'00ff'"])} WHERE key = {AnyKey(dir, r)}")),
        ("counter", (dir, r) => Store(dir, s => s.SetInt(Pick(r, Counters), Pick(r, CounterValues)))),
        ("name", (dir, r) => Store(dir, s => s.SetString(Pick(r, Registries) + r.Next(0, 4), Pick(r, Names)))),
        ("parent", (dir, r) => Store(dir, s => s.SetString("parent" + s.GetString("nongsan" + r.Next(0, 3)), Pick(r, ["", "odat99", s.GetString("nongsan0"), s.GetString("nongsan1"), "Picture", "Main Camera"])))),
        ("coordinate", (dir, r) => Store(dir, s => s.SetFloat(Pick(r, ["xodat", "yodat"]) + r.Next(0, 4), Pick(r, Coordinates)))),
        ("crop coordinate", (dir, r) => Store(dir, s => s.SetFloat("x" + s.GetString("nongsan" + r.Next(0, 3)), Pick(r, Coordinates)))),
        ("date", (dir, r) => Store(dir, s => s.SetString(r.Next(2) == 0 ? "_datetimeOld" : "start" + s.GetString("nongsan" + r.Next(0, 3)), Pick(r, Dates)))),
        ("raw bytes", (dir, r) => Scribble(dir, r)),
        ("schema", (dir, r) => SaveDb.Run(dir, Pick(r,
        [
            "CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END",
            "ALTER TABLE prefs RENAME COLUMN value TO v",
            "ALTER TABLE prefs RENAME TO rows; CREATE VIEW prefs AS SELECT * FROM rows",
            "CREATE TABLE other(x)",
            "CREATE INDEX byvalue ON prefs(value)",
        ]))),
    ];

    /// <summary>
    /// Seeds run from 1 to 60, one test case for each.
    /// </summary>
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, Saves)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_save_plays_or_stops_with_a_sentence(int seed)
    {
        // Farm and harms draw from this one generator in a fixed order, so adding or moving a draw
        // changes what every seed means. The directory name is random but does not affect the
        // choices.
        var r = new Random(seed);
        var dir = Path.Combine(Path.GetTempPath(), "dongxanh-fuzz-" + Guid.NewGuid().ToString("N"));
        Store(dir, s => Farm(s, r));
        var applied = new List<string>();
        // The upper bound is exclusive, giving one to three harms. They are drawn independently,
        // so the same kind can come twice.
        for (var n = r.Next(1, 4); n > 0; n--)
        {
            var (kind, apply) = Mutations[r.Next(Mutations.Length)];
            // Noted before it is tried, so the list in a failure message also names harms that
            // could not be applied.
            applied.Add(kind);
            try
            {
                apply(dir, r);
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                // An earlier harm may leave nothing this one can reach (no such column, no database at all).
            }
        }

        try
        {
            using var game = GameDriver.StartOn(dir);
            game.RunUntilGameScene();
            game.RunSeconds(2);
            // The second start loads what the first one wrote, which catches a rewrite that plays
            // once but leaves a bad save.
            game.Relaunch();
            game.RunUntilGameScene();
            Assert.Equal(GameApp.GameScene, game.Runtime.ActiveScene);
        }
        catch (Exception e) when (e is SaveDirectoryException or SaveInUseException)
        {
            // The host's exit 1: one sentence naming what and where.
            Assert.Contains(dir, e.Message);
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            // Adds the seed and the harms to any unexpected exception, so that the case can be run
            // again. Assertion failures are let through as they are.
            throw new Xunit.Sdk.XunitException($"seed {seed}, harmed by {string.Join(", ", applied)}: {e}");
        }
        finally
        {
            // The game is disposed on leaving the try block, before this runs, so its files are
            // closed when the directory goes.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static void Farm(IPreferenceStore s, Random r)
    {
        s.SetInt("Coin", r.Next(0, 5000));
        s.SetInt("Level", r.Next(1, 20));
        s.SetInt("Exp", r.Next(0, 100));
        s.SetInt("FirstPlay", r.Next(0, 14));
        SaveSeed.Plots(s, 4, i => SaveSeed.Cell(i, 0));
        s.SetInt("slnongsan", 3);
        for (var i = 0; i < 3; i++)
        {
            // The index in the middle keeps the names apart when two crops draw the same id:
            // 5/0/crop and 5/1/crop. Ids run from 0 to 12.
            var name = $"{r.Next(0, 13)}/{i}/crop";
            s.SetString("nongsan" + i, name);
            s.SetString("parent" + name, "odat" + i);
            s.SetFloat("x" + name, SaveSeed.Cell(i, 0).X);
            s.SetFloat("y" + name, SaveSeed.Cell(i, 0).Y);
            s.SetString("start" + name, SaveTime.Format(new DateTime(2026, 12, 23, 8, 0, 0).AddMinutes(r.Next(0, 60))));
        }
        s.SetInt("slE", 1);
        s.SetString("Env0", "Da1");
    }

    private static T Pick<T>(Random r, T[] from) => from[r.Next(from.Length)];

    private static void Store(string dir, Action<IPreferenceStore> write)
    {
        // Opened and closed around each write, so the next harm, which may use plain SQL or
        // overwrite bytes, finds the file released.
        using var store = SqlitePreferenceStore.Open(dir, null);
        write(store);
    }

    private static string AnyKey(string dir, Random r)
    {
        using var connection = SaveDb.Connect(dir);
        using var count = connection.CreateCommand();
        // The fixed order makes the pick depend on the seed alone and not on how the rows happen
        // to lie.
        count.CommandText = "SELECT key FROM prefs ORDER BY key";
        var keys = new List<string>();
        using (var reader = count.ExecuteReader())
            while (reader.Read()) keys.Add(reader.GetString(0));
        // Returns a finished SQL literal with inner quotes doubled, ready to paste into the
        // statement. An empty table is handled apart because Pick needs at least one item.
        return keys.Count == 0 ? "''" : "'" + Pick(r, [.. keys]).Replace("'", "''", StringComparison.Ordinal) + "'";
    }

    // A failing disk: a few bytes anywhere after the file header, the header itself now and then.
    private static void Scribble(string dir, Random r)
    {
        var path = Path.Combine(dir, "save.db");
        // A missing file throws an IOException here, which the caller passes over.
        var bytes = File.ReadAllBytes(path);
        // Overwrites one to eight bytes. In one draw out of four the range starts at 0; otherwise
        // the first 100 bytes are left out.
        for (var n = r.Next(1, 9); n > 0; n--) bytes[r.Next(r.Next(4) == 0 ? 0 : 100, bytes.Length)] = (byte)r.Next(256);
        File.WriteAllBytes(path, bytes);
    }
}
