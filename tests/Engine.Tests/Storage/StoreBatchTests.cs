namespace DongXanh.Engine.Tests.Storage;

/// <summary>Batches in the SQLite file: when a commit lands and what closing mid-batch leaves.</summary>
public sealed class StoreBatchTests
{
    [Fact]
    public void CommitLandsEveryChangeAtOnce()
    {
        using var dir = new TempSaveDir();
        using (var store = dir.Open())
        {
            PreferenceStoreContract.SeedFarm(store);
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
    public void ClosingTheStoreMidBatchRollsItBack()
    {
        using var dir = new TempSaveDir();
        var store = dir.Open();
        PreferenceStoreContract.SeedFarm(store);
        var batch = store.BeginBatch();
        store.SetInt("day", 100);
        store.Dispose();
        batch.Dispose();

        using var reopened = dir.Open();
        PreferenceStoreContract.AssertSeededFarm(reopened, "closed mid-batch");
    }
}
