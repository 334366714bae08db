/*
 * Starts a child process that writes to a save, kills it part way and opens the save again to see
 * what survived. The child reports its progress in lines of text, and the parent reads them to
 * know how far it had come before the kill. One test covers single writes, the other a large
 * batch.
 */
using System.Globalization;
using DongXanh.Engine.Storage;

namespace DongXanh.Engine.Tests.Storage;

public sealed class KilledGameTests
{
    [Fact]
    public async Task Kill_keeps_every_acknowledged_write()
    {
        using var dir = new TempSaveDir();
        var acked = -1;
        using (var child = StoreChildProcess.Start("loop", dir.Dir))
        {
            // Waiting for the first ack makes sure the child has the save open, so the Open below
            // must be refused.
            Assert.Equal("ack 0", await child.ReadLineAsync());
            acked = 0;
            Assert.Throws<SaveInUseException>(() => dir.Open());
            while (acked < 400)
            {
                Assert.Equal($"ack {acked + 1}", await child.ReadLineAsync());
                acked++;
            }

            await child.KillAsync();
        }

        // Checked before a store opens the save, so the result speaks of the files as the kill
        // left them.
        Assert.Equal("ok", dir.Scalar("PRAGMA quick_check"));
        using var store = dir.Open();
        // Sorted as numbers, because as text k10 would come before k2.
        var written = store.Keys.Select(k => int.Parse(k[1..], CultureInfo.InvariantCulture)).Order().ToList();
        // Writes land in order, so the save holds an unbroken run from k0, reaching at least the last ack.
        Assert.Equal(Enumerable.Range(0, written.Count), written);
        // Acks count from 0: after ack 400 at least 401 keys must be there.
        Assert.True(written.Count > acked, $"{written.Count} keys kept, {acked + 1} acknowledged");
        foreach (var n in written)
        {
            AssertChildValue(store, n);
        }
    }

    [Fact]
    public async Task Kill_during_a_batch_keeps_all_of_it_or_none()
    {
        // Large enough that the kill at line "batch 100000" normally lands with most of the batch
        // still to write.
        const int BatchSize = 400_000;
        using var dir = new TempSaveDir();
        using (var child = StoreChildProcess.Start("batch", dir.Dir, BatchSize.ToString(CultureInfo.InvariantCulture)))
        {
            Assert.Equal("ack before", await child.ReadLineAsync());
            var line = await child.ReadLineAsync();
            // Also stops at "committed", after which no progress line need follow; either outcome
            // is accepted below.
            while (line != "batch 100000" && line != "committed")
            {
                line = await child.ReadLineAsync();
            }

            await child.KillAsync();
        }

        Assert.Equal("ok", dir.Scalar("PRAGMA quick_check"));
        using var store = dir.Open();
        // Written and acknowledged ahead of the batch, so it must survive whichever way the batch
        // went.
        Assert.Equal(1, store.GetInt("before"));
        // "before" starts with b as well and would spoil the count.
        var batchKeys = store.Keys.Count(k => k.StartsWith('b') && k != "before");
        Assert.True(batchKeys is 0 or BatchSize, $"{batchKeys} of {BatchSize} batch keys survived");
        if (batchKeys == BatchSize)
        {
            Assert.Equal(BatchSize - 1, store.GetInt($"b{BatchSize - 1}"));
        }
    }

    // Mirrors the child's loop: k<n> cycles through int n, float n + 0.5 and string "v<n>".
    private static void AssertChildValue(IPreferenceStore store, int n)
    {
        // For example, k3 holds the int 3, k4 the float 4.5 and k5 the string "v5".
        var key = $"k{n}";
        switch (n % 3)
        {
            case 0: Assert.Equal(n, store.GetInt(key)); break;
            case 1: Assert.Equal(n + 0.5f, store.GetFloat(key)); break;
            default: Assert.Equal($"v{n}", store.GetString(key)); break;
        }
    }
}
