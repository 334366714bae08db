using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class StoreBatchTests
{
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
                store.DeleteAll();
                store.SetInt("day", 99);
                store.SetString("new", "x");
                store.DeleteKey("new");
            }
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void DisposingWithoutCommitRollsBackMemoryAndFile(string name, Action<IPreferenceStore> change)
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            SeedFarm(store);
            using (store.BeginBatch())
            {
                change(store);
            }

            AssertSeededFarm(store, name);
        }

        using var reopened = dir.Open();
        AssertSeededFarm(reopened, name);
    }

    [Fact]
    public void CommitLandsEveryChangeAtOnce()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            SeedFarm(store);
            using var batch = store.BeginBatch();
            store.SetInt("day", 4);
            store.DeleteKey("crop");
            store.SetFloat("rain", 0.5f);
            Assert.Equal("3", dir.Scalar("SELECT value FROM prefs WHERE key = 'day'"));

            batch.Commit();
            Assert.Equal("4", dir.Scalar("SELECT value FROM prefs WHERE key = 'day'"));
        }

        using var reopened = dir.Open();
        Assert.Equal((4, false, 0.5f), (reopened.GetInt("day"), reopened.HasKey("crop"), reopened.GetFloat("rain")));
    }

    [Fact]
    public void OnlyOneBatchAtATime()
    {
        using var dir = new TempSaveDir();
        using var store = dir.Open();
        using (var batch = store.BeginBatch())
        {
            Assert.Throws<InvalidOperationException>(() => store.BeginBatch());
            store.SetInt("a", 1);
            batch.Commit();
            Assert.Throws<ObjectDisposedException>(batch.Commit);
        }

        using (store.BeginBatch())
        {
            store.SetInt("b", 2);
        }

        store.SetInt("c", 3);
        Assert.Equal("a=1 c=3", dir.Scalar("SELECT group_concat(key || '=' || value, ' ') FROM (SELECT * FROM prefs ORDER BY key)"));
    }

    [Fact]
    public void ClosingTheStoreMidBatchRollsItBack()
    {
        using var dir = new TempSaveDir();
        var store = dir.Open();
        SeedFarm(store);
        var batch = store.BeginBatch();
        store.SetInt("day", 100);
        store.Dispose();
        batch.Dispose();

        using var reopened = dir.Open();
        AssertSeededFarm(reopened, "closed mid-batch");
    }

    private static void SeedFarm(IPreferenceStore store)
    {
        store.SetInt("day", 3);
        store.SetString("crop", "corn");
    }

    private static void AssertSeededFarm(IPreferenceStore store, string because)
    {
        Assert.True(store.Keys.Order().SequenceEqual(["crop", "day"]), because);
        Assert.Equal((3, "corn"), (store.GetInt("day"), store.GetString("crop")));
    }
}
