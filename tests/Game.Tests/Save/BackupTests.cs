using DongXanh.Engine.Storage;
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
            game.Press(Assert.Single(game.Runtime.FindAllWithTag("1")));
            game.RunFrames(2);
            game.Quit();
            farms.Add(game.Snapshot());
            game.Relaunch();
            game.RunUntilGameScene();
        }

        var backups = SaveBackups.List(game.SaveDir);
        Assert.Equal(3, backups.Count);
        for (var i = 0; i < 3; i++)
            Assert.Equal(farms[2 - i].Keys, backups[i].ReadValues().Keys.Order(StringComparer.Ordinal));

        game.Quit();
        game.Store.Dispose();
        using (var restorer = SaveRestorer.Open(game.SaveDir)) restorer.Restore(restorer.Backups[^1]);
        game.KillAndRelaunch();
        Assert.Equal(farms[0], game.Snapshot());
        game.RunUntilGameScene();
        Assert.Equal("odat0", Assert.Single(game.Runtime.FindAllWithTag("2")).Name);
    }
}
