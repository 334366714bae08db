/*
 * The tests here write through the store in a TempSaveDir and then judge the result from outside
 * it: by SQL on the file, which Scalar and Execute run past the store, or by opening the save a
 * second time. Tests of the finished file close the store first, with a using block or Dispose.
 * The commit test keeps it open on purpose. Rows the store would not write itself go in through
 * Execute, and the store opened afterwards has to cope with them.
 */
namespace DongXanh.Engine.Tests.Storage;

/// <summary>The SQLite store as a file: its format, its commits and rows edited by hand. Its behaviour as a store is in the contract.</summary>
public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Compared character for character with the text SQLite keeps in sqlite_master, so even
    /// another space in the store's own statement fails the tests that use it. The value column has
    /// no declared type, so SQLite converts nothing and typeof reports what was really written.
    /// </summary>
    private const string Schema =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    [Fact]
    public void Overwrite_with_another_type_replaces_the_row()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("k", 5);
            store.SetString("k", "five");
        }

        // Packs three facts into one text: one row, its type column, and the storage class of its
        // value. With a single row, max() merely returns that row's own value.
        Assert.Equal("1 string:text", dir.Scalar("SELECT count(*) || ' ' || max(type) || ':' || max(typeof(value)) FROM prefs"));
    }

    [Fact]
    public void Equal_texts_read_from_the_save_share_one_string()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetString("odat7", "odat7");
            store.SetString("parent3/0/Cà chua", "odat7");
            store.SetString("start3/0/Cà chua", "12/23/2026 09:00:00");
            store.SetString("start3/1/Cà chua", "12/23/2026 09:00:00");
            store.SetFloat("x3/0/Cà chua", 1.5f);
            store.SetString("note1", Long);
            store.SetString("note2", Long);
        }

        using var reopened = dir.Open();
        // Same compares references, so two equal but separate strings would fail here.
        Assert.Same(reopened.GetString("odat7"), reopened.GetString("parent3/0/Cà chua"));
        Assert.Same(reopened.GetString("start3/0/Cà chua"), reopened.GetString("start3/1/Cà chua"));
        Assert.Equal("odat7", reopened.GetString("odat7"));
        Assert.Equal(1.5f, reopened.GetFloat("x3/0/Cà chua"));
        Assert.Same(reopened.GetString("note1"), reopened.GetString("note2"));
        Assert.Equal(Long, reopened.GetString("note1"));
        Assert.Equal(7, reopened.Keys.Count);
    }

    // Longer than any key or name, in letters of more than one byte.
    private static readonly string Long = string.Concat(Enumerable.Repeat("Đồng Xanh 🌾 ", 100));

    [Fact]
    public void Every_write_is_committed_before_it_returns()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();

        store.SetInt("a", 1);
        // Read over another connection while the store is still open, so an uncommitted write
        // would not show.
        Assert.Equal("1", dir.Scalar("SELECT value FROM prefs WHERE key = 'a'"));
        store.DeleteKey("a");
        Assert.Equal("0", dir.Scalar("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void DeleteAll_empties_the_table_but_keeps_the_save()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.DeleteAll();
        }

        Assert.True(File.Exists(dir.DbPath));
        Assert.Equal(Schema, dir.Scalar("SELECT sql FROM sqlite_master WHERE name = 'prefs'"));
        Assert.Equal("0", dir.Scalar("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void File_keeps_the_save_format()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("i", 1);
            store.SetFloat("f", 3f);
            store.SetFloat("nan", float.NaN);
            store.SetString("s", "x");
        }

        // A second table would add its own SQL to the joined text and break the match.
        Assert.Equal(Schema, dir.Scalar("SELECT group_concat(sql) FROM sqlite_master WHERE type = 'table'"));
        Assert.Equal("wal", dir.Scalar("PRAGMA journal_mode"));
        // SQLite has no NaN and stores NULL for it, hence float:null. The sorted subquery hands
        // the rows over in key order.
        Assert.Equal(
            "f=float:real i=int:integer nan=float:null s=string:text",
            dir.Scalar("SELECT group_concat(key || '=' || type || ':' || typeof(value), ' ') FROM (SELECT * FROM prefs ORDER BY key)"));
    }

    /// <summary>
    /// The stored value does not fit the type beside it. 1099511627776 is 2^40, an integer to
    /// SQLite but beyond a 32-bit int. NULL is wrong for int and string only, since a float row
    /// uses it for NaN.
    /// </summary>
    [Theory]
    [InlineData("int", "'12'")]
    [InlineData("int", "3.5")]
    [InlineData("int", "1099511627776")]
    [InlineData("int", "NULL")]
    [InlineData("float", "'1.5'")]
    [InlineData("string", "5")]
    [InlineData("string", "x'00ff'")]
    [InlineData("string", "NULL")]
    public void Hand_edited_row_that_disagrees_with_its_type_reads_as_missing(string type, string valueSql)
    {
        using var dir = new TempSaveDir();
        // Opening once creates the table that the INSERT needs.
        dir.Open().Dispose();
        dir.Execute($"INSERT INTO prefs VALUES ('odd', '{type}', {valueSql}), ('fine', 'int', 9)");

        using var store = dir.Open();
        Assert.False(store.HasKey("odd"));
        Assert.Equal((0, 0f, ""), (store.GetInt("odd"), store.GetFloat("odd"), store.GetString("odd")));
        Assert.Equal(9, store.GetInt("fine"));
        store.SetInt("odd", 1);
        Assert.Equal("int:integer", dir.Scalar("SELECT type || ':' || typeof(value) FROM prefs WHERE key = 'odd'"));
    }

    [Fact]
    public void Hand_edited_whole_number_in_a_float_row_still_reads_as_a_float()
    {
        using var dir = new TempSaveDir();
        dir.Open().Dispose();
        // Without a declared column type the 3 stays an integer, so the store has to convert it on
        // reading.
        dir.Execute("INSERT INTO prefs VALUES ('volume', 'float', 3)");

        using var store = dir.Open();
        Assert.Equal(3f, store.GetFloat("volume"));
    }
}
