using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    private const string Schema =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int','float','string')), value)";

    public static TheoryData<object> Values => new()
    {
        0, int.MinValue, int.MaxValue,
        1.25f, 0.1f, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN,
        "", "Đồng Xanh 🌾", "it's'); DROP TABLE prefs; --",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueSurvivesReopen(object value)
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            Set(store, "k", value);
            Assert.Equal(value, Get(store, "k", value));
        }

        using var reopened = dir.Open();
        Assert.Equal(value, Get(reopened, "k", value));
        Assert.Equal(["k"], reopened.Keys);
    }

    [Fact]
    public void MissingAndWrongTypeReadsGiveTheDefault()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();
        store.SetInt("i", 7);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "seven");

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

        Assert.Equal(42, store.GetInt("s", 42));
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.True(store.HasKey("f"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void OverwriteWithAnotherTypeReplacesTheRow()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("k", 5);
            store.SetString("k", "five");
            Assert.Equal(0, store.GetInt("k"));
        }

        using var reopened = dir.Open();
        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(0, reopened.GetInt("k"));
        Assert.Equal("1 string:text", dir.Scalar("SELECT count(*) || ' ' || max(type) || ':' || max(typeof(value)) FROM prefs"));
    }

    [Fact]
    public void EveryWriteIsCommittedBeforeItReturns()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();

        store.SetInt("a", 1);
        Assert.Equal("1", dir.Scalar("SELECT value FROM prefs WHERE key = 'a'"));
        store.DeleteKey("a");
        Assert.Equal("0", dir.Scalar("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void DeleteKeyRemovesOnlyThatKey()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");
            store.DeleteKey("a");
            store.DeleteKey("never-there");
            Assert.False(store.HasKey("a"));
        }

        using var reopened = dir.Open();
        Assert.Equal(["b"], reopened.Keys);
        Assert.Equal("two", reopened.GetString("b"));
    }

    [Fact]
    public void DeleteAllEmptiesTheTableButKeepsTheSave()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.DeleteAll();
            Assert.Empty(store.Keys);
        }

        Assert.True(File.Exists(dir.DbPath));
        Assert.Equal(Schema, dir.Scalar("SELECT sql FROM sqlite_master WHERE name = 'prefs'"));
        using var reopened = dir.Open();
        Assert.Empty(reopened.Keys);
        reopened.SetInt("again", 3);
        Assert.Equal(3, reopened.GetInt("again"));
    }

    [Fact]
    public void FileKeepsTheSaveFormat()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            store.SetInt("i", 1);
            store.SetFloat("f", 3f);
            store.SetFloat("nan", float.NaN);
            store.SetString("s", "x");
        }

        Assert.Equal(Schema, dir.Scalar("SELECT group_concat(sql) FROM sqlite_master WHERE type = 'table'"));
        Assert.Equal("wal", dir.Scalar("PRAGMA journal_mode"));
        Assert.Equal(
            "f=float:real i=int:integer nan=float:null s=string:text",
            dir.Scalar("SELECT group_concat(key || '=' || type || ':' || typeof(value), ' ') FROM (SELECT * FROM prefs ORDER BY key)"));
    }

    [Theory]
    [InlineData("int", "'12'")]
    [InlineData("int", "3.5")]
    [InlineData("int", "1099511627776")]
    [InlineData("int", "NULL")]
    [InlineData("float", "'1.5'")]
    [InlineData("string", "5")]
    [InlineData("string", "x'00ff'")]
    [InlineData("string", "NULL")]
    public void HandEditedRowThatDisagreesWithItsTypeReadsAsMissing(string type, string valueSql)
    {
        using var dir = new TempSaveDir();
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
    public void HandEditedWholeNumberInAFloatRowStillReadsAsAFloat()
    {
        using var dir = new TempSaveDir();
        dir.Open().Dispose();
        dir.Execute("INSERT INTO prefs VALUES ('volume', 'float', 3)");

        using var store = dir.Open();
        Assert.Equal(3f, store.GetFloat("volume"));
    }

    private static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static object Get(IPreferenceStore store, string key, object like) => like switch
    {
        int => store.GetInt(key),
        float => store.GetFloat(key),
        _ => store.GetString(key),
    };
}
