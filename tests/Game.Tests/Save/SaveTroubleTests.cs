/*
 * Starts a game on a seeded farm, runs one frame so the loading screen is up, then interferes with
 * the save database from outside the game's store before the farm scene is reached. One case makes
 * the start-up rewrite fail outright and expects a fresh farm; the other merely delays it past the
 * store's limit and expects a stop with the save unchanged. The interference has to come after
 * that first frame and before RunUntilGameScene, where the rewrite meets it.
 */
using DongXanh.Engine.Storage;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

/// <summary>Another program meddles with the save while the loading screen shows; the farm's start-up rewrite meets it.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveTroubleTests
{
    [Fact]
    public void A_save_that_refuses_the_start_up_rewrite_is_set_aside_and_a_fresh_farm_starts_and_says_so()
    {
        using var game = GameDriver.StartFresh(seed: Veteran);
        game.RunFrames(1);
        // The trigger aborts deletes from prefs while leaving reads alone, so the save opens
        // normally and only the rewrite fails.
        SaveDb.Run(game.SaveDir, "CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");

        game.RunUntilGameScene();
        // The fresh farm opens after a loading screen of its own.
        Assert.Equal(GameApp.LoginScene, game.Runtime.ActiveScene);
        game.RunUntilGameScene();

        Assert.True(game.Store.RecoveredDamagedSave);
        Assert.True(File.Exists(game.Store.DamagedSavePath));
        Assert.NotNull(game.Find("SaveNotice"));
        // The seeded farm held 555 coins, so 100 shows that a new farm is being played.
        Assert.Equal(100, GameController.Coin);
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Null(game.Find("SaveNotice"));
    }

    [Fact]
    public void A_save_held_by_another_program_through_the_start_up_rewrite_for_half_a_minute_stops_the_game_and_stays_whole()
    {
        using var game = GameDriver.StartFresh(seed: Veteran);
        game.RunFrames(1);
        // Taken before the lock, as the measure for the comparison after the relaunch.
        var before = game.Snapshot();
        using (SaveDb.HoldWriteLock(game.SaveDir))
        {
            // The rewrite waits in memory: the farm opens and plays as it would.
            game.RunUntilGameScene();
            Assert.True(game.Store.WritesWaiting);
            Assert.Equal(555, GameController.Coin);
            // Moves the store's clock to the limit instead of waiting in real time; the next frame
            // then gives up.
            game.SaveClock.Advance(SqlitePreferenceStore.WaitLimit);

            var busy = Assert.Throws<SaveInUseException>(() => game.RunFrames(1));

            Assert.Contains(game.SaveDir, busy.Message);
            Assert.Contains("held by another program for 30 seconds", busy.Message);
        }
        game.KillAndRelaunch();
        Assert.Equal(before, game.Snapshot());
    }

    private static void Veteran(IPreferenceStore s)
    {
        s.SetInt("Coin", 555);
        s.SetInt("Level", 3);
        s.SetInt("FirstPlay", 13);
    }
}
