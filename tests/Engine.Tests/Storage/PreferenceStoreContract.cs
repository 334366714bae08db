/*
 * Holds the tests a store must pass; a derived class supplies the store through Open and Reopen.
 * Most tests change a store, check it as it stands, then check it again through Reopen, so both
 * the live view and the saved one are covered. After Reopen a test goes on with the store it
 * returned, because the one passed in may be closed. The seeded farm and the list of changes are
 * shared with the tests of faults during play.
 */
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

/// <summary>
/// What every preference store promises the game, run against the SQLite store and the in-memory one
/// the other tests and the benchmarks stand on, so the stand-in cannot drift from the real thing.
/// </summary>
public abstract class PreferenceStoreContract
{
    /// <summary>
    /// Boxed, so that Set and Get can choose the kind from the value's runtime type. NaN can be
    /// listed because Assert.Equal compares floats with Equals, which holds NaN equal to itself.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, int.MinValue, int.MaxValue,
        1.25f, 0.1f, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
        "", "Đồng Xanh 🌾", "it's'); DROP TABLE prefs; --",
    };

    /// <summary>
    /// Each change is made to the farm SeedFarm writes, day 3 and crop "corn", so "retype" turns a
    /// string into a float and "add" brings a new key.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>> Changes => new()
    {
        { "overwrite", store => store.SetString("crop", "rice") },
        { "retype", store => store.SetFloat("crop", 1.5f) },
        { "add", store => store.SetInt("gold", 500) },
        { "delete", store => store.DeleteKey("day") },
        { "delete all", store => store.DeleteAll() },
        {
            "many", store =>
            {
                // Applied in order, this leaves day 99 alone: "new" is added and deleted again
                // after the clear.
                store.DeleteAll();
                store.SetInt("day", 99);
                store.SetString("new", "x");
                store.DeleteKey("new");
            }
        },
        {
            "changes on both sides of two clears", store =>
            {
                // Only what follows the last clear may remain, gold 1; the day 8 set between the
                // clears must go as the 7 before them does.
                store.SetInt("day", 7);
                store.DeleteKey("crop");
                store.DeleteAll();
                store.SetInt("day", 8);
                store.DeleteAll();
                store.SetInt("gold", 1);
            }
        },
    };

    /// <summary>A new, empty store.</summary>
    protected abstract IPreferenceStore Open();

    /// <summary>The save as the next launch finds it: a store on disk is closed and opened anew.</summary>
    protected abstract IPreferenceStore Reopen(IPreferenceStore store);

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_survives_reopen(object value)
    {
        var store = Open();
        Set(store, "k", value);
        Assert.Equal(value, Get(store, "k", value));

        var reopened = Reopen(store);
        Assert.Equal(value, Get(reopened, "k", value));
        // The key list is checked too, so a reopen that added a key would fail.
        Assert.Equal(["k"], reopened.Keys);
    }

    [Fact]
    public void Missing_and_wrong_type_reads_give_the_default()
    {
        var store = Open();
        store.SetInt("i", 7);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "seven");

        // A number of the other kind is not converted: the stored 2.5 reads as the int 0, not 2.
        foreach (var key in new[] { "s", "f", "missing" })
        {
            Assert.Equal(0, store.GetInt(key));
        }

        foreach (var key in new[] { "i", "s", "missing" })
        {
            Assert.Equal(0f, store.GetFloat(key));
        }

        foreach (var key in new[] { "i", "f", "missing" })
        {
            Assert.Equal("", store.GetString(key));
        }

        // The caller's default also applies when the key exists with another kind, not just when
        // it is missing.
        Assert.Equal(42, store.GetInt("s", 42));
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.True(store.HasKey("f"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void A_key_spelled_in_a_span_reads_what_its_string_reads()
    {
        var store = Open();
        store.SetInt("i", 7);
        store.SetFloat("xodat12", 2.5f);
        store.SetString("parent3/0/Cà chua", "odat0");
        // Near misses: "i2" begins with the stored "i", and "xodat1", asked for below, begins the
        // stored "xodat12". A lookup that matched only part of a key would be caught.
        store.SetString("i2", "not i");
        store = Reopen(store);
        // Set after the reopen, so the span lookup must find keys loaded from the save as well as
        // one added since.
        store.SetInt("late", 9);

        foreach (var key in new[] { "i", "i2", "xodat12", "xodat1", "parent3/0/Cà chua", "late", "missing", "" })
        {
            // The key as part of a longer text, as a reader's buffer holds it.
            var spelled = ("<" + key + ">").AsSpan(1, key.Length);
            // Asked with and without a default: for a missing key or one of another kind the pair
            // is (0, -1), while a stored 7 gives (7, 7).
            Assert.Equal((store.GetInt(key), store.GetInt(key, -1)), (store.GetInt(spelled), store.GetInt(spelled, -1)));
            Assert.Equal((store.GetFloat(key), store.GetFloat(key, -1f)), (store.GetFloat(spelled), store.GetFloat(spelled, -1f)));
            Assert.Equal((store.GetString(key), store.GetString(key, "none")), (store.GetString(spelled), store.GetString(spelled, "none")));
        }
        // Fixed answers, since the comparisons above would also pass if both overloads were wrong
        // in the same way.
        Assert.Equal((7, 2.5f, "odat0"), (store.GetInt("<i>".AsSpan(1, 1)), store.GetFloat("xodat12".AsSpan()), store.GetString("parent3/0/Cà chua".AsSpan())));
    }

    [Fact]
    public void Overwrite_with_another_type_replaces_the_value()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");
        // The old int must be gone at once, not only after a reopen: a key holds one value of one
        // kind.
        Assert.Equal(0, store.GetInt("k"));

        var reopened = Reopen(store);
        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(0, reopened.GetInt("k"));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.DeleteKey("a");
        // Deleting a key that does not exist must pass without an exception and leave the rest
        // alone.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));

        var reopened = Reopen(store);
        Assert.Equal(["b"], reopened.Keys);
        Assert.Equal("two", reopened.GetString("b"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_it_stays_usable()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.DeleteAll();
        Assert.Empty(store.Keys);

        var reopened = Reopen(store);
        Assert.Empty(reopened.Keys);
        // Writing after the reopen shows that an emptied save still takes new values.
        reopened.SetInt("again", 3);
        Assert.Equal(3, reopened.GetInt("again"));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Disposing_a_batch_without_commit_rolls_back(string name, Action<IPreferenceStore> change)
    {
        var store = Open();
        SeedFarm(store);
        // Never committed, so leaving the block must undo the change, whichever it was.
        using (store.BeginBatch())
        {
            change(store);
        }

        // The live store is checked before the reopen, since a rollback has to restore what the
        // game reads now as well as what the save holds.
        AssertSeededFarm(store, name);
        AssertSeededFarm(Reopen(store), name);
    }

    [Fact]
    public void Only_one_batch_at_a_time()
    {
        var store = Open();
        using (var batch = store.BeginBatch())
        {
            // The refused second batch must leave the first one working, as the write and commit
            // after it show.
            Assert.Throws<InvalidOperationException>(() => store.BeginBatch());
            store.SetInt("a", 1);
            batch.Commit();
            // A batch commits once. The failed second commit and the dispose that follows must not
            // undo a, which is expected at the end.
            Assert.Throws<ObjectDisposedException>(batch.Commit);
        }

        // A new batch may begin once the last has ended; this one is dropped without a commit, and
        // b with it.
        using (store.BeginBatch())
        {
            store.SetInt("b", 2);
        }

        // Outside any batch again: the write must stand alone and not be lost with the rollback
        // before it.
        store.SetInt("c", 3);
        var reopened = Reopen(store);
        Assert.Equal("a=1 c=3", string.Join(' ', reopened.Keys.Order().Select(k => k + "=" + reopened.GetInt(k))));
    }

    internal static void SeedFarm(IPreferenceStore store)
    {
        store.SetInt("day", 3);
        store.SetString("crop", "corn");
    }

    /// <summary>
    /// The keys must be exactly these two, so a leftover from a change fails as surely as a lost
    /// value. Sorting them keeps the check free of the store's own key order.
    /// </summary>
    internal static void AssertSeededFarm(IPreferenceStore store, string because)
    {
        Assert.True(store.Keys.Order().SequenceEqual(["crop", "day"]), because);
        Assert.Equal((3, "corn"), (store.GetInt("day"), store.GetString("crop")));
    }

    /// <summary>
    /// Anything but an int or a float is cast to string, so a value of a fourth type in Values
    /// would throw here.
    /// </summary>
    private static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// The type of like, not its value, picks the getter, and the result stays boxed in that type
    /// for Assert.Equal.
    /// </summary>
    private static object Get(IPreferenceStore store, string key, object like) => like switch
    {
        int => store.GetInt(key),
        float => store.GetFloat(key),
        _ => store.GetString(key),
    };
}
