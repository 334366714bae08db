/*
 * Compares the time each thing on a farm shows with the wall clock's own count, over three
 * launches in one run.
 */
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Tests.Save;

namespace DongXanh.Game.Tests.Livestock;

[Collection(GameCollection.Name)]
public sealed class TimeAwayTogetherTests
{
    [Fact]
    public void Crops_trees_cows_and_ducks_all_count_the_loading_screen_as_time_away()
    {
        var farm = AwayFarm.BuildAndQuit("");
        using var game = farm.Relaunch(TimeSpan.FromSeconds(30));
        // The 0 checks the first relaunch as it stands; 45 and 20 each quit and launch again.
        foreach (var away in new[] { 0, 45, 20 })
        {
            if (away > 0) game.RelaunchLiving(TimeSpan.FromSeconds(away));
            Assert.All(farm.Left(game), k => Assert.True(Math.Abs(k.Shown - k.Truth) <= 2, $"{k.Kind} shows {k.Shown}s left, the clock says {k.Truth:0.0}"));
            game.RunSeconds(5);
        }
    }
}
