/*
 * Covers a tree's life: preview, planting, growth, harvest and removal. Trees come either from a
 * pressed preview, through PlantCam, or from saved keys that Orchard.SeedTrees writes before
 * launch, which is how time away is simulated. Growth on screen advances with RunFrames and
 * RunSeconds, while the start times written to the store follow the game's Clock, which the tests
 * move with Advance. Results are read from the tree's script and from the saved gold, experience
 * and start time.
 */
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.Game.Trees;

namespace DongXanh.Game.Tests.Trees;

[Collection(GameCollection.Name)]
public sealed class TreeTests
{
    private const int Cam = 0; // 10 minutes a cycle, pays 60 gold and 15 experience

    private static GameDriver Farm(int coin = 100, Action<IPreferenceStore>? seed = null) => GameDriver.StartVeteran(coin, 30, more: seed);

    private static CayScript TreeOn(GameDriver game, string name) => game.Get(name).GetComponent<CayScript>()!;

    /// <summary>
    /// Gives "none" for a tree without a sprite, so that a comparison fails with a readable value
    /// instead of a null error.
    /// </summary>
    private static string Picture(CayScript tree) => tree.thisSprite!.Sprite?.Id ?? "none";

    /// <summary>
    /// Returns the same object that was the preview, by then renamed and tagged as a tree.
    /// </summary>
    private static SceneObject PlantCam(GameDriver game, int cell)
    {
        var preview = Orchard.Preview(game, Orchard.Tree(Cam).Obj, Cam, cell);
        game.Press(preview);
        game.RunFrames(1);
        return preview;
    }

    [Fact]
    public void A_pressed_preview_is_planted_for_free_saved_and_nothing_stays_chosen()
    {
        using var game = Farm();
        var preview = Orchard.Preview(game, Orchard.Tree(Cam).Obj, Cam, 0);
        var tree = preview.GetComponent<CayScript>()!;
        Assert.Equal(("0", PreviewLook.Waiting, 0), (preview.Name, tree.thisSprite!.Color, tree.IntClick));
        Assert.True(Vector2.Distance(Orchard.TreeAt(0), new Vector2(preview.Position.X, preview.Position.Y)) < 1e-4f);

        game.Press(preview);
        game.RunFrames(1);
        Assert.Equal(("0/0/Cây Cam", Tags.Tree, CayScript.Planted), (preview.Name, preview.Tag, tree.thisSprite.Color));
        Assert.Equal(("0/0/Cây Cam", 1), (game.Store.GetString("caylaunam0"), game.Store.GetInt("slcay")));
        Assert.Equal(Orchard.TreeAt(0).X, game.Store.GetFloat("x0/0/Cây Cam"), 4);
        // Ago with a zero span is the launch moment itself, written in the store's own time
        // format.
        Assert.Equal(Orchard.Ago(TimeSpan.Zero), game.Store.GetString("start0/0/Cây Cam"));
        Assert.Null(TileScript.Obj);
        Assert.Equal((100, 0), (GameController.Coin, GameController.Exp));
        Assert.Contains("xaynha", game.Runtime.Audio.Played);

        // The 3-second removal is over for a planted tree.
        game.RunSeconds(4);
        Assert.False(preview.IsDestroyed);
    }

    [Fact]
    public void A_preview_left_alone_goes_after_3_seconds_but_one_planted_in_its_third_second_stays()
    {
        using var game = Farm();
        var ignored = Orchard.Preview(game, Orchard.Tree(Cam).Obj, Cam, 0);
        game.RunSeconds(2.9);
        Assert.False(ignored.IsDestroyed);
        game.RunSeconds(0.2);
        Assert.True(ignored.IsDestroyed);

        var late = Orchard.Preview(game, Orchard.Tree(Cam).Obj, Cam, 1);
        game.RunSeconds(2.5);
        game.Press(late);
        // 2.5 + 1.5 = 4 seconds, well past the limit that removed the first preview.
        game.RunSeconds(1.5);
        Assert.False(late.IsDestroyed);
        // The expired preview never took a slot, so the late tree is number 0.
        Assert.Equal(late.Name, game.Store.GetString("caylaunam0"));
    }

    [Theory]
    [InlineData(false, 100, 0)]
    [InlineData(true, 160, 15)]
    public void Confirming_pays_a_harvest_only_when_the_preview_already_bears(bool bearing, int coin, int exp)
    {
        using var game = Farm();
        var preview = Orchard.Preview(game, Orchard.Tree(Cam).Obj, Cam, 0);
        var tree = preview.GetComponent<CayScript>()!;
        // Changing the picture alone is enough to make the press pay, so the harvest goes by the
        // picture shown: 100 + 60 = 160 gold and 15 experience.
        if (bearing) tree.thisSprite!.Sprite = tree._caylaunam.Img4;
        game.Press(preview);
        game.RunFrames(1);
        Assert.Equal((coin, exp), (GameController.Coin, GameController.Exp));
        Assert.Equal((coin, exp), (game.Store.GetInt("Coin"), game.Store.GetInt("Exp")));
        Assert.True(tree.grow);
    }

    [Fact]
    public void A_ten_minute_tree_shows_its_pictures_at_400_and_300_seconds_left_and_bears_at_the_end()
    {
        using var game = Farm();
        var tree = PlantCam(game, 0).GetComponent<CayScript>()!;
        // Ten minutes in seconds; timeCreate counts down from here.
        Assert.Equal(600, tree.timeGrow);
        var seen = new Dictionary<int, string>();
        while (tree.grow)
        {
            game.RunFrames(1);
            // Frames within the same second overwrite one entry, so the dictionary ends with the
            // last picture shown at that count.
            seen[tree.timeCreate] = Picture(tree);
        }
        Assert.Equal("trees/cam_1", seen[401]);
        // Both ends of each stretch are checked: the second picture holds from 400 to 301 and the
        // third from 300 to 1.
        Assert.Equal(["trees/cam_2", "trees/cam_2", "trees/cam_3", "trees/cam_3"], new[] { seen[400], seen[301], seen[300], seen[1] });
        // When the tree bears, the counter is back at the full 600, ready for the next cycle.
        Assert.Equal(("trees/cam_4", 600), (Picture(tree), tree.timeCreate));
    }

    [Fact]
    public void A_press_while_growing_shows_the_remaining_time_for_5_seconds_and_hides_the_other_trees_panels()
    {
        // The first tree is 100 seconds into its 600, so 500 are left at launch; one second later
        // the label reads 499, which is 8m19s.
        using var game = Farm(seed: s => Orchard.SeedTrees(s, (Cam, 0, Orchard.Ago(TimeSpan.FromSeconds(100))), (Cam, 1, Orchard.Ago(TimeSpan.Zero))));
        game.RunSeconds(1);
        var first = TreeOn(game, "0/0/Cây Cam");
        var second = TreeOn(game, "0/1/Cây Cam");
        game.Press(first.GameObject);
        game.RunFrames(1);
        var label = first.objThoiGian!.GetComponentInChildren<Text>()!;
        Assert.True(first.objThoiGian.ActiveSelf);
        Assert.Equal("8m19s", label.Value);

        game.Press(second.GameObject);
        game.RunFrames(1);
        Assert.False(first.objThoiGian.ActiveSelf);
        Assert.True(second.objThoiGian!.ActiveSelf);
        // 4.5 and then 0.6 seconds step across the panel's 5-second limit.
        game.RunSeconds(4.5);
        Assert.True(second.objThoiGian.ActiveSelf);
        game.RunSeconds(0.6);
        Assert.False(second.objThoiGian.ActiveSelf);
    }

    [Fact]
    public void A_tree_ripe_after_time_away_bears_a_second_after_launch_and_a_press_and_a_swipe_both_start_a_new_cycle()
    {
        var hourAgo = Orchard.Ago(TimeSpan.FromHours(1));
        using var game = Farm(seed: s => Orchard.SeedTrees(s, (Cam, 0, hourAgo), (Cam, 1, hourAgo)));
        var pressed = TreeOn(game, "0/0/Cây Cam");
        var swiped = TreeOn(game, "0/1/Cây Cam");
        // Although an hour is far more than ten minutes, the tree still counts as growing at
        // launch and bears only once its first second has passed.
        Assert.True(pressed.grow);
        game.RunSeconds(1.05);
        Assert.Equal(("trees/cam_4", false), (Picture(pressed), pressed.grow));
        // Ripening leaves the saved start alone; the harvest below is what rewrites it.
        Assert.Equal(hourAgo, game.Store.GetString("start0/0/Cây Cam"));

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Press(pressed.GameObject);
        game.RunFrames(1);
        Assert.Equal((160, 15), (GameController.Coin, GameController.Exp));
        // After a harvest the tree goes on from the second picture, not from the sapling.
        Assert.Equal(("trees/cam_2", true), (Picture(pressed), pressed.grow));
        // A negative span gives a time after launch, here one minute: the minute from Advance,
        // without the 1.05 seconds that were run.
        Assert.Equal(Orchard.Ago(TimeSpan.FromMinutes(-1)), game.Store.GetString("start0/0/Cây Cam"));
        Assert.True(pressed.CanvasCoinExp!.ActiveSelf);

        // The swipe starts on the growing tree, which only shows its time, and passes over the bearing one.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Swipe(Orchard.TreeAt(0) + new Vector2(0.4f, -0.05f), Orchard.TreeAt(1) + new Vector2(0.5f, 0f));
        game.RunSeconds(0.2);
        // One more harvest, 160 + 60 and 15 + 15, so passing over the growing tree paid nothing.
        Assert.Equal((220, 30), (GameController.Coin, GameController.Exp));
        Assert.Equal(("trees/cam_2", true), (Picture(swiped), swiped.grow));
        Assert.Equal(Orchard.Ago(TimeSpan.FromMinutes(-2)), game.Store.GetString("start0/1/Cây Cam"));
        // The first tree's reward display goes away by itself after a little over 2 seconds.
        game.RunSeconds(2.1);
        Assert.False(pressed.CanvasCoinExp.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_removal_mode_a_press_sends_the_vehicle_to_a_growing_or_bearing_tree_and_shows_nothing(bool bearing)
    {
        // An hour covers the ten-minute cycle, so that tree bears; a start at launch leaves it
        // growing.
        var start = Orchard.Ago(bearing ? TimeSpan.FromHours(1) : TimeSpan.Zero);
        using var game = Farm(seed: s => Orchard.SeedTrees(s, (Cam, 0, start)));
        // A ripe tree needs its first second after launch before it bears, so a shorter run would
        // test a growing tree in both cases.
        game.RunSeconds(1.1);
        var tree = TreeOn(game, "0/0/Cây Cam");
        Assert.Equal(!bearing, tree.grow);
        TileScript.boolCar = true;
        game.Press(tree.GameObject);
        game.AnswerRemoval(remove: true);
        game.RunFrames(1);
        Assert.Equal(90f, tree.GameObject.LocalRotation);
        Assert.Contains(tree.GameObject.Children, c => c.Name == "car(Clone)");
        Assert.False(tree.objThoiGian!.ActiveSelf);
        // A bearing tree pays no harvest when the press is meant for removal.
        Assert.Equal(100, GameController.Coin);
        game.RunSeconds(2.1);
        Assert.True(tree.GameObject.IsDestroyed);
        Assert.DoesNotContain(game.Store.Keys, k => k.EndsWith("0/0/Cây Cam", StringComparison.Ordinal) || k == "caylaunam0");
        // The counter stays at 1 though the tree is gone: it tells how many slots have been used,
        // not how many trees stand, so a slot below it may be empty.
        Assert.Equal(1, game.Store.GetInt("slcay"));
    }

    [Fact]
    public void A_preview_put_where_it_overlaps_scenery_turns_red_takes_no_press_and_goes()
    {
        using var game = Farm();
        // A piece of scenery covers most of its cell; the cell's corner is still bare ground.
        var piece = game.Runtime.FindAllWithTag(Tags.Scenery).First(o => o.GetComponent<BoxCollider>() is { Size.X: < 1f });
        // The snapped corner of the cell that holds the middle of the piece.
        var corner = TileScript.tl!.CellToWorld(TileScript.gr!.WorldToCell(new Vector3(piece.GetComponent<Collider>()!.WorldCenter, 0f)));
        Orchard.Choose(Orchard.Tree(Cam).Obj, Cam);
        // The tap is 0.03 inside the corner, in the same cell but beside the scenery, so the
        // ground takes it and the tree then overlaps the piece.
        game.TapWorld(corner.X + 0.03f, corner.Y + 0.03f);
        game.RunFrames(3);
        var preview = Assert.Single(game.Runtime.FindAllWithTag(Tags.Preview));
        Assert.Equal(PreviewLook.Blocked, preview.GetComponent<CayScript>()!.thisSprite!.Color);
        // The press on the blocked preview must plant nothing, and the counter stays at 0.
        game.Press(preview);
        Assert.Equal(0, game.Store.GetInt("slcay"));
        // A blocked preview has its own lifetime, BlockedFor, instead of the usual three seconds.
        game.RunSeconds(PreviewLook.BlockedFor);
        Assert.True(preview.IsDestroyed);
    }
}
