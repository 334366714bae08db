/*
 * Disturbs the save from outside, by a write lock, a lost or swapped file or a foreign log, and
 * checks both what the player is told and what a later launch finds. Till makes the change that
 * forces a write, OtherFarm supplies a second farm of one coin, and SavedValue reads the file past
 * the game's own store. Most of the tests follow one path: play, disturb, play on, relaunch, then
 * compare plots and coins.
 */
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Ads;
using DongXanh.Game.Content;
using DongXanh.Game.Core;
using DongXanh.Game.Feedback;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

/// <summary>Things befall the save while the farm is played, or lie beside it at the start: the farm is kept and the player told.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveFaultTests
{
    private const string WaitingText = "Another program is holding the save. Play on: your farm is saved as soon as it lets go.";

    [Fact]
    public void While_another_program_holds_the_save_the_farm_plays_on_says_so_and_writes_every_change_once_it_lets_go()
    {
        using var game = GameDriver.StartVeteran(500, 3);
        // Not in a using block, because the lock has to be let go halfway through the test while
        // the game runs on.
        var hold = SaveDb.HoldWriteLock(game.SaveDir);
        Till(game, -0.1f, 0.7f);

        Assert.True(game.Store.WritesWaiting);
        Assert.Equal(WaitingText, Toast.instance!.Shown);
        Till(game, 0.7f, 0.7f);
        Assert.Equal(2, game.Runtime.FindAllWithTag(Tags.Plot).Count);
        // The second plot is in the scene but not in the file. The lock stops writers only, so
        // this separate read-only connection can still look.
        Assert.Null(SavedValue(game, "odat1"));
        // The notice goes after a while and comes back while the save is still held.
        game.RunSeconds(7);
        Assert.Equal("", Toast.instance.Shown);
        // With the 7 seconds above this makes ReminderSeconds + 1 since the second plot, just past
        // the time for the reminder.
        game.RunSeconds(SaveTroubleNotice.ReminderSeconds - 6);
        Assert.Equal(WaitingText, Toast.instance.Shown);

        hold.Dispose();
        game.RunFrames(1);

        Assert.False(game.Store.WritesWaiting);
        Assert.Equal("The save is free again: every change is saved.", Toast.instance.Shown);
        // Read from the file itself, before the relaunch, so the change is shown to be on disk and
        // not only in the store's memory.
        Assert.Equal("odat1", SavedValue(game, "odat1"));
        game.KillAndRelaunch();
        game.RunUntilGameScene();
        Assert.Equal(["odat0", "odat1"], game.Runtime.FindAllWithTag(Tags.Plot).Select(p => p.Name).Order());
    }

    [Fact]
    public void A_save_held_for_half_a_minute_mid_play_stops_the_game_with_its_sentence_and_keeps_the_farm_it_had()
    {
        using var game = GameDriver.StartVeteran(500, 3);
        using (SaveDb.HoldWriteLock(game.SaveDir))
        {
            Till(game, -0.1f, 0.7f);
            // The clock is moved by hand, so nothing really waits. One second short of the limit a
            // frame must still run; the last second reaches the limit and the next frame throws.
            game.SaveClock.Advance(SqlitePreferenceStore.WaitLimit - TimeSpan.FromSeconds(1));
            game.RunFrames(1);
            game.SaveClock.Advance(TimeSpan.FromSeconds(1));

            var stop = Assert.Throws<SaveInUseException>(() => game.RunFrames(1));
            Assert.Contains("held by another program for 30 seconds", stop.Message);
        }

        game.KillAndRelaunch();
        game.RunUntilGameScene();
        // The plot tilled under the lock never reached the file, so the farm is back as it was
        // before: no plot and 500 coins.
        Assert.Empty(game.Runtime.FindAllWithTag(Tags.Plot));
        Assert.Equal(500, GameController.Coin);
    }

    [Theory]
    [InlineData("deleted", "The save file was deleted; your whole farm has been saved to a new one.")]
    [InlineData("replaced", "The save file was replaced; your farm is saved again and the other file is kept aside.")]
    [InlineData("overwritten", "The save file was replaced; your farm is saved again and the other file is kept aside.")]
    public void A_save_file_lost_mid_play_is_noticed_at_the_next_write_and_the_whole_farm_is_written_again(string how, string told)
    {
        using var game = GameDriver.StartVeteran(500, 3);
        // Saved before the file is lost; the later check for two plots shows that old rows are
        // written again too, not only the newest change.
        Till(game, -0.1f, 0.7f);
        var db = Path.Combine(game.SaveDir, "save.db");
        var other = OtherFarm(game.SaveDir, null);
        // The move puts a different file at the save's path, while the copy writes other content
        // into the file already there; both must be told to the player in the same words.
        switch (how)
        {
            case "deleted": File.Delete(db); break;
            case "replaced": File.Move(other, db, overwrite: true); break;
            default: File.Copy(other, db, overwrite: true); break;
        }

        // The loss is noticed by a write, so this second plot is what brings out the message.
        Till(game, 0.7f, 0.7f);

        Assert.Equal(told, Toast.instance!.Shown);
        var kept = Directory.GetFiles(game.SaveDir, "save.db.damaged-*");
        Assert.Equal(how == "deleted" ? 0 : 1, kept.Length);
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(2, game.Runtime.FindAllWithTag(Tags.Plot).Count);
        Assert.Equal(500, GameController.Coin);
        // One coin is the mark of the other farm, which proves that the file set aside is the
        // intruder and not the player's own save.
        if (how != "deleted") Assert.Equal("1", SaveDbValue(kept[0], "Coin"));
    }

    [Fact]
    public void A_log_of_another_farm_beside_the_save_is_kept_aside_and_the_farm_opens_as_it_was_saying_so_in_either_language()
    {
        using var game = GameDriver.StartVeteran(30939, 12);
        Till(game, -0.1f, 0.7f);

        // The log is laid down while the game is closed, so the next opening is the first to meet
        // it.
        game.Relaunch(whileClosed: () => OtherFarm(game.SaveDir, Path.Combine(game.SaveDir, "save.db-wal")));
        game.RunUntilGameScene();

        Assert.Equal((30939, 12), (GameController.Coin, GameController.level));
        Assert.Single(game.Runtime.FindAllWithTag(Tags.Plot));
        Assert.True(File.Exists(game.Store.StrayLogPath));
        // Setting a stray log aside must not be reported as the recovery of a damaged save.
        Assert.False(game.Store.RecoveredDamagedSave);
        var notice = game.Get("SaveNotice").GetChild(0).GetChild(0).GetComponent<Text>()!.Value;
        Assert.Equal("The file save.db-wal beside your save was not its own and has been kept aside. Your farm is as it was saved.", notice);

        // A change of language while the banner is up (the settings' own row lies under it) sets it again.
        Lang.Switch(game.Runtime, "vi");
        // Fetched from the scene again, since the string read before the switch would still hold
        // the English words.
        notice = game.Get("SaveNotice").GetChild(0).GetChild(0).GetComponent<Text>()!.Value;
        Assert.StartsWith("Tệp save.db-wal bên cạnh bản lưu không phải của nó", notice);
    }

    // Taps a free cell and confirms the plot that comes up there: a plot, its position and the counter are written.
    private static void Till(GameDriver game, float x, float y)
    {
        game.TapCell(x, y);
        game.RunSeconds(0.2);
        // Fails unless exactly one plot is pending, so the caller must give a cell that is free
        // and leave no earlier plot unconfirmed.
        game.Press(Assert.Single(game.Runtime.FindAllWithTag(Tags.PendingPlot)));
        game.RunFrames(2);
    }

    // Another farm, of one coin, in a folder beside this one: its save.db, or the write-ahead log it has while open copied to a path.
    private static string OtherFarm(string saveDir, string? copyLogTo)
    {
        var folder = Path.Combine(saveDir, "other");
        using (var other = SqlitePreferenceStore.Open(folder, null))
        {
            other.SetInt("Coin", 1);
            // Has to happen while the store is open, as SQLite folds the log into the database and
            // removes it when the last connection closes. The copy does not overwrite, so it
            // throws if a log already lies at the target.
            if (copyLogTo != null) File.Copy(Path.Combine(folder, "save.db-wal"), copyLogTo);
        }
        // Returned once the store is closed, so the database file holds the coin by itself and can
        // be moved or copied alone.
        return Path.Combine(folder, "save.db");
    }

    private static string? SavedValue(GameDriver game, string key) => SaveDbValue(Path.Combine(game.SaveDir, "save.db"), key);

    /// <summary>
    /// Gives null when the key has no row. The connection is read-only and unpooled, so looking
    /// changes nothing and leaves no handle open on the file.
    /// </summary>
    private static string? SaveDbValue(string dbPath, string key)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={dbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar()?.ToString();
    }
}
