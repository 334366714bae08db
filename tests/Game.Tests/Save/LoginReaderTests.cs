/*
 * Checks how the Login classes turn the saved entries into lists while the game starts. The test
 * seeds a small save, runs one frame and reads the static fields the readers have filled. The
 * lists of a kind run in parallel: index i in each of them describes the same entry, so their
 * lengths must agree with the counter.
 */
using DongXanh.Game.Save;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

[Collection(GameCollection.Name)]
public sealed class LoginReaderTests
{
    [Fact]
    public void Readers_copy_every_entry_and_a_deleted_entry_reads_back_empty()
    {
        using var game = GameDriver.StartFresh(seed: s =>
        {
            // Two plots are claimed but only index 0 is stored. Index 1 plays the deleted entry
            // and must read as an empty name at 0, 0; the crops below are set up likewise.
            s.SetInt("slodat", 2);
            s.SetString("odat0", "odat5");
            s.SetFloat("xodat0", 1.5f);
            s.SetFloat("yodat0", 2.5f);
            s.SetInt("slnongsan", 2);
            s.SetString("nongsan0", "3/0/Cà chua");
            s.SetString("parent3/0/Cà chua", "odat0");
            s.SetInt("time3/0/Cà chua", 42);
            s.SetString("start3/0/Cà chua", "12/23/2026 08:00:00");
            s.SetFloat("x3/0/Cà chua", 1.5f);
            s.SetInt("slvatnuoi", 0);
            s.SetInt("slE", 1);
            s.SetString("Env0", "Da1");
        });
        // One frame is enough for the readers to run, and the game is still on its way to the
        // farm.
        game.RunFrames(1);

        // A plot's position comes from its registry index, whatever name the entry holds.
        Assert.Equal(2, Login_Odat.Slodat);
        Assert.Equal(["odat5", ""], Login_Odat.lstName_odat);
        Assert.Equal([1.5f, 0f], Login_Odat.lstodat_PosX);
        Assert.Equal([2.5f, 0f], Login_Odat.lstodat_PosY);

        Assert.Equal(2, Login_NongSan.slnongsan);
        Assert.Equal(["3/0/Cà chua", ""], Login_NongSan.lstName_nongsan);
        Assert.Equal(["odat0", ""], Login_NongSan.lstnongsan_Parent);
        Assert.Equal([42, 0], Login_NongSan.lstnongsan_Time);
        Assert.Equal([1.5f, 0f], Login_NongSan.lstnongsan_PosX);
        Assert.Contains("slnongsan: 2", game.Log.Lines);

        // A counter of 0 gives empty lists; a missing one is written as 0.
        Assert.Equal(0, Login_VatNuoi.slvatnuoi);
        Assert.Empty(Login_VatNuoi.lstName_vatnuoi);
        // "slcay" was not seeded, so finding the key afterwards proves that the reader wrote the 0
        // itself.
        Assert.Equal(0, Login_DataCay.Slcay);
        Assert.True(game.Store.HasKey("slcay"));
        Assert.Equal(["Da1"], Login_DataEnv.lstName_moitruong);
    }
}
