/*
 * Follows the quit time from the store to RealTime._deltaTime, the seconds counted as time away. A
 * quit writes "_datetimeOld", and the next launch reads it within its first frame, before the farm
 * scene clears the store. Clocks moved back and unreadable texts must both give 0.
 */
using DongXanh.Engine.Storage;
using DongXanh.Game.Core;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class TimeAwayTests
{
    [Fact]
    public void The_quit_time_is_stored_and_measures_the_time_away()
    {
        using var game = GameDriver.StartInGame();
        var quitAt = game.Clock.Now;
        game.Quit();
        Assert.Equal(SaveTime.Format(quitAt), game.Store.GetString("_datetimeOld"));

        game.Relaunch(TimeSpan.FromSeconds(90.7));
        game.RunFrames(1);
        // Only whole seconds count: 90.7 becomes 90.
        Assert.Equal(90, RealTime._deltaTime);
        game.RunUntilGameScene();
        // Cleared with the rest of the store at the farm's start, and written again at the next quit.
        Assert.False(game.Store.HasKey("_datetimeOld"));
    }

    [Fact]
    public void A_clock_moved_back_counts_no_time_away()
    {
        using var game = GameDriver.StartInGame();
        game.Relaunch(TimeSpan.FromSeconds(-30));
        game.RunFrames(1);
        Assert.Equal(0, RealTime._deltaTime);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void An_unreadable_quit_time_counts_no_time_away(string text)
    {
        // The seed puts the text in the store of a first launch, so it is read as if an earlier
        // quit had written it.
        using var game = GameDriver.StartFresh(seed: s => s.SetString("_datetimeOld", text));
        game.RunFrames(1);
        Assert.Equal(0, RealTime._deltaTime);
        game.RunUntilGameScene();
    }

    [Fact]
    public void Sound_is_on_at_every_start()
    {
        using var game = GameDriver.StartInGame();
        // Mute is true while sound is on: here it goes with a volume of 1.
        Assert.True(LoadDataOnLogin.Mute);
        Assert.Equal(1f, game.Runtime.Audio.Volume);
    }
}
