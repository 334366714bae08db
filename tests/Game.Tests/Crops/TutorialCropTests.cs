/*
 * Checks the tutorial's first crop, which ripens within seconds, at the moments where its picture,
 * its grow flag and the tutorial step could disagree. PlantTheFirstCrop plays the opening steps
 * through real input. RunChecking then advances one frame at a time and collects mismatches, so a
 * single run reports them all. The last test presses the crop just before it ripens.
 */
using System.Numerics;
using DongXanh.Game.Crops;
using DongXanh.Game.Tests.Harness;

namespace DongXanh.Game.Tests.Crops;

[Collection(GameCollection.Name)]
public sealed class TutorialCropTests
{
    private static readonly Vector2 Centre = new(-4.5f, -1.55f);

    // The tutorial's first steps: till the marked plot, confirm it, open the picker and drag the first seed on.
    private static void PlantTheFirstCrop(GameDriver game)
    {
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        game.Press(game.Get("odat0"));
        game.RunFrames(1);
        game.Press(game.Get("odat0"));
        game.RunSeconds(0.3);
        // Both points lie on the same plot, so the path plants one crop.
        game.DragSeed("1", Centre, Centre + new Vector2(0.1f, 0.05f));
    }

    // Ripe means the ripe picture, at every frame of the crop's life once it has started.
    private static void RunChecking(GameDriver game, int frames, List<string> bad)
    {
        for (var f = 0; f < frames; f++)
        {
            foreach (var o in game.Runtime.FindAll(o => o.GetComponent<NongsanScript>() is { HasStarted: true }))
            {
                var crop = o.GetComponent<NongsanScript>()!;
                var ripePicture = crop.thisSprite!.Sprite?.Id.EndsWith("_3", StringComparison.Ordinal) ?? false;
                // A ripe picture must go with grow false and any other picture with grow true, so
                // equal values are the fault, in either direction.
                if (ripePicture == crop.grow) bad.Add($"frame {f}: grow {crop.grow} with {crop.thisSprite.Sprite?.Id}");
            }
            game.RunFrames(1);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void The_tutorial_crops_picture_and_ripeness_agree_at_every_frame_through_a_relaunch_and_a_swipe(string lang)
    {
        var bad = new List<string>();
        using var game = GameDriver.StartInGame(lang);
        PlantTheFirstCrop(game);
        RunChecking(game, 90, bad);
        Assert.Equal(3, game.Store.GetInt("FirstPlay"));

        // Thirty seconds away outlasts the crop's growth. Stopping at the scene switch lets the
        // check see the farm's first two frames, which RunUntilGameScene would otherwise run
        // unchecked.
        game.Relaunch(TimeSpan.FromSeconds(30));
        game.RunUntilGameScene(stopAtSwitch: true);
        RunChecking(game, 200, bad);
        Assert.Equal(4, game.Store.GetInt("FirstPlay"));

        game.Swipe(Centre + new Vector2(0.1f, 0f), Centre + new Vector2(1.2f, 0f));
        RunChecking(game, 10, bad);
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
        Assert.Empty(bad);
    }

    /// <summary>
    /// One press at the crop's centre and one off to its side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, -0.3f)]
    public void A_press_on_the_growing_tutorial_crop_just_before_it_ripens_shows_its_time_and_harvests_nothing(float dx, float dy)
    {
        using var game = GameDriver.StartInGame();
        PlantTheFirstCrop(game);
        var crop = game.Get("odat0").Children.Single(c => !c.IsDestroyPending).GetComponent<NongsanScript>()!;
        while (crop.TimeCreate > 1f) game.RunFrames(1);
        // The loop above stops with one second left, and 0.95 of it passes here. The tap takes
        // three frames, 0.05 seconds, so the ripening falls close to the press.
        game.RunSeconds(0.95);
        Assert.Equal("crops/luami_2", crop.thisSprite!.Sprite!.Id);

        game.TapWorld(Centre.X + dx, Centre.Y + dy);
        game.RunSeconds(0.3);
        // The crop has ripened and the tutorial stands at step 4, but the earlier press must not
        // count as a harvest; that takes the new press below.
        Assert.False(crop.GameObject.IsDestroyed || crop.GameObject.IsDestroyPending);
        Assert.Equal("crops/luami_3", crop.thisSprite.Sprite!.Id);
        Assert.Equal(4, game.Store.GetInt("FirstPlay"));

        game.Press(crop.GameObject);
        game.RunFrames(1);
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
    }
}
