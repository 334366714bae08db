/*
 * Runs one planted crop at ten frames a second and then at the driver's usual rate, comparing the
 * game clock and the crop's remaining time with values noted before. Both must lose or gain the
 * same seconds at either rate.
 */
using System.Numerics;
using DongXanh.Game.Crops;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Crops;

[Collection(GameCollection.Name)]
public sealed class BackgroundFrameTests
{
    [Fact]
    public void At_ten_frames_a_second_game_time_and_a_growing_crop_keep_pace_and_the_front_makes_no_jump()
    {
        using var game = GameDriver.StartVeteran(100, 30, more: s => SaveSeed.Plots(s, 1, i => SaveSeed.Cell(i, 0)));
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        game.DragSeed("8", new Vector2(SaveSeed.Cell(0, 0).X + 0.4f, 1.15f));
        var crop = game.Get("odat0").GetChild(0).GetComponent<NongsanScript>()!;
        var (left, clock) = (crop.TimeCreate, game.Runtime.Clock.Time);

        game.RunSecondsAt(10, 30);
        Assert.Equal(clock + 30, game.Runtime.Clock.Time, 3);
        // The remaining time may be a second off either way, unlike the clock, which is compared
        // to three decimals.
        Assert.InRange(crop.TimeCreate, left - 31, left - 29);

        game.RunSeconds(1);
        // One more second must add just one, so no time is caught up on return.
        Assert.Equal(clock + 31, game.Runtime.Clock.Time, 3);
        Assert.InRange(crop.TimeCreate, left - 32, left - 30);
    }
}
