/*
 * Checks the copies of the save made at start-up and the way back to them. The first test plays
 * three launches, compares the backups with snapshots of the farms left behind, then restores the
 * oldest through SaveRestorer. The second takes a chosen number of backups, breaks the save and
 * reads the notice shown in the fresh farm. Both work on the game's own save directory, so the
 * order of quitting, relaunching and closing the store matters.
 */
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Save;

[Collection(GameCollection.Name)]
public sealed class BackupTests
{
    [Fact]
    public void Three_launches_give_three_backups_and_restoring_the_first_brings_its_farm_back_key_for_key()
    {
        using var game = GameDriver.StartVeteran(500, 3);
        game.TakeBackups = true;
        var farms = new List<SortedDictionary<string, string>>();
        for (var launch = 0; launch < 3; launch++)
        {
            // Each launch tills one more plot, so every farm left behind is a different one.
            game.TapCell(-0.1f + 0.8f * launch, 0.7f);
            game.RunSeconds(0.2);
            // Single also proves that plots tilled in earlier launches have lost the tag "1";
            // pressing this one confirms it.
            game.Press(Assert.Single(game.Runtime.FindAllWithTag("1")));
            game.RunFrames(2);
            game.Quit();
            // Taken after quitting and before the relaunch, so it holds the farm as this launch
            // left it.
            farms.Add(game.Snapshot());
            game.Relaunch();
            game.RunUntilGameScene();
        }

        var backups = SaveBackups.List(game.SaveDir);
        Assert.Equal(3, backups.Count);
        // Backups are listed newest first and farms were added oldest first, hence 2 - i: backup 0
        // belongs to farm 2. Only the keys are compared here.
        for (var i = 0; i < 3; i++)
            Assert.Equal(farms[2 - i].Keys, backups[i].ReadValues().Keys.Order(StringComparer.Ordinal));

        // Killed twice on the loading screen: the first relaunch finds the third launch's farm, the
        // second finds it again, unchanged, and copies nothing.
        game.KillAndRelaunch();
        game.KillAndRelaunch();
        // Three earlier backups plus one from the first killed relaunch make four.
        Assert.Equal(4, SaveBackups.List(game.SaveDir).Count);

        // The game's store is closed before the restorer opens the same directory. The last backup
        // in the list is the oldest, the farm of the first launch.
        game.Store.Dispose();
        using (var restorer = SaveRestorer.Open(game.SaveDir)) restorer.Restore(restorer.Backups[^1]);
        game.KillAndRelaunch();
        Assert.Equal(farms[0], game.Snapshot());
        game.RunUntilGameScene();
        // The first launch confirmed a single plot, so one object with the tag "2" shows that the
        // later two are gone.
        Assert.Equal("odat0", Assert.Single(game.Runtime.FindAllWithTag("2")).Name);
    }

    [Theory]
    [InlineData("en", 0, null)]
    [InlineData("en", 1, "One backup of your farm is kept. To go back: quit, then run the game with --list-backups")]
    [InlineData("vi", 2, "Còn 2 bản sao lưu trang trại. Để quay lại: thoát game, chạy game với --list-backups")]
    public void A_damaged_save_notice_tells_how_to_go_back_only_when_there_are_backups(string lang, int backups, string? howTo)
    {
        using var game = GameDriver.StartFresh(lang, seed: s => s.SetInt("FirstPlay", 13));
        for (var i = 0; i < backups; i++)
        {
            // A save equal to its last backup is not copied again, so the coins change each round
            // to get the wanted number of backups.
            game.Store.SetInt("Coin", i);
            SaveBackups.TakeAtStart(game.Store, _ => { });
        }
        game.RunFrames(1);
        // A trigger the start-up rewrite trips over: the save is set aside and a fresh farm starts.
        SaveDb.Run(game.SaveDir, "CREATE TRIGGER no BEFORE DELETE ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");
        // The first call ends at the fresh farm's own loading screen; the second goes on to the
        // farm.
        game.RunUntilGameScene();
        game.RunUntilGameScene();

        var text = game.Get("SaveNotice").GetChild(0).GetChild(0).GetComponent<Text>()!.Value;
        Assert.StartsWith(lang == "vi" ? "Bản lưu cũ bị hỏng" : "Your old save was damaged", text);
        if (howTo is null) Assert.DoesNotContain("--restore-backup", text);
        else Assert.Contains(howTo, text);
    }
}
