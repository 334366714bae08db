/*
 * Plays the life of a crop through the input a player would use: pressing a plot, dragging a seed
 * from the picker, waiting, and pressing or swiping to harvest. Farm starts a game with plots in a
 * row, OpenPicker and DragSeed plant on them, and CropOn fetches the result. Many tests also read
 * the store, where a crop is registered under "nongsan" plus an index, and its details are keyed
 * by the crop's own name. Relaunch tests check that these keys bring back the right crops. The
 * shared numbers are 100 starting coins and, for seed 1, a minute of growth and 8 coins.
 */
using System.Globalization;
using System.Numerics;
using DongXanh.Engine;
using DongXanh.Engine.Storage;
using DongXanh.Engine.UI;
using DongXanh.Game.Core;
using DongXanh.Game.Crops;
using DongXanh.Game.Land;
using DongXanh.Game.Tests.Harness;
using DongXanh.TestSupport;

namespace DongXanh.Game.Tests.Crops;

[Collection(GameCollection.Name)]
public sealed class CropTests
{
    // Cells along row y = 0.7 (corner), plots standing 0.55 above.
    private static float CellX(int i) => SaveSeed.Cell(i, 0).X;

    /// <summary>
    /// The plots are written to the store before the game starts, and the extra action runs after
    /// them, so it can add keys or replace theirs.
    /// </summary>
    private static GameDriver Farm(int plots, int level = 30, Action<IPreferenceStore>? more = null) => GameDriver.StartVeteran(100, level, more: s =>
    {
        SaveSeed.Plots(s, plots, i => SaveSeed.Cell(i, 0));
        more?.Invoke(s);
    });

    /// <summary>
    /// The point lies 0.4 right of the cell's corner and 0.45 above it (0.7 + 0.45 = 1.15). The
    /// tutorial test uses the same offset from the cell it taps.
    /// </summary>
    private static Vector2 PlotCentre(int i) => new(CellX(i) + 0.4f, 1.15f);

    /// <summary>
    /// The plot must be empty, since a press on a planted one goes to its crop. The picker is
    /// checked after 0.3 seconds, not in the frame of the press.
    /// </summary>
    private static void OpenPicker(GameDriver game, int plot = 0)
    {
        game.Press(game.Get("odat" + plot));
        game.RunSeconds(0.3);
        Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
    }

    /// <summary>
    /// Reads the first child only, and throws if that child carries no crop script, so a failed
    /// planting shows here and not as a null later.
    /// </summary>
    private static NongsanScript CropOn(GameDriver game, int plot) =>
        game.Get("odat" + plot).GetChild(0).GetComponent<NongsanScript>() ?? throw new InvalidOperationException("no crop");

    private static string Picture(NongsanScript crop) => crop.thisSprite!.Sprite?.Id ?? "none";

    [Fact]
    public void The_picker_lists_thirteen_crops_in_a_910_wide_strip_with_lavender_locked_until_24()
    {
        using var game = Farm(1, level: 23);
        OpenPicker(game);
        game.RunFrames(2);
        var list = game.Get("List").GetComponent<LstCayNganNgay>()!;
        Assert.Equal(13, list.lstBtn.Count);
        Assert.Equal(new Vector2(910, 100), list.BigImage!.GameObject.Rect!.SizeDelta);
        Assert.Equal(500f, list.lstBtn[12].LocalPosition.X);
        // Buttons are named from 1, and these names are what DragSeed takes. Crop ids start from
        // 0, so button 13 plants id 12.
        Assert.Equal(Enumerable.Range(1, 13).Select(n => n.ToString(CultureInfo.InvariantCulture)), list.lstBtn.Select(b => b.Name));
        Assert.Equal("CayNganNgay/10", list.lstBtn[9].GetChild(0).GetComponent<Image>()!.Sprite!.Id);
        Assert.Equal(["1m", "35m"], new[] { list.lstBtn[0], list.lstBtn[12] }.Select(b => b.GetChild(3).GetComponent<Text>()!.Value));
        var lavender = list.lstBtn[12].GetComponent<ButtonItemScript>()!;
        Assert.False(lavender.click);
        Assert.Equal("Level 24", list.lstBtn[12].GetChild(6).GetComponent<Text>()!.Value);
        Assert.Equal("Seed shop", game.Get("Canvas_CreateTree").GetChild(1).GetChild(3).GetComponent<Text>()!.Value);
        // The picker is still open, so the lock must follow the level on the next frame without a
        // reopening.
        GameController.level = 24;
        game.RunFrames(1);
        Assert.True(lavender.click);
    }

    [Fact]
    public void One_seed_dragged_across_three_plots_plants_three_crops_and_skips_a_planted_one()
    {
        using var game = Farm(4);
        OpenPicker(game);
        game.DragSeed("2", PlotCentre(0), PlotCentre(1));
        // A crop's name is its id, a running number and its label: button 2 gives id 1, and the
        // first crop planted gets 0.
        Assert.Equal("1/0/Ngô", game.Get("odat0").GetChild(0).Name);
        Assert.False(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        Assert.Null(TileScript.Obj);

        OpenPicker(game, 2);
        // The path starts on plot 1, which is already planted. It must keep its one crop and use
        // up no number, so plots 2 and 3 get numbers 2 and 3.
        game.DragSeed("1", PlotCentre(1), PlotCentre(2), PlotCentre(3));
        Assert.Equal(1, game.Get("odat1").ChildCount);
        Assert.Equal(["1/1/Ngô", "0/2/Lúa mì", "0/3/Lúa mì"], Enumerable.Range(1, 3).Select(i => game.Get("odat" + i).GetChild(0).Name));
        Assert.Equal(4, game.Store.GetInt("slnongsan"));
        Assert.Equal("odat3", game.Store.GetString("parent0/3/Lúa mì"));
        // The picture that followed the pointer has a name starting with "seed", and none may be
        // left when the drag ends.
        Assert.Empty(game.Runtime.FindAll(o => o.Name.StartsWith("seed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_seed_released_over_nothing_plants_nothing_and_ends_the_drag()
    {
        using var game = Farm(1);
        OpenPicker(game);
        // No plot stands at this point, as the only one is on the row at 0.7.
        game.DragSeed("1", new Vector2(-6f, 3f));
        Assert.Equal(0, game.Get("odat0").ChildCount);
        Assert.Null(TileScript.Obj);
        Assert.Empty(game.Runtime.FindAll(o => o.Name.StartsWith("seed", StringComparison.Ordinal)));
        Assert.Equal(0, game.Store.GetInt("slnongsan"));
    }

    [Fact]
    public void A_short_drag_puts_the_picture_back_in_its_button()
    {
        using var game = Farm(1);
        OpenPicker(game);
        var button = game.SeedButton("1");
        var start = UiLayout.ScreenRectOf(button).Center;
        game.PointerDown(start);
        // A move of 30 pixels each way is too short to take the seed out, so the picker stays open
        // and the picture returns to its place in the button.
        game.PointerMove(start + new Vector2(30, -30));
        game.PointerUp();
        Assert.True(GameController.Canvas_NongSanNganNgay!.ActiveSelf);
        Assert.Same(button, button.GetChild(0).Parent);
        Assert.Equal(new Vector3(104, 20, 0), button.GetChild(0).LocalPosition);
    }

    [Fact]
    public void A_crop_grows_through_its_pictures_and_a_press_when_ripe_pays_out()
    {
        using var game = Farm(1);
        OpenPicker(game);
        game.DragSeed("4", PlotCentre(0));
        var crop = CropOn(game, 0);
        // TimeGrow is the whole growth time and TimeCreate what is left of it, both in seconds and
        // equal at planting.
        Assert.Equal((300f, 300f), (crop.TimeGrow, crop.TimeCreate));
        Assert.Equal("crops/cachua_1", Picture(crop));
        // The second picture comes at half of the 300 seconds. At 149.5 it is not yet due, and 0.6
        // more passes 150.
        game.RunSeconds(149.5);
        Assert.Equal("crops/cachua_1", Picture(crop));
        game.RunSeconds(0.6);
        // Exactly 150 after 150.1 seconds: the remaining time falls in whole seconds, not by
        // frame.
        Assert.Equal(150f, crop.TimeCreate);
        Assert.Equal("crops/cachua_2", Picture(crop));
        game.RunSeconds(150);
        Assert.Equal("crops/cachua_3", Picture(crop));
        Assert.False(crop.grow);

        game.Press(crop.GameObject);
        game.RunFrames(1);
        Assert.True(crop.GameObject.IsDestroyed);
        // 100 coins at the start plus 55 for this crop make 155.
        Assert.Equal((155, 18), (GameController.Coin, GameController.Exp));
        Assert.Equal(155, game.Store.GetInt("Coin"));
        // Harvesting must remove the crop's keys, or the next launch would find it again.
        Assert.False(game.Store.HasKey("nongsan0"));
        Assert.False(game.Store.HasKey("start3/0/Cà chua"));
        Assert.Contains("anitem", game.Runtime.Audio.Played);
    }

    [Fact]
    public void Pressing_a_growing_crop_twice_keeps_its_time_up_until_three_seconds_after_the_first_press()
    {
        using var game = Farm(1);
        OpenPicker(game);
        game.DragSeed("8", PlotCentre(0));
        var crop = CropOn(game, 0);
        // The label has no canvas of its own until the first press creates one.
        Assert.Null(crop.ObjThoiGian!.Canvas);
        game.Press(crop.GameObject);
        var label = crop.ObjThoiGian!.GetChild(0).GetChild(1).GetComponent<Text>()!;
        Assert.Equal((CanvasMode.World, 65, 96f), (crop.ObjThoiGian.Canvas!.Mode, crop.ObjThoiGian.Canvas.SortingOrder, crop.ObjThoiGian.Canvas.PixelsPerUnit));
        Assert.Contains(crop.ObjThoiGian.Canvas, game.Runtime.SortedCanvases());
        Assert.True(crop.ObjThoiGian.ActiveSelf);
        Assert.Equal("16m0s", label.Value);
        // The second press falls at 1.5 seconds. The label is still up at 2.9 and gone at 3.1, so
        // that press neither hides it nor starts the three seconds again.
        game.RunSeconds(1.5);
        game.Press(crop.GameObject);
        game.RunSeconds(1.4);
        Assert.True(crop.ObjThoiGian.ActiveSelf);
        game.RunSeconds(0.2);
        Assert.False(crop.ObjThoiGian.ActiveSelf);
    }

    [Fact]
    public void A_swipe_harvests_ripe_crops_and_leaves_growing_ones()
    {
        using var game = Farm(3);
        OpenPicker(game);
        game.DragSeed("1", PlotCentre(0), PlotCentre(1));
        OpenPicker(game, 2);
        game.DragSeed("8", PlotCentre(2));
        // Seed 1 is ripe after 60 seconds, while seed 8 needs 960 and is still growing.
        game.RunSeconds(61);
        Assert.False(CropOn(game, 0).grow);

        game.Swipe(PlotCentre(0) + new Vector2(0.1f, 0), PlotCentre(2));
        game.RunFrames(10);
        Assert.Equal(0, game.Get("odat0").ChildCount);
        Assert.Equal(0, game.Get("odat1").ChildCount);
        Assert.Equal(1, game.Get("odat2").ChildCount);
        // Two ripe crops pay 8 coins and 4 experience each, and the growing one pays nothing.
        Assert.Equal((100 + 16, 8), (GameController.Coin, GameController.Exp));
    }

    [Fact]
    public void ThuHoach_marks_the_crop_so_a_press_in_the_same_frame_does_nothing()
    {
        using var game = Farm(1);
        OpenPicker(game);
        game.DragSeed("1", PlotCentre(0));
        game.RunSeconds(61);
        var crop = CropOn(game, 0);
        // Both methods are called directly with no frame between them, so the crop object still
        // exists when the press arrives. The mark in intClick has to stop a second payment: 100 +
        // 8 stays 108.
        crop.ThuHoach();
        crop.OnMouseDown();
        Assert.Equal(1, crop.intClick);
        Assert.Equal(108, GameController.Coin);
    }

    [Fact]
    public void A_quit_keeps_the_crops_keys_and_writes_the_remaining_time()
    {
        using var game = Farm(1);
        OpenPicker(game);
        game.DragSeed("2", PlotCentre(0));
        // The extra 0.05 takes the run just past the tenth tick, so 120 - 10 = 110 is stored.
        game.RunSeconds(10.05);
        game.Quit();
        Assert.Equal("1/0/Ngô", game.Store.GetString("nongsan0"));
        Assert.Equal(110, game.Store.GetInt("time1/0/Ngô"));
        Assert.True(game.Store.HasKey("start1/0/Ngô"));
    }

    [Fact]
    public void A_crop_catches_up_the_time_away_and_one_past_its_growth_ripens_at_the_first_tick()
    {
        using var game = Farm(2);
        OpenPicker(game);
        game.DragSeed("2", PlotCentre(0));
        OpenPicker(game, 1);
        game.DragSeed("8", PlotCentre(1));
        // Three minutes are longer than the 2 of seed 2 and shorter than the 16 of seed 8, so one
        // launch covers both cases.
        game.Relaunch(TimeSpan.FromMinutes(3));
        game.RunUntilGameScene();

        var corn = CropOn(game, 0);
        Assert.Equal("nongsan2", corn.GameObject.Tag);
        // Time away beyond the growth leaves 0, not a negative rest. The crop still shows its
        // first picture and turns ripe only when the first second has passed.
        Assert.Equal(0f, corn.TimeCreate, 0);
        Assert.Equal("crops/ngo_1", Picture(corn));
        game.RunSeconds(1.05);
        Assert.Equal("crops/ngo_3", Picture(corn));
        var lavender = CropOn(game, 1);
        // 960 seconds less the 180 away leave about 780, with a second allowed either way.
        Assert.InRange(lavender.TimeCreate, 16 * 60 - 181, 16 * 60 - 179);
    }

    [Fact]
    public void Plant_three_harvest_the_second_relaunch_leaves_two_crops_with_their_old_middle_numbers()
    {
        using var game = Farm(3);
        OpenPicker(game);
        game.DragSeed("1", PlotCentre(0), PlotCentre(1), PlotCentre(2));
        game.RunSeconds(61);
        // Removing the middle crop leaves a gap in the stored list that the relaunch has to close.
        game.Press(CropOn(game, 1).GameObject);
        game.RunFrames(2);

        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(2, game.Store.GetInt("slnongsan"));
        Assert.Equal("0/0/Lúa mì", game.Store.GetString("nongsan0"));
        // The list index moves from 2 to 1, but the name keeps its middle number. The parent key
        // is built from the name, so a renumbered crop would lose its plot.
        Assert.Equal("0/2/Lúa mì", game.Store.GetString("nongsan1"));
        Assert.Equal("odat2", game.Store.GetString("parent0/2/Lúa mì"));
        Assert.Equal(0, game.Get("odat1").ChildCount);
    }

    [Fact]
    public void A_crop_whose_plot_is_gone_does_not_come_back_nor_register()
    {
        using var game = Farm(1, more: s =>
        {
            // Two crops are registered, but the farm has only "odat0". The first points to "odat9"
            // and must be dropped.
            s.SetInt("slnongsan", 2);
            s.SetString("nongsan0", "0/0/Lúa mì");
            s.SetString("parent0/0/Lúa mì", "odat9");
            s.SetString("nongsan1", "1/1/Ngô");
            s.SetString("parent1/1/Ngô", "odat0");
            s.SetString("start1/1/Ngô", SaveTime.Format(new DateTime(2026, 12, 23, 8, 59, 0)));
        });
        Assert.Equal(1, game.Store.GetInt("slnongsan"));
        // The surviving crop moves up to index 0, so the count and the list stay in step.
        Assert.Equal("1/1/Ngô", game.Store.GetString("nongsan0"));
        Assert.Empty(game.Runtime.FindAll(o => o.Name == "0/0/Lúa mì"));
    }

    [Fact]
    public void The_tutorial_from_the_first_plot_to_the_first_harvest()
    {
        // Not a veteran start, so the tutorial runs. FirstPlay in the store marks its progress: 1
        // after the first press on the plot, 3 after planting, 4 when the crop is ripe and 5 after
        // the harvest.
        using var game = GameDriver.StartInGame();
        game.TapCell(-4.9f, -2f);
        game.RunSeconds(0.2);
        var plot = game.Get("odat0");
        game.Press(plot);
        game.RunFrames(1);
        Assert.Equal(1, game.Store.GetInt("FirstPlay"));

        game.Press(plot);
        game.RunSeconds(0.3);
        Assert.True(GameController.Game_Controller!.HandOnNongSan!.ActiveSelf);
        var centre = new Vector2(-4.5f, -1.55f);
        // Both points lie on the same plot, so the drag passes over it twice and must still plant
        // one crop.
        game.DragSeed("1", centre, centre + new Vector2(0.1f, 0.05f));
        var crop = plot.Children.Single(c => !c.IsDestroyPending).GetComponent<NongsanScript>()!;
        Assert.Equal(3, game.Store.GetInt("FirstPlay"));
        Assert.Equal(1, plot.Children.Count(c => !c.IsDestroyPending));

        // The tutorial's crop does not take seed 1's usual minute: its second picture shows after
        // one second and the ripe one after two.
        game.RunSeconds(1.05);
        Assert.Equal("crops/luami_2", Picture(crop));
        game.RunSeconds(1);
        Assert.Equal("crops/luami_3", Picture(crop));
        Assert.Equal(4, game.Store.GetInt("FirstPlay"));
        Assert.True(crop.hand!.ActiveSelf);

        game.Press(crop.GameObject);
        game.RunFrames(1);
        Assert.Equal(5, game.Store.GetInt("FirstPlay"));
        Assert.False(TileScript.one);
        Assert.Equal(108, GameController.Coin);
    }

    [Fact]
    public void A_reward_label_fourteen_units_away_arrives_in_about_1_86_seconds_and_the_canvas_goes()
    {
        using var game = Farm(1);
        OpenPicker(game);
        game.DragSeed("1", PlotCentre(0));
        game.RunSeconds(61);
        var crop = CropOn(game, 0);
        // Fetched before the press, because harvesting destroys the crop while the reward canvas
        // lives on.
        var canvas = crop.CanvasCoinExp!;
        game.Press(crop.GameObject);
        game.RunFrames(1);
        var coinLabel = canvas.GetChild(0).GetChild(0).GetChild(0);
        var counter = GameController.Game_Controller!.CoinText!.GameObject.Position;
        // Placing the label by hand fixes the distance, which would otherwise depend on the plot.
        // 14 units in 1.86 seconds is about 7.5 units a second, so it is still there at 1.8 and
        // gone at 1.9.
        coinLabel.Position = new Vector3(counter.X - 14f, counter.Y, 0f);
        game.RunSeconds(1.8);
        Assert.False(coinLabel.IsDestroyed);
        game.RunSeconds(0.1);
        Assert.True(coinLabel.IsDestroyed);
        game.RunSeconds(3);
        Assert.True(canvas.IsDestroyed);
    }

    [Fact]
    public void A_fresh_crop_never_takes_the_name_of_a_restored_one()
    {
        using var game = Farm(3);
        OpenPicker(game);
        game.DragSeed("1", PlotCentre(0), PlotCentre(1));
        game.RunSeconds(61);
        // Harvesting number 0 leaves one crop that carries number 1. After the relaunch a number
        // taken from the count of 1 would repeat it.
        game.Press(CropOn(game, 0).GameObject);
        game.RunFrames(2);
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal("0/1/Lúa mì", CropOn(game, 1).GameObject.Name);
        Assert.Equal(1, game.Store.GetInt("slnongsan"));

        OpenPicker(game, 2);
        game.DragSeed("1", PlotCentre(2));
        var fresh = CropOn(game, 2).GameObject.Name;
        Assert.NotEqual("0/1/Lúa mì", fresh);
        // A repeated name would overwrite this key with the new crop's plot, and the restored crop
        // would come back in the wrong place.
        Assert.Equal("odat1", game.Store.GetString("parent0/1/Lúa mì"));

        // A second relaunch proves that both crops were stored apart, each with its own plot.
        game.Relaunch();
        game.RunUntilGameScene();
        Assert.Equal(1, game.Get("odat1").ChildCount);
        Assert.Equal(1, game.Get("odat2").ChildCount);
    }
}
